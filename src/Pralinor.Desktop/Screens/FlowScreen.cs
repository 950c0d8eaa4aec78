using System.Globalization;
using System.Numerics;
using System.Text;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Platform.Advertising;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The whole game in the window: the game flow from the start-up consent to the map, the levels with the game
/// scene's HUD and every popup. Each frame the pointer is set in board and canvas units, the flow's clock steps, the flow
/// reads the pointer, then the level (in play) and the canvas are drawn, and over them the house advertisement
/// while one is shown (the flow gets no pointer then).
/// </summary>
internal sealed class FlowScreen : IWindowScreen, IDisposable
{
    /// <summary>The game time a tap, see or swap of a script may wait for its target before the run fails.</summary>
    public const double StepTimeLimitSeconds = 15;

    // Far off every node and cell: where the pointer is when it is not over the board.
    private static readonly Vector2 Nowhere = new(-1e6f, -1e6f);

    private readonly GameFlow flow;
    private readonly BoardView view;
    private readonly ViewRenderer renderer;
    private readonly WindowHouseAds ads;
    private readonly Action<string>? reportChanges;
    private readonly Queue<FlowScriptStep> script;
    private double stepSeconds;
    private int stepNumber = 1;
    private bool tapPressed;
    private CanvasScaler canvas = FlowCanvas.For(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
    private string lastReport = "";

    /// <param name="flow">The flow, not yet started.</param>
    /// <param name="presenter">The display the flow's board fits its camera on and plays its sounds through.</param>
    /// <param name="ads">The house advertisements the flow's services show; the screen draws their card and stops them.</param>
    /// <param name="openLevel">A level to open straight after start-up, for level makers; none plays the usual flow.</param>
    /// <param name="log">Where a missing picture is reported, once a name.</param>
    /// <param name="reportChanges">Given a "flow ..." report line each time what is on screen changes.</param>
    /// <param name="script">Actions played in place of the mouse from the first frame on.</param>
    public FlowScreen(GameFlow flow, DesktopBoardPresenter presenter, WindowHouseAds ads, int? openLevel, Action<string> log, Action<string>? reportChanges,
        IEnumerable<FlowScriptStep>? script = null)
    {
        this.script = new Queue<FlowScriptStep>(script ?? []);
        this.flow = flow ?? throw new ArgumentNullException(nameof(flow));
        view = new BoardView(presenter);
        renderer = new ViewRenderer(log);
        this.ads = ads ?? throw new ArgumentNullException(nameof(ads));
        this.reportChanges = reportChanges;
        _ = flow.Services.runtime.Scheduler.RunFlow(() => StartAsync(openLevel));
    }

    public string Name => "flow";

    /// <summary>
    /// True while the map is being dragged or glides on, or the board is busy with a turn: the frames --frame-stats
    /// measures.
    /// </summary>
    public bool IsBusy => flow.Main is { } main && (main.states.CurrentState == StateNames.Levels
        ? main.levelScene.Scroller is { Dragging: true } or { Velocity: not 0f }
        : main.GameScene?.gameBoard.Runtime.Scheduler.HasPendingWork ?? false);

    /// <summary>True while scripted actions (or a swap they started) still feed the game.</summary>
    public bool IsPlayingScript => script.Count > 0 || view.Gestures.IsPlaying;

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
            if (PlayedBoard() is { } board)
            {
                text.Append(CultureInfo.InvariantCulture, $" moves={board.currentLimit} score={board.gameState.score} {view.CellReport}");
            }

            text.Append(" nodes=").AppendJoin(';', ads.CloseNode(canvas) is { } close ? TappableNodes().Append(close) : TappableNodes());
            return text.ToString();
        }
    }

    /// <summary>
    /// The back key pressed: over an advertisement it is the card's close button (ignored while it may not close);
    /// otherwise the flow pauses or unpauses a level; false where it has no use, so the window may close.
    /// </summary>
    public bool Back()
    {
        if (ads.IsShown)
        {
            ads.TryClose();
            return true;
        }

        return flow.Back();
    }

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        var runtime = flow.Services.runtime;
        var board = PlayedBoard();
        canvas = FlowCanvas.For(window.Width, window.Height);
        if (board is not null && flow.Main?.GameScene is { } scene)
        {
            view.FitInCanvas(board, window, canvas, FlowCanvas.BoardArea, GoalPanelOnScreen(scene));
        }

        if (script.Count > 0)
        {
            PlayScript(board, runtime.Pointer, seconds);
        }
        else if (ads.IsShown)
        {
            runtime.Pointer.Update(false, Nowhere, Nowhere);
            ads.FeedMouse(canvas.Size, canvas.ToCanvas(GetMousePosition()), IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left));
        }
        else if (board is not null)
        {
            view.FeedMouseAndKeys(board, runtime.Pointer);
        }
        else
        {
            var mouse = GetMousePosition();
            runtime.Pointer.Update(
                IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left),
                Nowhere, canvas.ToCanvas(mouse), GetMouseWheelMove());
        }

        runtime.Scheduler.Step(seconds);
        if (runtime.Scheduler.Faults.Count > 0)
        {
            var fault = runtime.Scheduler.Faults[0];
            throw new InvalidOperationException($"A game flow failed at {fault.Time:0.000} s: {fault.Exception.Message}", fault.Exception);
        }

        flow.Update();
        ads.Advance(seconds);
        renderer.Advance(seconds, kit.Effects, kit.CanvasEffects);
        if (reportChanges is not null && Report is var report && report != lastReport)
        {
            lastReport = report;
            reportChanges("flow " + report);
        }
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var tree = flow.Services.runtime.View;
        if (PlayedBoard() is { } board)
        {
            view.Draw(board, renderer, window, kit);
            // Pieces flying to the goals land on the HUD's goal items, under the popups.
            renderer.DrawCanvas(tree, canvas, kit.Atlas, kit.Font, kit.CanvasEffects, CanvasPass.UnderGoalFlights);
            view.DrawGoalFlights(board, renderer, kit);
            renderer.DrawCanvas(tree, canvas, kit.Atlas, kit.Font, kit.CanvasEffects, CanvasPass.OverGoalFlights);
        }
        else
        {
            kit.Background.Draw(window);
            renderer.DrawCanvas(tree, canvas, kit.Atlas, kit.Font, kit.CanvasEffects);
        }

        ads.Draw(canvas, window, kit, flow.Services.Text);
    }

    /// <summary>Stops the house advertisements' event thread once the window has closed.</summary>
    public void Dispose() => ads.Dispose();

    // One frame of the script: its pointer, and the step done when it is over. A swap's gesture is played to its
    // end before the next step takes the pointer.
    private void PlayScript(GameBoard? board, PointerInput pointer, float seconds)
    {
        if (board is not null && view.Gestures.IsPlaying)
        {
            view.FeedMouseAndKeys(board, pointer);
            return;
        }

        var step = script.Peek();
        var done = ads.IsShown && step is not FlowScriptStep.Wait ? PressAdClose(step, pointer) : step switch
        {
            FlowScriptStep.Wait wait => Wait(wait, pointer, seconds),
            FlowScriptStep.Tap tap => Tap(tap, pointer),
            FlowScriptStep.See see => See(see, pointer),
            FlowScriptStep.Swap swap => Swap(swap, board, pointer),
            FlowScriptStep.Wheel wheel => Wheel(wheel, pointer),
            _ => throw new InvalidOperationException($"The script step {step.Text} has no player."),
        };
        if (done)
        {
            script.Dequeue();
            stepNumber++;
            stepSeconds = 0;
            return;
        }

        stepSeconds += seconds;
        if (step is not FlowScriptStep.Wait && stepSeconds >= StepTimeLimitSeconds)
        {
            throw new FlowScriptException(
                $"The --script step {stepNumber} \"{step.Text}\" could not be played within {StepTimeLimitSeconds:0} s of game time: "
                + $"{(step is FlowScriptStep.Swap ? "the board never took the move" : "nothing tappable showed its picture")}.\n\n"
                + $"On screen: {Report}");
        }
    }

    // Over an advertisement only waits run and only its close button is pressed; the other steps wait for it to close.
    private bool PressAdClose(FlowScriptStep step, PointerInput pointer)
    {
        pointer.Update(false, Nowhere, Nowhere);
        return step is FlowScriptStep.Tap { Picture: WindowHouseAds.CloseTarget } && ads.TryClose();
    }

    private bool Wait(FlowScriptStep.Wait wait, PointerInput pointer, float seconds)
    {
        pointer.Update(false, Nowhere, Nowhere);
        return stepSeconds + seconds >= wait.Seconds;
    }

    private bool See(FlowScriptStep.See see, PointerInput pointer)
    {
        pointer.Update(false, Nowhere, Nowhere);
        return FindTappable(see.Picture) is not null;
    }

    // One frame of wheel turning over the middle of the canvas.
    private static bool Wheel(FlowScriptStep.Wheel wheel, PointerInput pointer)
    {
        pointer.Update(false, false, false, Nowhere, new Vector2(CanvasLayout.Centre.X, CanvasLayout.Centre.Y), wheel.Notches);
        return true;
    }

    // A press on one frame and the release on the next, where the node is.
    private bool Tap(FlowScriptStep.Tap tap, PointerInput pointer)
    {
        if (FindTappable(tap.Picture) is not { } target)
        {
            pointer.Update(false, Nowhere, Nowhere);
            return false;
        }

        var at = new Vector2(target.WorldPosition.X, target.WorldPosition.Y);
        pointer.Update(!tapPressed, !tapPressed, tapPressed, Nowhere, at);
        tapPressed = !tapPressed;
        return !tapPressed;
    }

    // The board takes moves once the goals preview is over, no popup is open and nothing on the canvas (a popup
    // still fading out, a tutorial's cover) lies over the cell a hand would press.
    private bool Swap(FlowScriptStep.Swap swap, GameBoard? board, PointerInput pointer)
    {
        if (board is null)
        {
            pointer.Update(false, Nowhere, Nowhere);
            return false;
        }

        var press = view.ToCanvas(view.Bounds.CellCentre(swap.From.Column, swap.From.Row));
        var takes = flow.Main?.GameScene is { gameStarted: true, gameFinished: false } && TopPopupName() is null
            && !board.inputLocked && !board.currentlySwapping && !board.currentlyAwarding
            && flow.Services.runtime.View.HitTest(press, ViewSpace.Canvas) is null;
        if (takes)
        {
            view.Gestures.PlaySwap(view.Bounds, swap.From, swap.To);
        }

        view.FeedMouseAndKeys(board, pointer);
        return takes;
    }

    private ViewNode? FindTappable(string picture)
    {
        foreach (var node in flow.Services.runtime.View.InDrawingOrder())
        {
            if (node.Space == ViewSpace.Canvas && node.HitTestable && node.IsShown && node.PictureName == picture)
            {
                return node;
            }
        }

        return null;
    }

    private async Task StartAsync(int? openLevel)
    {
        if (openLevel is { } chosen)
        {
            // Another level than 1 keeps the start-up from going into level 1 first.
            flow.Services.session.lastSelectedLevel = chosen;
        }

        await flow.Start();
        if (openLevel is { } level && flow.Main is { } main
            && (main.states.CurrentState != StateNames.Gameplay || flow.Services.session.lastSelectedLevel != level))
        {
            flow.Services.session.lastSelectedLevel = level;
            await main.states.ChangeState(StateNames.Gameplay);
        }
    }

    // Collected pieces fly to the HUD's goal panel, wherever the canvas puts it in the window.
    private Vector2 GoalPanelOnScreen(GameScene scene)
    {
        var panel = scene.gameUi.goalPanel.WorldPosition;
        return canvas.ToScreen(new Vector2(panel.X, panel.Y));
    }

    // The board is drawn and fed only while its state is shown; on the map its nodes are left as they were.
    private GameBoard? PlayedBoard() =>
        flow.Main is { states.CurrentState: StateNames.Gameplay, GameScene: { } scene } ? scene.gameBoard : null;

    private string? TopPopupName()
    {
        BaseScene? scene = flow.Main is null ? flow.Home : flow.Main.ActiveScene;
        return scene is { currentPopups.Count: > 0 } ? scene.currentPopups.Peek().GetType().Name : null;
    }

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
