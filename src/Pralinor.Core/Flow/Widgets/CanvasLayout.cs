using System.Numerics;

namespace Pralinor.Game.UI;

/// <summary>
/// The UI canvas every scene and popup is laid out on: 1280 × 720 units, origin at the top-left corner, y down.
/// The Desktop scales it to the window; node positions are the centres of their bounds.
/// </summary>
public static class CanvasLayout
{
    public const float Width = 1280f;
    public const float Height = 720f;

    public static Vector2 Size { get; } = new(Width, Height);

    public static Vector3 Centre { get; } = new(Width / 2f, Height / 2f, 0f);

    /// <summary>
    /// The middle of the room a level's board (frame included) is fitted into: between the HUD's column on the left
    /// and the booster bar on the right, clear of both.
    /// </summary>
    public static Vector2 BoardAreaCentre { get; } = new(802f, Height / 2f);

    /// <summary>The size of the board's room; the Desktop fits the board and its frame inside, keeping its shape.</summary>
    public static Vector2 BoardAreaSize { get; } = new(672f, 672f);

    /// <summary>Room left around the board's cells for its frame, in cells on every side.</summary>
    public const float BoardFrameMargin = 0.45f;
}
