using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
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

    private BoardScreen(GameBoard board, DesktopBoardPresenter presenter, WindowGameScene gameScene, Action<string> log)
    {
        this.board = board;
        this.presenter = presenter;
        this.gameScene = gameScene;
        renderer = new ViewRenderer(log);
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

    /// <summary>True while a played gesture (a scripted swap, a click-click, a keyboard pick) still feeds the board.</summary>
    public bool IsPlayingGesture => gestures.IsPlaying;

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
        board.StartGame();
        var screen = new BoardScreen(board, presenter, gameScene, log.Info) { fittedScreen = host.ScreenSize() };
        screen.Fit(new Rectangle(0, 0, screen.fittedScreen.Width, screen.fittedScreen.Height));
        return screen;
    }

    /// <summary>Plays a swap of two cells to the board as a press on the first and a drag onto the second.</summary>
    public void PlaySwap(GridCell from, GridCell to) => gestures.PlaySwap(bounds, from, to);

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        var scheduler = board.Runtime.Scheduler;
        scheduler.Step(seconds);
        if (scheduler.Faults.Count > 0)
        {
            // A faulted flow leaves the board half-way through a turn; playing on would only freeze it.
            var fault = scheduler.Faults[0];
            throw new InvalidOperationException($"A game flow failed at {fault.Time:0.000} s: {fault.Exception.Message}", fault.Exception);
        }

        renderer.Advance(seconds, kit.Effects);
        presenter.Hud.Advance(seconds);
        Fit(window);
        var mouse = GetMousePosition();
        var mouseFrame = new MouseFrame(
            camera.ToWorld(mouse), canvas.ToCanvas(mouse),
            IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left));
        var takesInput = !board.inputLocked && !board.currentlySwapping && !board.currentlyAwarding;
        gestures.Frame(board.Runtime.Pointer, bounds, mouseFrame, ReadKeys(), takesInput);
        if (!gameScene.HasEnded)
        {
            board.HandleInput();
        }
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
