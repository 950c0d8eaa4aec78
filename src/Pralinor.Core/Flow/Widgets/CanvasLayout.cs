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
}
