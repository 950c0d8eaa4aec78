using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The level's board in the window: fitted each frame into its room on the flow's canvas, fed with the mouse and the
/// keys as pointer input, and drawn with its frame, its pieces and the picked cell.
/// </summary>
internal sealed class BoardView(DesktopBoardPresenter presenter)
{
    private static readonly Color CursorColour = new(255, 255, 255, 230);
    private static readonly Color PickedColour = new(255, 208, 80, 255);

    private readonly BoardFrame frame = new();
    private readonly LayerContent ground = new();
    private (int Width, int Height) fittedScreen;
    private BoardBounds bounds;
    private BoardCamera camera;

    public PointerGestures Gestures { get; } = new();

    /// <summary>The canvas scale of the last fit.</summary>
    public CanvasScaler Canvas { get; private set; }

    public BoardBounds Bounds => bounds;

    /// <summary>"cell00=X,Y pitch=P": where the top-left cell's centre is in the window and how far apart cells are.</summary>
    public string CellReport
    {
        get
        {
            var first = camera.ToScreen(bounds.CellCentre(0, 0));
            return string.Create(CultureInfo.InvariantCulture, $"cell00={first.X:F0},{first.Y:F0} pitch={camera.PixelsPerUnit * bounds.Pitch.X:F0}");
        }
    }

    /// <summary>
    /// Fits the camera for <paramref name="board"/> inside <paramref name="boardArea"/> (canvas units) of a canvas
    /// another screen maps to the window, so the board keeps clear of everything laid out around that area. Collected
    /// pieces fly to <paramref name="goalsOnScreen"/> (window pixels).
    /// </summary>
    public void FitInCanvas(GameBoard board, Rectangle window, CanvasScaler canvas, Rectangle boardArea, Vector2 goalsOnScreen)
    {
        ArgumentNullException.ThrowIfNull(board);
        bounds = BoardBounds.Of(board);
        FitCamera(board, window, canvas, boardArea, goalsOnScreen);
    }

    private void FitCamera(GameBoard board, Rectangle window, CanvasScaler canvas, Rectangle boardArea, Vector2 goalsOnScreen)
    {
        var screen = ((int)window.Width, (int)window.Height);
        if (screen != fittedScreen && screen.Item1 > 0 && screen.Item2 > 0)
        {
            // The board's own view fit depends on the screen's size; ask it again for the new one.
            fittedScreen = screen;
            presenter.FitCamera(ViewFit.CameraHalfHeight(board.gameConfig, board.tileW, board.tileH, screen.Item1, screen.Item2));
        }

        Canvas = canvas;
        camera = BoardCamera.Fit(canvas.ToScreen(boardArea), bounds, presenter.RequestedHalfHeight, window.Height);
        presenter.GoalAreaPosition = new Vector3(camera.ToWorld(goalsOnScreen), 0f);
    }

    /// <summary>Sets this frame's pointer from the mouse (with this frame's <paramref name="button"/>) and the keys, in board and canvas units.</summary>
    public void FeedMouseAndKeys(GameBoard board, PointerInput pointer, ButtonFrame button)
    {
        ArgumentNullException.ThrowIfNull(board);
        var mouse = GetMousePosition();
        var mouseFrame = new MouseFrame(camera.ToWorld(mouse), Canvas.ToCanvas(mouse), button.Down, button.Pressed, button.Released);
        Gestures.Frame(pointer, bounds, mouseFrame, ReadKeys(), ToCanvas, SelectedCell(board));
    }

    // The cell of the piece the board holds selected, as the window's grid counts cells.
    private GridCell? SelectedCell(GameBoard board)
    {
        var index = board.IndexInGrid(board.SelectedPiece);
        if (index < 0)
        {
            return null;
        }

        var centre = board.GetCellPosition(index % board.level.width, index / board.level.width);
        return bounds.TryCell(new Vector2(centre.X, centre.Y), out var column, out var row) ? new GridCell(column, row) : null;
    }

    /// <summary>Where a board point is on the canvas, as the last fit placed the board.</summary>
    public Vector2 ToCanvas(Vector2 world) => Canvas.ToCanvas(camera.ToScreen(world));

    /// <summary>
    /// Draws the window's backdrop, the board's frame and pieces and the picked cell. The backdrop, the frame and the
    /// cells under the pieces are the window background's ground, painted only when one of them changed.
    /// </summary>
    public void Draw(GameBoard board, ViewRenderer renderer, Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(kit);
        var tree = board.Runtime.View;
        ground.Clear();
        ViewRenderer.AddAtlas(kit.Atlas, ground);
        BoardFrame.AddTo(ground, board, bounds, camera);
        var firstNode = renderer.GroundOfBoard(tree, camera, ground);
        if (kit.Background.BeginGround(window, ground))
        {
            frame.Draw(board, bounds, camera, kit.Atlas);
            renderer.DrawGround(kit.Atlas, kit.Font);
            kit.Background.EndGround(window);
        }

        var boardTop = camera.ToScreen(bounds.CellCentre(0, 0)).Y - (camera.PixelsPerUnit * bounds.Pitch.Y / 2);
        renderer.DrawBoard(tree, camera, boardTop, kit.Atlas, kit.Effects, kit.Font, firstNode);
        DrawChoice(SelectedCell(board), renderer.Animations.Time);
    }

    /// <summary>Draws the pieces flying to the goal panel, over whatever was drawn since the board (the HUD).</summary>
    public void DrawGoalFlights(GameBoard board, ViewRenderer renderer, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(kit);
        renderer.DrawGoalFlights(board.Runtime.View, camera, kit.Atlas, kit.Font);
    }

    private static KeyFrame ReadKeys()
    {
        var columns = (Stepped(KeyboardKey.Right) ? 1 : 0) - (Stepped(KeyboardKey.Left) ? 1 : 0);
        var rows = (Stepped(KeyboardKey.Down) ? 1 : 0) - (Stepped(KeyboardKey.Up) ? 1 : 0);
        return new KeyFrame(columns, rows, PressedKeys.WasPressed(KeyboardKey.Space));
    }

    private static bool Stepped(KeyboardKey key) => PressedKeys.WasPressed(key) || IsKeyPressedRepeat(key);

    private void DrawChoice(GridCell? selected, float time)
    {
        var cell = camera.PixelsPerUnit * bounds.Pitch;
        if (selected is { } picked)
        {
            var pulse = 0.5f + (0.5f * MathF.Sin(time * 7f));
            Outline(picked, cell, 0.92f + (0.04f * pulse), 0.07f + (0.03f * pulse), PickedColour);
        }

        if (Gestures.CursorVisible)
        {
            Outline(Gestures.Cursor, cell, 1f, 0.05f, CursorColour);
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
