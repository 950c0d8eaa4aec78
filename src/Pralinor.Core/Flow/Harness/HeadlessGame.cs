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

    private Vector2 boardPoint;
    private Vector2 canvasPoint = new(-1e6f, -1e6f);
    private bool pointerDown;

    public HeadlessGame(MemoryKeyValueStore store, GameConfiguration configuration, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(configuration);
        Store = store;
        Runtime = GameRuntime.CreateHeadless(seed);
        PlayerData = new PlayerData(store);
        PlayerData.WriteFirstStartDefaults(configuration.maxLives, configuration.initialCoins);
        Content = new InMemoryFlowContent(() => configuration);
        Services = new FlowServices
        {
            runtime = Runtime,
            session = new FlowSession(PlayerData, configuration),
            content = Content,
            coins = new StoredCoins(PlayerData),
            analytics = Analytics,
            advertising = Advertising,
            opener = Outputs,
            sound = Outputs,
            boardPresenter = BoardPresenter,
            tutorials = new RecordingBoardTutorials(),
        };
        Flow = new GameFlow(Services);
    }

    public GameRuntime Runtime { get; }

    public MemoryKeyValueStore Store { get; }

    public PlayerData PlayerData { get; }

    public InMemoryFlowContent Content { get; }

    public FlowServices Services { get; }

    public GameFlow Flow { get; }

    public RecordingFlowAnalytics Analytics { get; } = new();

    public ScriptedFlowAdvertising Advertising { get; } = new();

    public RecordingFlowOutputs Outputs { get; } = new();

    public RecordingBoardPresenter BoardPresenter { get; } = new();

    public MainScene Main => Flow.Main ?? throw new InvalidOperationException("The main scene has not been loaded yet.");

    public GameScene GameScene => Main.GameScene ?? throw new InvalidOperationException("No level has been entered yet.");

    public GameBoard Board => GameScene.gameBoard;

    /// <summary>The topmost open popup of the shown scene (or of the start scene before the main one), or none.</summary>
    public Popup? TopPopup
    {
        get
        {
            BaseScene? scene = Flow.Main is null ? Flow.Home : Main.ActiveScene;
            return scene is { currentPopups.Count: > 0 } ? scene.currentPopups.Peek() : null;
        }
    }

    /// <summary>Starts the game: the start-up flow runs from the next frame on.</summary>
    public void Launch() => _ = Flow.Start();

    /// <summary>One frame: the scheduler steps with the current pointer, then the flow reads it.</summary>
    public void Frame()
    {
        Runtime.Pointer.Update(pointerDown, boardPoint, canvasPoint);
        Runtime.Scheduler.AdvanceTime(GameScheduler.DefaultFrameSeconds);
        Flow.Update();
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

    /// <summary>A tap at the centre of <paramref name="node"/>: a press frame and a release frame through the hit test.</summary>
    public void Tap(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var centre = node.WorldPosition;
        TapAt(new Vector2(centre.X, centre.Y));
    }

    /// <summary>A tap at a canvas point, away from the board.</summary>
    public void TapAt(Vector2 canvas)
    {
        canvasPoint = canvas;
        boardPoint = new Vector2(-1e6f, -1e6f);
        pointerDown = true;
        Frame();
        pointerDown = false;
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

    /// <summary>The canvas point over a board cell under the harness's camera.</summary>
    public Vector2 CanvasPointOfCell(int x, int y)
    {
        var cell = Board.GetCellPosition(x, y);
        return new Vector2(
            UI.CanvasLayout.Centre.X + (cell.X * CanvasUnitsPerCell), UI.CanvasLayout.Centre.Y - (cell.Y * CanvasUnitsPerCell));
    }

    private void PointAtCell(int x, int y, bool down)
    {
        var cell = Board.GetCellPosition(x, y);
        boardPoint = new Vector2(cell.X, cell.Y);
        canvasPoint = CanvasPointOfCell(x, y);
        pointerDown = down;
    }
}
