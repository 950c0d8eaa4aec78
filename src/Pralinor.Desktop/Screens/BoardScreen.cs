using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Hud;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// One level in play: the Core's board on the window's clock, drawn from its view nodes with the HUD beside
/// it, and the mouse and keyboard handed to it as pointer input. Each frame runs the game clock, then the
/// input, then the drawing, in that order.
/// </summary>
internal sealed class BoardScreen : IWindowScreen
{
    private static readonly Color CursorColour = new(255, 255, 255, 230);
    private static readonly Color PickedColour = new(255, 208, 80, 255);

    private readonly GameBoard board;
    private readonly DesktopBoardPresenter presenter;
    private readonly ViewRenderer renderer;
    private readonly HudRenderer hud = new();
    private readonly BoardFrame frame = new();
    private readonly PointerGestures gestures = new();
    private readonly WindowGameScene gameScene;
    private (int Width, int Height) fittedScreen;
    private CanvasScaler canvas;
    private HudLayout layout;
    private BoardBounds bounds;
    private BoardCamera camera;
    private ReplayRecorder? recorder;
    private IEnumerator<ReplayFrame>? replay;

    private BoardScreen(GameBoard board, DesktopBoardPresenter presenter, WindowGameScene gameScene, Action<string> log)
    {
        this.board = board;
        this.presenter = presenter;
        this.gameScene = gameScene;
        renderer = new ViewRenderer(log);
        board.OnTurn += () => Moves++;
    }

    public string Name => "board";

    public string Report
    {
        get
        {
            var first = camera.ToScreen(bounds.CellCentre(0, 0));
            return string.Create(
                CultureInfo.InvariantCulture,
                $"moves={board.currentLimit} score={board.gameState.score} cell00={first.X:F0},{first.Y:F0} pitch={camera.PixelsPerUnit * bounds.Pitch.X:F0}");
        }
    }

    /// <summary>
    /// True while a played gesture (a scripted swap, a click-click, a keyboard pick) or a replayed recording still
    /// feeds the board.
    /// </summary>
    public bool IsPlayingGesture => gestures.IsPlaying || replay is not null;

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
        var screen = new BoardScreen(board, presenter, gameScene, log.Info) { fittedScreen = host.ScreenSize() };
        board.StartGame();
        screen.Fit(new Rectangle(0, 0, screen.fittedScreen.Width, screen.fittedScreen.Height));
        return screen;
    }

    /// <summary>Plays a swap of two cells to the board as a press on the first and a drag onto the second.</summary>
    public void PlaySwap(GridCell from, GridCell to) => gestures.PlaySwap(bounds, from, to);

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
        Fit(window);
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
            FeedMouseAndKeys(pointer);
        }

        recorder?.RecordFrame(frameSeconds, pointer);
        board.HandleInput();
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.Background.Draw(window);
        frame.Draw(board, bounds, camera, kit.Atlas);
        var boardTop = camera.ToScreen(bounds.CellCentre(0, 0)).Y - (camera.PixelsPerUnit * bounds.Pitch.Y / 2);
        renderer.DrawBoard(board.Runtime.View, camera, boardTop, kit.Atlas, kit.Effects, kit.Font);
        DrawChoice();
        hud.Draw(presenter.Hud, layout, canvas, kit.Font, kit.Atlas);
        HudRenderer.DrawNotice(presenter.Hud, layout, canvas, kit.Font);
        renderer.DrawCanvas(board.Runtime.View, canvas, kit.Atlas, kit.Font);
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

    private void FeedMouseAndKeys(PointerInput pointer)
    {
        var mouse = GetMousePosition();
        var mouseFrame = new MouseFrame(
            camera.ToWorld(mouse), canvas.ToCanvas(mouse),
            IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left));
        var takesInput = !board.inputLocked && !board.currentlySwapping && !board.currentlyAwarding;
        gestures.Frame(pointer, bounds, mouseFrame, ReadKeys(), takesInput);
    }

    private static KeyFrame ReadKeys()
    {
        var columns = (Stepped(KeyboardKey.Right) ? 1 : 0) - (Stepped(KeyboardKey.Left) ? 1 : 0);
        var rows = (Stepped(KeyboardKey.Down) ? 1 : 0) - (Stepped(KeyboardKey.Up) ? 1 : 0);
        return new KeyFrame(columns, rows, IsKeyPressed(KeyboardKey.Space));
    }

    private static bool Stepped(KeyboardKey key) => IsKeyPressed(key) || IsKeyPressedRepeat(key);

    private void Fit(Rectangle window)
    {
        var screen = ((int)window.Width, (int)window.Height);
        if (screen != fittedScreen && screen.Item1 > 0 && screen.Item2 > 0)
        {
            // The board's own view fit depends on the screen's size; ask it again for the new one.
            fittedScreen = screen;
            presenter.FitCamera(ViewFit.CameraHalfHeight(board.gameConfig, board.tileW, board.tileH, screen.Item1, screen.Item2));
        }

        canvas = CanvasScaler.Fit(window.Width, window.Height, CanvasScaler.ConfiguredMatch(board.gameConfig, screen.Item1, screen.Item2));
        bounds = BoardBounds.Of(board);
        var framed = bounds.Size + (2 * BoardCamera.FrameMargin * bounds.Pitch);
        layout = HudLayout.For(canvas.Size.X, canvas.Size.Y, framed.X / framed.Y);
        camera = BoardCamera.Fit(canvas.ToScreen(layout.Board), bounds, presenter.RequestedHalfHeight, window.Height);
        var goals = camera.ToWorld(canvas.ToScreen(layout.GoalsCentre));
        presenter.GoalAreaPosition = new Vector3(goals, 0f);
    }

    private void DrawChoice()
    {
        var cell = camera.PixelsPerUnit * bounds.Pitch;
        if (gestures.Picked is { } picked)
        {
            var pulse = 0.5f + (0.5f * MathF.Sin(renderer.Animations.Time * 7f));
            Outline(picked, cell, 0.92f + (0.04f * pulse), 0.07f + (0.03f * pulse), PickedColour);
        }

        if (gestures.CursorVisible)
        {
            Outline(gestures.Cursor, cell, 1f, 0.05f, CursorColour);
        }
    }

    private void Outline(GridCell at, Vector2 cell, float share, float thickness, Color colour)
    {
        var centre = camera.ToScreen(bounds.CellCentre(at.Column, at.Row));
        var size = cell * share;
        var box = new Rectangle(centre - (size / 2), size);
        DrawRectangleRoundedLinesEx(box, 0.3f, 8, MathF.Max(2f, cell.X * thickness), colour);
    }
}
