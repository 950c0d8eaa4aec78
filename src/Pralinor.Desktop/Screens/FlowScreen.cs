using System.Globalization;
using System.Numerics;
using System.Text;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The whole game in the window: the game flow from the start-up consent to the map, the levels with their HUD
/// and every popup. Each frame the pointer is set in board and canvas units, the flow's clock steps, the flow
/// reads the pointer, then the level (in play) and the canvas are drawn.
/// </summary>
internal sealed class FlowScreen : IWindowScreen
{
    // Far off every node and cell: where the pointer is when it is not over the board.
    private static readonly Vector2 Nowhere = new(-1e6f, -1e6f);

    private readonly GameFlow flow;
    private readonly BoardView view;
    private readonly ViewRenderer renderer;
    private readonly Action<string>? reportChanges;
    private readonly Queue<FlowScriptStep> script;
    private double waited;
    private bool tapPressed;
    private bool swapStarted;
    private CanvasScaler canvas = CanvasScaler.Fit(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
    private string lastReport = "";

    /// <param name="flow">The flow, not yet started.</param>
    /// <param name="presenter">The HUD presenter the flow's board draws on.</param>
    /// <param name="openLevel">A level to open straight after start-up, for level makers; none plays the usual flow.</param>
    /// <param name="log">Where a missing picture is reported, once a name.</param>
    /// <param name="reportChanges">Given a "flow ..." report line each time what is on screen changes.</param>
    /// <param name="script">Actions played in place of the mouse from the first frame on.</param>
    public FlowScreen(GameFlow flow, DesktopBoardPresenter presenter, int? openLevel, Action<string> log, Action<string>? reportChanges,
        IEnumerable<FlowScriptStep>? script = null)
    {
        this.script = new Queue<FlowScriptStep>(script ?? []);
        this.flow = flow ?? throw new ArgumentNullException(nameof(flow));
        view = new BoardView(presenter);
        renderer = new ViewRenderer(log);
        this.reportChanges = reportChanges;
        _ = flow.Services.runtime.Scheduler.RunFlow(() => StartAsync(openLevel));
    }

    public string Name => "flow";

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
            text.Append(" popup=").Append(TopPopupName() ?? "none");
            if (PlayedBoard() is { } board)
            {
                text.Append(CultureInfo.InvariantCulture, $" moves={board.currentLimit} score={board.gameState.score} {view.CellReport}");
            }

            text.Append(" nodes=").AppendJoin(';', TappableNodes());
            return text.ToString();
        }
    }

    /// <summary>The back key pressed: the flow pauses or unpauses a level; false where it has no use, so the window may close.</summary>
    public bool Back() => flow.Back();

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        var runtime = flow.Services.runtime;
        var board = PlayedBoard();
        canvas = CanvasScaler.Fit(window.Width, window.Height);
        if (board is not null)
        {
            view.Fit(board, window);
        }

        if (script.Count > 0)
        {
            PlayScript(board, runtime.Pointer, seconds);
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
                Nowhere, canvas.ToCanvas(mouse));
        }

        runtime.Scheduler.Step(seconds);
        if (runtime.Scheduler.Faults.Count > 0)
        {
            var fault = runtime.Scheduler.Faults[0];
            throw new InvalidOperationException($"A game flow failed at {fault.Time:0.000} s: {fault.Exception.Message}", fault.Exception);
        }

        flow.Update();
        renderer.Advance(seconds, kit.Effects);
        view.Presenter.Hud.Advance(seconds);
        if (reportChanges is not null && Report is var report && report != lastReport)
        {
            lastReport = report;
            reportChanges("flow " + report);
        }
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        if (PlayedBoard() is { } board)
        {
            view.Draw(board, renderer, window, kit);
        }
        else
        {
            kit.Background.Draw(window);
        }

        renderer.DrawCanvas(flow.Services.runtime.View, canvas, kit.Atlas, kit.Font);
    }

    // One frame of the script: its pointer, and the step done when it is over.
    private void PlayScript(GameBoard? board, PointerInput pointer, float seconds)
    {
        switch (script.Peek())
        {
            case FlowScriptStep.Wait wait:
                pointer.Update(false, Nowhere, Nowhere);
                waited += seconds;
                if (waited >= wait.Seconds)
                {
                    waited = 0;
                    script.Dequeue();
                }

                break;
            case FlowScriptStep.Tap tap:
                var target = FindTappable(tap.Picture);
                if (target is null)
                {
                    pointer.Update(false, Nowhere, Nowhere);
                    break;
                }

                var at = new Vector2(target.WorldPosition.X, target.WorldPosition.Y);
                pointer.Update(!tapPressed, !tapPressed, tapPressed, Nowhere, at);
                if (tapPressed)
                {
                    script.Dequeue();
                }

                tapPressed = !tapPressed;
                break;
            case FlowScriptStep.Swap swap:
                // The board takes moves only once the goals preview is over and no popup is open.
                if (board is not null && !swapStarted && flow.Main?.GameScene is { gameStarted: true } && TopPopupName() is null
                    && !board.inputLocked && !board.currentlySwapping && !board.currentlyAwarding)
                {
                    view.Gestures.PlaySwap(view.Bounds, swap.From, swap.To);
                    swapStarted = true;
                }

                if (board is not null)
                {
                    view.FeedMouseAndKeys(board, pointer);

                    // A scripted swap is the board's alone: wherever the real mouse rests, no canvas node takes it.
                    pointer.Update(pointer.IsDown, pointer.PressedThisFrame, pointer.ReleasedThisFrame, pointer.BoardPosition, Nowhere);
                }

                // The step lasts until the press, the drag and the release have all reached the board.
                if (swapStarted && !view.Gestures.IsPlaying)
                {
                    swapStarted = false;
                    script.Dequeue();
                }

                break;
        }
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
