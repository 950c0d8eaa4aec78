using System.Globalization;
using System.Numerics;
using System.Text;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Core.Scripts;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Platform.Advertising;
using Pralinor.Desktop.Replays;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The whole game in the window: the game flow from the start-up consent to the map, the levels with the game
/// scene's HUD and every popup. Each frame the pointer is set in board and canvas units (from the mouse and keys, a
/// script, or a replayed recording), the run steps by the frame, then the level (in play) and the canvas are drawn,
/// and over them the house advertisement while one is shown (the flow gets no pointer then).
/// </summary>
internal sealed class FlowScreen : IWindowScreen, IDisposable
{
    private static readonly Vector2 Nowhere = FlowScriptPlayer.Nowhere;

    private readonly GameRun run;
    private readonly GameFlow flow;
    private readonly BoardView view;
    private readonly ViewRenderer renderer;
    private readonly WindowHouseAds ads;
    private readonly Action<string>? reportChanges;
    private readonly FlowScriptPlayer script;
    private readonly WindowReplay? replay;
    private CanvasScaler canvas = FlowCanvas.For(GameWindow.DefaultWidth, GameWindow.DefaultHeight, CanvasLayout.Landscape);
    private string lastReport = "";
    private readonly LayerContent ground = new();

    /// <param name="run">The run of the flow, not yet started.</param>
    /// <param name="presenter">The display the flow's board fits its camera on and plays its sounds through.</param>
    /// <param name="ads">The house advertisements the flow's services show; the screen draws their card and stops them.</param>
    /// <param name="openLevel">A level to enter straight after start-up, for level makers; none plays the usual flow.</param>
    /// <param name="log">Where a missing picture is reported, once a name.</param>
    /// <param name="reportChanges">Given a "flow ..." report line each time what is on screen changes.</param>
    /// <param name="script">Actions played in place of the mouse from the first frame on.</param>
    /// <param name="replay">A recording whose frames are played in place of the mouse, the keys and the clock.</param>
    public FlowScreen(GameRun run, DesktopBoardPresenter presenter, WindowHouseAds ads, int? openLevel, Action<string> log, Action<string>? reportChanges,
        IEnumerable<FlowScriptStep>? script = null, WindowReplay? replay = null)
    {
        this.run = run ?? throw new ArgumentNullException(nameof(run));
        flow = run.Flow;
        this.ads = ads ?? throw new ArgumentNullException(nameof(ads));
        view = new BoardView(presenter);
        this.script = new FlowScriptPlayer(flow, script ?? [], view.ToCanvas, ads.Service, () => Report);
        renderer = new ViewRenderer(log);
        this.reportChanges = reportChanges;
        this.replay = replay;
        _ = run.Start(openLevel);
    }

    public string Name => "flow";

    public GameRun Run => run;

    /// <summary>True while scripted actions (or a swap they started) or a replayed recording still feed the game.</summary>
    public bool IsPlayingScript => script.IsPlaying || replay is { IsPlaying: true };

    /// <summary>The player confirmed "Quit the game?"; the window closes.</summary>
    public bool QuitRequested => flow.QuitRequested;

    /// <summary>True while the frames come from a recording: the player's keys and mouse do not reach the game.</summary>
    public bool IsReplaying => replay is { IsPlaying: true };

    /// <summary>True once a replayed recording's last frame asked to end the run (the back key on the map).</summary>
    public bool ReplayEndedTheRun { get; private set; }

    /// <summary>
    /// The shown state, the topmost popup, the board's moves and cells in play, and every tappable node as
    /// "picture@x,y" in window pixels, so a test can click it.
    /// </summary>
    public string Report
    {
        get
        {
            var text = new StringBuilder();
            var main = flow.Main;
            text.Append("state=").Append(main?.states.CurrentState ?? "start");
            text.Append(" popup=").Append(TopPopupName() ?? "none").Append(ads.Report);
            if (run.PlayedBoard is { } board)
            {
                text.Append(CultureInfo.InvariantCulture, $" moves={board.currentLimit} score={board.gameState.score} {view.CellReport}");
            }

            text.Append(" nodes=").AppendJoin(';', ads.CloseNode(canvas) is { } close ? TappableNodes().Append(close) : TappableNodes());
            return text.ToString();
        }
    }

    /// <summary>
    /// The back key pressed: over an advertisement it is the card's close button (ignored while it may not close);
    /// otherwise the flow's back key (the topmost popup closes, a level pauses, the map asks before quitting).
    /// </summary>
    public bool Back() => run.Command(RunCommand.Back);

    /// <summary>The window's close button: true when the game asks "Quit the game?" first, false to close at once.</summary>
    public bool AskToQuit() => run.Command(RunCommand.AskToQuit);

    /// <summary>A key's command (the sound switches) given to the run in this frame.</summary>
    public void Command(RunCommand command) => run.Command(command);

    /// <summary>True when <paramref name="drawable"/> holds the picture of every node shown now.</summary>
    public bool ShowsOnly(Func<string, bool> drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        var nodes = flow.Services.runtime.View.InDrawingOrder();
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is { IsShown: true, PictureName: { } picture } && !drawable(picture))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far the start has come in this frame, for the start-up times and their benchmark.</summary>
    public StartupMilestone Milestone
    {
        get
        {
            if (run.PlayedBoard is not null)
            {
                return flow.BoardTakingMoves is not null ? StartupMilestone.LevelTakesMoves : StartupMilestone.None;
            }

            var main = flow.Main;
            if (main is not { states.CurrentState: StateNames.Levels } || main.loader.cover is { IsShown: true, Alpha: >= 1f })
            {
                return StartupMilestone.None;
            }

            return flow.TopPopup is null && TakesClick(main.levelScene.settingsButton.node) ? StartupMilestone.MapTakesClicks : StartupMilestone.MapShown;
        }
    }

