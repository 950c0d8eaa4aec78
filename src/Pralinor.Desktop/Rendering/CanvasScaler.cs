using System.Numerics;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// The UI canvas mapped to the window: either a reference resolution stretched along a matched side from the window's
/// top-left corner (<see cref="Fit"/>, whose canvas grows with the window's other side), or the game's fixed canvas
/// shown whole and centred (<see cref="Letterbox"/>). Canvas units run y down; <see cref="Offset"/> is where the
/// canvas's origin lies in the window.
/// </summary>
internal readonly record struct CanvasScaler(float Scale, Vector2 Size, Vector2 Offset = default)
{
    public static readonly Vector2 LandscapeReference = new(1280, 720);
    public static readonly Vector2 PortraitReference = new(720, 1280);

    /// <summary>
    /// <paramref name="match"/> 0 scales by the width, 1 by the height, values between blend the two on a
    /// logarithmic scale; null takes the height in landscape and the width in portrait windows.
    /// </summary>
    public static CanvasScaler Fit(float windowWidth, float windowHeight, float? match = null)
    {
        var portrait = windowHeight > windowWidth;
        var reference = portrait ? PortraitReference : LandscapeReference;
        var weight = Math.Clamp(match ?? (portrait ? 0f : 1f), 0f, 1f);
        var logWidth = MathF.Log2(MathF.Max(windowWidth, 1) / reference.X);
        var logHeight = MathF.Log2(MathF.Max(windowHeight, 1) / reference.Y);
        var scale = MathF.Pow(2, logWidth + ((logHeight - logWidth) * weight));
        return new CanvasScaler(scale, new Vector2(windowWidth, windowHeight) / scale);
    }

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

    /// <summary>The configuration's match for exactly this screen size, if it names one.</summary>
    public static float? ConfiguredMatch(GameConfiguration config, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(config);
        foreach (var entry in config.resolutionOverrides)
        {
            if (entry.width == screenWidth && entry.height == screenHeight)
            {
                return entry.canvasScalingMatch;
            }
        }

        return null;
    }

    /// <summary>The window this canvas was fitted to, in pixels: the canvas and the bars beside it.</summary>
    public Rectangle Window => new(Vector2.Zero, (Size * Scale) + (2 * Offset));

    public Vector2 ToScreen(Vector2 canvas) => (canvas * Scale) + Offset;

    public Vector2 ToCanvas(Vector2 screen) => (screen - Offset) / Scale;

    public Rectangle ToScreen(Rectangle canvas) =>
        new(ToScreen(canvas.Position), canvas.Size * Scale);
}
