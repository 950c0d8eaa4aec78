using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The whole game flow on headless stand-ins, driven frame by frame the way the Desktop drives it: the pointer is
/// set, the scheduler steps one frame, then the flow reads input. Taps land on nodes through the real hit test.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>How the harness maps board units to canvas units: the board centred on the canvas, 60 units a cell.</summary>
    public const float CanvasUnitsPerCell = 60f;

    private float wheelNotches;
    private Vector2 boardPoint;
    private Vector2 canvasPoint = new(-1e6f, -1e6f);
    private bool pointerDown;

    /// <param name="store">The store as the run starts with it.</param>
    /// <param name="configuration">The configuration every read returns.</param>
    /// <param name="seed">The seed of the run's generator.</param>
    /// <param name="configureGameScene">Runs on the game scene when it is made, for a test that looks at it.</param>
    /// <param name="analytics">Makes the analytics the flows report to; a recording of them when none is given.</param>
    /// <param name="tutorials">Makes the tutorials the board starts; none run when none is given.</param>
    public HeadlessGame(MemoryKeyValueStore store, GameConfiguration configuration, int seed = 1,
        Action<GameScene>? configureGameScene = null, Func<PuzzleMatchManager, GameRuntime, IFlowAnalytics>? analytics = null,
        Func<PuzzleMatchManager, GameRuntime, IBoardTutorials>? tutorials = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(configuration);
        Store = store;
        Runtime = GameRuntime.CreateHeadless(seed);
        var manager = new PuzzleMatchManager(store, Clock, [], () => configuration);
        PlayerData = manager.PlayerData;
        Content = new InMemoryFlowContent(() => configuration);
        Services = new FlowServices
        {
            runtime = Runtime,
            session = manager,
            content = Content,
            analytics = analytics?.Invoke(manager, Runtime) ?? Analytics,
            advertising = new GameThreadAdvertising(Advertising, Runtime.Scheduler.Dispatcher),
            adsLifecycle = new AdsLifecycleManager(Advertising, Advertising, Advertising, new Core.Analytics.RecordingAnalyticsSink(), Runtime.Log),
            opener = Outputs,
            rateHelper = new RateHelper(Outputs, configuration.storePageLink),
            sound = new SoundManager(PlayerData, SoundOutput, Runtime.Scheduler, Clips, new BackgroundMusic(MusicOutput, PlayerData)),
            boardPresenter = BoardPresenter,
            tutorials = tutorials?.Invoke(manager, Runtime) ?? new RecordingBoardTutorials(),
        };
        Flow = new GameFlow(Services, configureGameScene);
    }

    /// <summary>The clips the scenes and popups play, a second long each.</summary>
    private static readonly AudioClip[] Clips = [new(SoundNames.Button, 1), new(SoundNames.CoinsPopButton, 1)];

    public GameRuntime Runtime { get; }

    public MemoryKeyValueStore Store { get; }

    public PlayerData PlayerData { get; }

    public InMemoryFlowContent Content { get; }

    public FlowServices Services { get; }

    public GameFlow Flow { get; }

    /// <summary>The flows' analytics, unless the game was made with its own.</summary>
    public RecordingFlowAnalytics Analytics { get; } = new();

    /// <summary>The advertising service; its events reach the game on the next frame, as the real one's do.</summary>
    public ScriptedAdvertising Advertising { get; } = new();

    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));

    /// <summary>The addresses the game asked to open.</summary>
    public RecordingFlowOutputs Outputs { get; } = new();

    /// <summary>The sounds started and stopped, as "Start Button".</summary>
    public RecordingSoundOutput SoundOutput { get; } = new();

    public RecordingMusicOutput MusicOutput { get; } = new();

    public RecordingBoardPresenter BoardPresenter { get; } = new();

    public MainScene Main => Flow.Main ?? throw new InvalidOperationException("The main scene has not been loaded yet.");

    public GameScene GameScene => Main.GameScene ?? throw new InvalidOperationException("No level has been entered yet.");

    public GameBoard Board => GameScene.gameBoard;

    /// <summary>The topmost open popup of the shown scene (or of the start scene before the main one), or none.</summary>
    public Popup? TopPopup => Flow.TopPopup;

    /// <summary>Starts the game: the start-up flow runs from the next frame on.</summary>
    public void Launch() => _ = Flow.Start();

    /// <summary>One frame: the scheduler steps with the current pointer, then the flow reads it.</summary>
    public void Frame()
    {
        var pointer = Runtime.Pointer;
        pointer.Update(pointerDown, pointerDown && !pointer.IsDown, !pointerDown && pointer.IsDown, boardPoint, canvasPoint, wheelNotches);
        wheelNotches = 0f;
        Runtime.Scheduler.AdvanceTime(GameScheduler.DefaultFrameSeconds);
        Flow.Update();
    }

    /// <summary>
    /// Plays a script (see <see cref="Core.Scripts.FlowScript"/>) frame by frame until its last step is done, the script
    /// setting the pointer as the window's --script does; a step that cannot be played is a
    /// <see cref="Core.Scripts.FlowScriptException"/>.
    /// </summary>
    public void Play(string script)
    {
        var player = new Core.Scripts.FlowScriptPlayer(Flow, Core.Scripts.FlowScript.Parse(script), BoardToCanvas);
        while (player.IsPlaying)
        {
            player.Frame(GameScheduler.DefaultFrameSeconds);
            Runtime.Scheduler.AdvanceTime(GameScheduler.DefaultFrameSeconds);
            Flow.Update();
        }

        pointerDown = false;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Step(double seconds)
    {
        var end = Runtime.Scheduler.Time + seconds - 1e-9;
        while (Runtime.Scheduler.Time < end)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; throws after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30, string? what = null)
    {
        var end = Runtime.Scheduler.Time + maxSeconds;
        while (!condition())
        {
            if (Runtime.Scheduler.Time >= end)
            {
                throw new InvalidOperationException("Not reached within " + maxSeconds + " s of game time: " + (what ?? "the condition") + ".");
            }

            Frame();
        }
    }

    /// <summary>Runs frames until a popup of that class is the topmost one and has started, and returns it.</summary>
    public T WaitForPopup<T>(double maxSeconds = 30)
        where T : Popup
    {
        RunUntil(() => TopPopup is T, maxSeconds, "a " + typeof(T).Name);
        Frame();
        return (T)TopPopup!;
    }

    /// <summary>A tap at the centre of <paramref name="node"/>, through the hit test (see <see cref="TapAt"/>).</summary>
    public void Tap(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var centre = node.WorldPosition;
        TapAt(new Vector2(centre.X, centre.Y));
    }

    /// <summary>
    /// A tap at a canvas point, away from the board: a press frame, a release frame, and the frames until a tapped
    /// button's actions have run.
    /// </summary>
    public void TapAt(Vector2 canvas)
    {
        canvasPoint = canvas;
        boardPoint = new Vector2(-1e6f, -1e6f);
        pointerDown = true;
        Frame();
        pointerDown = false;
        Frame();
        Step(UI.AnimatedButton.ActionDelaySeconds);
    }

    /// <summary>
    /// A drag over the canvas, away from the board: a press at <paramref name="from"/>, <paramref name="frames"/> frames
    /// moving evenly to <paramref name="to"/>, <paramref name="holdFrames"/> frames held still there, then the release
    /// and the frames until a tapped button's actions would have run.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int holdFrames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        boardPoint = new Vector2(-1e6f, -1e6f);
        canvasPoint = from;
        pointerDown = true;
        Frame();
        for (var frame = 1; frame <= frames + holdFrames; frame++)
        {
            canvasPoint = Vector2.Lerp(from, to, Math.Min(frame, frames) / (float)frames);
            Frame();
        }

        pointerDown = false;
        Frame();
        Step(UI.AnimatedButton.ActionDelaySeconds);
    }

    /// <summary>One frame with the mouse wheel turned by <paramref name="notches"/> at a canvas point.</summary>
    public void Wheel(Vector2 canvas, float notches)
    {
        canvasPoint = canvas;
        wheelNotches = notches;
        Frame();
    }

    /// <summary>The player's move on the board: press one cell, drag onto the other, release; the canvas point follows.</summary>
    public void Swipe(int fromX, int fromY, int toX, int toY)
    {
        PointAtCell(fromX, fromY, true);
        Frame();
        PointAtCell(toX, toY, true);
        Frame();
        PointAtCell(toX, toY, false);
        Frame();
    }

    /// <summary>One frame with the pointer pressed on a board cell, as the first frame of a tap or a drag.</summary>
    public void PressCell(int x, int y)
    {
        PointAtCell(x, y, true);
        Frame();
    }

    /// <summary>One frame with the pointer released over a board cell.</summary>
    public void ReleaseCell(int x, int y)
    {
        PointAtCell(x, y, false);
        Frame();
    }

    /// <summary>The canvas point over a board cell under the harness's camera.</summary>
    public Vector2 CanvasPointOfCell(int x, int y)
    {
        var cell = Board.GetCellPosition(x, y);
        return BoardToCanvas(new Vector2(cell.X, cell.Y));
    }

    private Vector2 BoardToCanvas(Vector2 board)
    {
        var centre = Runtime.Canvas.Centre;
        return new(centre.X + (board.X * CanvasUnitsPerCell), centre.Y - (board.Y * CanvasUnitsPerCell));
    }

    private void PointAtCell(int x, int y, bool down)
    {
        var cell = Board.GetCellPosition(x, y);
        boardPoint = new Vector2(cell.X, cell.Y);
        canvasPoint = CanvasPointOfCell(x, y);
        pointerDown = down;
    }
}
