using System.Globalization;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// One level in play: the Core's board on the window's clock, drawn from its view nodes with the HUD beside
/// it, and the mouse and keyboard handed to it as pointer input. Each frame runs the game clock, then the
/// input, then the drawing, in that order.
/// </summary>
internal sealed class BoardScreen : IWindowScreen
{
    private readonly GameBoard board;
    private readonly DesktopBoardPresenter presenter;
    private readonly ViewRenderer renderer;
    private readonly BoardView view;
    private readonly WindowGameScene gameScene;
    private ReplayRecorder? recorder;
    private IEnumerator<ReplayFrame>? replay;

    private BoardScreen(GameBoard board, DesktopBoardPresenter presenter, WindowGameScene gameScene, Action<string> log)
    {
        this.board = board;
        this.presenter = presenter;
        this.gameScene = gameScene;
        renderer = new ViewRenderer(log);
        view = new BoardView(presenter);
        board.OnTurn += () => Moves++;
    }

    public string Name => "board";

    public string Report =>
        string.Create(CultureInfo.InvariantCulture, $"moves={board.currentLimit} score={board.gameState.score} {view.CellReport}");

    /// <summary>
    /// True while a played gesture (a scripted swap, a click-click, a keyboard pick) or a replayed recording still
    /// feeds the board.
    /// </summary>
    public bool IsPlayingGesture => view.Gestures.IsPlaying || replay is not null;

    /// <summary>Moves made in this attempt (each turn the board counted).</summary>
    public int Moves { get; private set; }

    /// <summary>True once the goals are met or the moves are gone; the board then takes no more input.</summary>
    public bool HasEnded => gameScene.HasEnded;

    /// <summary>Where the attempt stands now, as a recording's end state.</summary>
    public AttemptOutcome Outcome => AttemptOutcome.Of(board, Moves);

    /// <summary>True while the board has game work pending: a swap, a cascade, an effect, a tween.</summary>
    public bool IsBusy => board.Runtime.Scheduler.HasPendingWork;

    /// <summary>Builds and starts the level's board; a data error from the content folder is left to the caller.</summary>
    public static BoardScreen Open(int levelNumber, DesktopLog log, BoardHost host)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(host);
        var runtime = new GameRuntime(new DiagnosticsLog(new DesktopLogSink(log)), GameRandom.Shared);
        var presenter = new DesktopBoardPresenter(host.ScreenSize, host.PlaySound);
        var gameScene = new WindowGameScene(presenter.Hud.OpenNotice);
        var board = new GameBoard(new BoardServices
        {
            runtime = runtime,
            content = new FileBoardContent(levelNumber),
            presenter = presenter,
            advertising = new WindowAdvertising(),
            tutorials = new WindowTutorials(),
            gameScene = gameScene,
        });
        gameScene.Board = board;
        board.InitializeObjectPools();
        board.LoadLevel();
        // Made before play begins, so the screen counts every move, as the headless host does.
        var screen = new BoardScreen(board, presenter, gameScene, log.Info);
        board.StartGame();
        var (width, height) = host.ScreenSize();
        screen.view.Fit(board, new Rectangle(0, 0, width, height));
        return screen;
    }

    /// <summary>Plays a swap of two cells to the board as a press on the first and a drag onto the second.</summary>
    public void PlaySwap(GridCell from, GridCell to) => view.Gestures.PlaySwap(view.Bounds, from, to);

    /// <summary>
    /// Writes every frame of the attempt from now on to <paramref name="attempt"/>: called as play begins, before the
    /// first frame. The frame in which play ends is the last one written.
    /// </summary>
    public void Record(ReplayRecorder attempt) => recorder = attempt;

    /// <summary>
    /// Plays <paramref name="frames"/> to the board in place of the window's time and mouse, one per window frame,
    /// from the first frame on; the mouse and the keys take over when they run out.
    /// </summary>
    public void PlayBack(IEnumerable<ReplayFrame> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        replay = frames.GetEnumerator();
    }

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        var replayed = NextReplayedFrame();
        var frameSeconds = replayed?.Seconds ?? seconds;
        var endedBefore = gameScene.HasEnded;
        var scheduler = board.Runtime.Scheduler;
        scheduler.Step(frameSeconds);
        if (scheduler.Faults.Count > 0)
        {
            // A faulted flow leaves the board half-way through a turn; playing on would only freeze it. The
            // recording keeps the frame that faulted, so its replay runs into the same fault.
            HoldPointerAndRecord(frameSeconds);
            var fault = scheduler.Faults[0];
            throw new InvalidOperationException($"A game flow failed at {fault.Time:0.000} s: {fault.Exception.Message}", fault.Exception);
        }

        renderer.Advance((float)frameSeconds, kit.Effects);
        presenter.Hud.Advance((float)frameSeconds);
        view.Fit(board, window);
        var pointer = board.Runtime.Pointer;
        if (gameScene.HasEnded)
        {
            if (!endedBefore)
            {
                // This frame's step ended play and the board reads no more input: the recording closes with a
                // frame in which the pointer stays as it was, which the board ignores when it is replayed.
                HoldPointerAndRecord(frameSeconds);
            }

            return;
        }

        if (replayed is { } frame)
        {
            pointer.Update(frame.IsDown, frame.Pressed, frame.Released, frame.BoardPosition, frame.CanvasPosition);
        }
        else
        {
            view.FeedMouseAndKeys(board, pointer, LeftButton.TakeFrame());
        }

        recorder?.RecordFrame(frameSeconds, pointer);
        board.HandleInput();
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        view.Draw(board, renderer, window, kit);
        view.DrawHud(kit);
        view.DrawGoalFlights(board, renderer, kit);
        renderer.DrawCanvas(board.Runtime.View, view.Canvas, kit.Atlas, kit.Font);
    }

    private void HoldPointerAndRecord(double frameSeconds)
    {
        var pointer = board.Runtime.Pointer;
        pointer.Update(pointer.IsDown, false, false, pointer.BoardPosition, pointer.CanvasPosition);
        recorder?.RecordFrame(frameSeconds, pointer);
    }

    private ReplayFrame? NextReplayedFrame()
    {
        if (replay is null)
        {
            return null;
        }

        if (replay.MoveNext())
        {
            return replay.Current;
        }

        replay.Dispose();
        replay = null;
        return null;
    }
}
