using System.Numerics;
using Raylib_cs;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// The UI canvas mapped to the window: the game's fixed canvas shown whole and centred (<see cref="Letterbox"/>), or a
/// sheet drawn at a scale of its own. Canvas units run y down; <see cref="Offset"/> is where the canvas's origin lies
/// in the window.
/// </summary>
internal readonly record struct CanvasScaler(float Scale, Vector2 Size, Vector2 Offset = default)
{
    public static readonly Vector2 LandscapeReference = new(1280, 720);

    /// <summary>
    /// The whole <paramref name="canvas"/> in the window: scaled as large as fits both sides and centred, the spare
    /// width or height left as equal bars on both sides.
    /// </summary>
    public static CanvasScaler Letterbox(float windowWidth, float windowHeight, Vector2 canvas)
    {
        var window = Vector2.Max(new Vector2(windowWidth, windowHeight), Vector2.One);
        var scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        return new CanvasScaler(scale, canvas, (window - (canvas * scale)) / 2);
    }

    /// <summary>The window this canvas was fitted to, in pixels: the canvas and the bars beside it.</summary>
    public Rectangle Window => new(Vector2.Zero, (Size * Scale) + (2 * Offset));

    public Vector2 ToScreen(Vector2 canvas) => (canvas * Scale) + Offset;

    public Vector2 ToCanvas(Vector2 screen) => (screen - Offset) / Scale;

    public Rectangle ToScreen(Rectangle canvas) =>
        new(ToScreen(canvas.Position), canvas.Size * Scale);
}
