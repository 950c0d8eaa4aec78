using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>The small interpolation helpers every painter shades with.</summary>
public static class Soft
{
    /// <summary>Hermite step from 0 at <paramref name="from"/> to 1 at <paramref name="to"/> (either order).</summary>
    public static float Step(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector4 WithAlpha(Vector4 c, float alpha) => new(c.X, c.Y, c.Z, alpha);

    /// <summary>An opaque colour from 0..255 channels, as artists write them.</summary>
    public static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);
}