    // A click reaches a node when it is the top-most one under its own centre.
    private bool TakesClick(ViewNode node)
    {
        var world = node.WorldPosition;
        return node.IsShown && flow.Services.runtime.View.HitTest(new Vector2(world.X, world.Y), ViewSpace.Canvas) == node;
    }

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        var board = run.PlayedBoard;
        // A replay turns the canvas where its recording did, whatever shape this window has; a minimised window has none.
        if (replay is null && window.Width > 0 && window.Height > 0)
        {
            run.FollowWindowShape(CanvasLayout.ShapeFor(window.Width, window.Height));
        }

        FitCanvas(board, window);
        if (replay?.Next() is { } frame)
        {
            seconds = (float)frame.Seconds;
            ReplayEndedTheRun |= !run.Replay(frame);
            FitCanvas(run.PlayedBoard, window);
        }
        else
        {
            FeedPointer(board, seconds);
            run.Frame(seconds);
        }

        ads.Advance(seconds);
        renderer.Advance(seconds, kit.Effects, kit.CanvasEffects);
        if (reportChanges is not null && Report is var report && report != lastReport)
        {
            lastReport = report;
            reportChanges("flow " + report);
        }
    }

    // The run's canvas in this window, and the board fitted into its room there; every mapping of the frame uses them.
    private void FitCanvas(GameBoard? board, Rectangle window)
    {
        var layout = flow.Services.runtime.Canvas;
        canvas = FlowCanvas.For(window.Width, window.Height, layout);
        if (board is not null && flow.Main?.GameScene is { } scene)
        {
            view.FitInCanvas(board, window, canvas, FlowCanvas.BoardArea(layout), GoalPanelOnScreen(scene));
        }
    }

    // This frame's pointer, from the script while it plays, else from the mouse (and the keys over the board).
    private void FeedPointer(GameBoard? board, float seconds)
    {
        var pointer = flow.Services.runtime.Pointer;
        // Taken every frame, so presses made while a script plays do not pile up for later.
        var button = LeftButton.TakeFrame();
        if (script.IsPlaying)
        {
            script.Frame(seconds);
        }
        else if (ads.IsShown)
        {
            pointer.Update(false, Nowhere, Nowhere);
            if (ads.FeedMouse(canvas.Size, canvas.ToCanvas(GetMousePosition()), button.Pressed, button.Released))
            {
                run.Command(RunCommand.CloseAd);
            }
        }
        else if (board is not null)
        {
            view.FeedMouseAndKeys(board, pointer, button);
        }
        else
        {
            var mouse = GetMousePosition();
            pointer.Update(button.Down, button.Pressed, button.Released, Nowhere, canvas.ToCanvas(mouse), GetMouseWheelMove());
        }
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var tree = flow.Services.runtime.View;
        if (run.PlayedBoard is { } board)
        {
            view.Draw(board, renderer, window, kit);
            // Pieces flying to the goals land on the HUD's goal items, under the popups.
            renderer.DrawCanvas(tree, canvas, kit.Atlas, kit.Font, kit.CanvasEffects, CanvasPass.UnderGoalFlights);
            view.DrawGoalFlights(board, renderer, kit);
            renderer.DrawCanvas(tree, canvas, kit.Atlas, kit.Font, kit.CanvasEffects, CanvasPass.OverGoalFlights);
        }
        else
        {
            // The canvas's screen-filling background (the map's) is kept with the backdrop, painted when it changed.
            ground.Clear();
            ViewRenderer.AddAtlas(kit.Atlas, ground);
            var firstNode = renderer.GroundOfCanvas(tree, canvas, ground);
            if (kit.Background.BeginGround(window, ground))
            {
                renderer.DrawGround(kit.Atlas, kit.Font);
                kit.Background.EndGround(window);
            }

            renderer.DrawCanvas(tree, canvas, kit.Atlas, kit.Font, kit.CanvasEffects, CanvasPass.All, firstNode);
        }

        ads.Draw(canvas, window, kit, flow.Services.Text);
    }

    /// <summary>Stops the house advertisements' event thread once the window has closed.</summary>
    public void Dispose() => ads.Dispose();

    // Collected pieces fly to the HUD's goal panel, wherever the canvas puts it in the window.
    private Vector2 GoalPanelOnScreen(GameScene scene)
    {
        var panel = scene.gameUi.goalPanel.WorldPosition;
        return canvas.ToScreen(new Vector2(panel.X, panel.Y));
    }

    private string? TopPopupName() => flow.TopPopup?.GetType().Name;

    private IEnumerable<string> TappableNodes()
    {
        foreach (var node in flow.Services.runtime.View.InDrawingOrder())
        {
            if (node.Space == ViewSpace.Canvas && node.HitTestable && node.IsShown && node.PictureName is { } picture)
            {
                var world = node.WorldPosition;
                var at = canvas.ToScreen(new Vector2(world.X, world.Y));
                yield return string.Create(CultureInfo.InvariantCulture, $"{picture}@{at.X:F0},{at.Y:F0}");
            }
        }
    }
}
