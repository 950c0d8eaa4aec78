using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// Full-screen pictures: the map's and the home screen's backgrounds and the loading cover. They are painted square
/// and stretched over the 16:9 canvas, so every shape is measured in widened coordinates and comes out round on
/// screen. Each cover is one pass whose shader stacks its layers, since covers are painted large.
/// </summary>
public static class CoverPainters
{
    /// <summary>Covers are painted at this many times the atlas picture size, to stay smooth across the window.</summary>
    public const int Scale = 4;

    private const float Aspect = 16f / 9f;

    private static readonly ShapeField everywhere = Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f);

    private static readonly Vector4[] bokehTones =
    [
        Soft.Rgb(255, 140, 210), Soft.Rgb(150, 200, 255), Soft.Rgb(255, 220, 120), Soft.Rgb(200, 150, 255), Soft.Rgb(140, 240, 200),
    ];

    private static readonly Light[] mapLights = Lights(26, 0.12f);
    private static readonly Light[] homeLights = Lights(34, 0.16f);
    private static readonly Light[] sugar = Grains(60);

    /// <summary>The map: dusk over rolling frosting hills, with soft candy-coloured lights in the air.</summary>
    public static void Map(PieceCanvas canvas) => canvas.Paint(everywhere, (p, _) =>
    {
        var w = Widen(p);
        var colour = Dusk(p, w, new Vector2(0f, -0.2f));
        colour = Glow(colour, w, mapLights);
        colour = Hill(colour, p, 0.58f, 0.16f, 1.3f, Soft.Rgb(150, 70, 170), Soft.Rgb(96, 40, 128), canvas.PixelWidth);
        colour = Hill(colour, p, 0.76f, 0.12f, 2.1f, Soft.Rgb(232, 120, 190), Soft.Rgb(150, 52, 130), canvas.PixelWidth);
        return Glow(colour, w, sugar.AsSpan(0, 40));
    });

    /// <summary>The home screen: the same dusk with a warm light in its middle, where the first popup opens.</summary>
    public static void Home(PieceCanvas canvas) => canvas.Paint(everywhere, (p, _) =>
    {
        var w = Widen(p);
        var colour = Dusk(p, w, Vector2.Zero);
        var warm = MathF.Pow(1f - Soft.Step(0f, 0.9f, w.Length()), 2f);
        colour = Soft.Mix(colour, Soft.Rgb(255, 170, 220), 0.28f * warm);
        colour = Glow(colour, w, homeLights);
        return Glow(colour, w, sugar);
    });

    /// <summary>The loading cover: a candy wrapper of pink and plum stripes, darker at the edges.</summary>
    public static void Loading(PieceCanvas canvas) => canvas.Paint(everywhere, (p, _) =>
    {
        var w = Widen(p);
        var wave = MathF.Sin((w.X + w.Y) * 3.2f * MathF.PI);
        var colour = Soft.Mix(Soft.Rgb(120, 44, 140), Soft.Rgb(176, 70, 170), Soft.Step(-0.1f, 0.1f, wave));
        colour = Soft.Mix(colour, Soft.Rgb(255, 190, 230), (1f - Soft.Step(0.1f, 0.4f, MathF.Abs(wave - 0.85f))) * 0.18f);
        colour = Soft.Mix(colour, Soft.Rgb(30, 10, 46), Soft.Step(0.5f, 1.9f, w.Length()) * 0.85f);
        return Glow(colour, w, sugar.AsSpan(0, 30));
    });

    private static Vector4 Dusk(Vector2 p, Vector2 w, Vector2 glow)
    {
        var colour = Soft.Mix(UiTones.DuskTop, UiTones.DuskBottom, Soft.Step(-1f, 1f, p.Y));
        var light = 1f - Soft.Step(0f, 1.5f, (w - glow).Length());
        return Soft.Mix(colour, Soft.Rgb(150, 80, 180), light * light * 0.55f);
    }

    /// <summary>Soft discs of light laid over the colour, each fading out over its own radius.</summary>
    private static Vector4 Glow(Vector4 colour, Vector2 w, ReadOnlySpan<Light> lights)
    {
        foreach (var light in lights)
        {
            var d = Vector2.Distance(w, light.At) - light.Radius;
            var cover = Soft.Step(light.Radius * 0.25f, -light.Radius * 0.25f, d);
            if (cover > 0f)
            {
                colour = Soft.Mix(colour, light.Tone, cover * light.Alpha);
            }
        }

        return colour with { W = 1f };
    }

    /// <summary>A hill of frosting across the bottom: <paramref name="level"/> is its mean top, waving by <paramref name="wave"/>.</summary>
    private static Vector4 Hill(Vector4 colour, Vector2 p, float level, float wave, float frequency, Vector4 top, Vector4 bottom, float pixel)
    {
        var crest = level + (wave * MathF.Sin((p.X * frequency * MathF.PI) + (level * 5f)));
        var depth = p.Y - crest;
        var cover = Math.Clamp(0.5f + (depth / (2f * pixel)), 0f, 1f);
        if (cover <= 0f)
        {
            return colour;
        }

        var hill = Soft.Mix(top, bottom, Soft.Step(level - wave, 1f, p.Y));
        // A lighter lip of frosting along the crest.
        hill = Soft.Mix(hill, Soft.Mix(top, Soft.White, 0.45f), 1f - Soft.Step(0f, 0.04f, depth));
        return Soft.Mix(colour, hill, cover);
    }

    private static Light[] Lights(int count, float largest) =>
    [
        .. Enumerable.Range(0, count).Select(i => new Light(
            Scatter(i, 0.37f),
            largest * (0.35f + (0.65f * Fraction((i * 0.6180339f) + 0.13f))),
            bokehTones[i % bokehTones.Length],
            0.08f + (0.1f * Fraction(i * 0.7548776f)))),
    ];

    // Grains of sugar: tiny bright specks.
    private static Light[] Grains(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => new Light(
            Scatter(i + 100, 0.91f), 0.006f + (0.01f * Fraction(i * 0.4142135f)), Soft.White, 0.35f + (0.4f * Fraction(i * 0.31f)))),
    ];

    // Well-spread points over the widened canvas, from additive recurrences: no generator, the same every run.
    private static Vector2 Scatter(int i, float offset) =>
        new(((Fraction((i * 0.7548776f) + offset) * 2f) - 1f) * Aspect * 0.98f, (Fraction((i * 0.5698403f) + offset) * 2f) - 1f);

    private static float Fraction(float v) => v - MathF.Floor(v);

    private static Vector2 Widen(Vector2 p) => new(p.X * Aspect, p.Y);

    private readonly record struct Light(Vector2 At, float Radius, Vector4 Tone, float Alpha);
}
