using System.Numerics;

namespace Pralinor.Game.UI;

/// <summary>Which way the UI canvas stands: wide for a landscape window, tall for a window clearly taller than wide.</summary>
public enum CanvasShape
{
    Landscape,
    Portrait,
}

/// <summary>
/// The UI canvas every scene and popup is laid out on, origin at the top-left corner, y down: 1280 × 720 units in a
/// landscape window, 720 × 1280 in a portrait one, so a tall window shows the same letters as large as a wide one
/// instead of shrinking the wide canvas into it. The run keeps the one in use (<c>GameRuntime.Canvas</c>); the Desktop
/// scales it to the window, and node positions are the centres of their bounds.
/// </summary>
public sealed class CanvasLayout
{
    /// <summary>A window at least this many times as tall as it is wide gets the portrait canvas.</summary>
    public const float PortraitFromAspect = 1.2f;

    /// <summary>Room left around the board's cells for its frame, in cells on every side.</summary>
    public const float BoardFrameMargin = 0.45f;

    /// <summary>The HUD's column on the left, the board in the middle, the booster column on the right.</summary>
    public static CanvasLayout Landscape { get; } = new(CanvasShape.Landscape, new Vector2(1280f, 720f), new Vector2(802f, 360f), new Vector2(672f, 672f));

    /// <summary>The HUD in a band over the board, the boosters in a row under it.</summary>
    public static CanvasLayout Portrait { get; } = new(CanvasShape.Portrait, new Vector2(720f, 1280f), new Vector2(360f, 768f), new Vector2(700f, 720f));

    private CanvasLayout(CanvasShape shape, Vector2 size, Vector2 boardAreaCentre, Vector2 boardAreaSize)
    {
        Shape = shape;
        Size = size;
        BoardAreaCentre = boardAreaCentre;
        BoardAreaSize = boardAreaSize;
    }

    public CanvasShape Shape { get; }

    public bool IsPortrait => Shape == CanvasShape.Portrait;

    public Vector2 Size { get; }

    public float Width => Size.X;

    public float Height => Size.Y;

    public Vector3 Centre => new(Size / 2f, 0f);

    /// <summary>
    /// The middle of the room a level's board (frame included) is fitted into: clear of the HUD and of the boosters
    /// (beside them in landscape, between them in portrait).
    /// </summary>
    public Vector2 BoardAreaCentre { get; }

    /// <summary>The size of the board's room; the Desktop fits the board and its frame inside, keeping its shape.</summary>
    public Vector2 BoardAreaSize { get; }

    /// <summary>The board's room as a rectangle on the canvas.</summary>
    public CanvasRect BoardArea => CanvasRect.Around(BoardAreaCentre, BoardAreaSize);

    /// <summary>The canvas of <paramref name="shape"/>.</summary>
    public static CanvasLayout Of(CanvasShape shape) => shape == CanvasShape.Portrait ? Portrait : Landscape;

    /// <summary>
    /// The canvas for a window of that size in pixels: portrait once the window is clearly taller than wide (a nearly
    /// square window keeps the landscape canvas, so a small drag of its edge does not turn the screen over).
    /// </summary>
    public static CanvasShape ShapeFor(float windowWidth, float windowHeight) =>
        windowHeight >= windowWidth * PortraitFromAspect && windowWidth > 0f ? CanvasShape.Portrait : CanvasShape.Landscape;
}
