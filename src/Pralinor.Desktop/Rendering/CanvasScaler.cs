using System.Numerics;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// The UI canvas: a reference resolution (landscape or portrait, by the window's shape) scaled to the window,
/// matching its width, its height or a blend of both as the configuration says for the screen size. Canvas
/// units run from the window's top-left corner, y down.
/// </summary>
internal readonly record struct CanvasScaler(float Scale, Vector2 Size)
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

    public Vector2 ToScreen(Vector2 canvas) => canvas * Scale;

    public Vector2 ToCanvas(Vector2 screen) => screen / Scale;

    public Rectangle ToScreen(Rectangle canvas) =>
        new(canvas.X * Scale, canvas.Y * Scale, canvas.Width * Scale, canvas.Height * Scale);
}
