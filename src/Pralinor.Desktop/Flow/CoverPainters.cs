using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// Full-screen pictures: the map's and the home screen's backgrounds and the loading cover. They are painted square
/// and stretched over the 16:9 canvas, so every shape is drawn in widened coordinates and comes out round on screen.
/// </summary>
public static class CoverPainters
{
    /// <summary>Covers are painted at this many times the atlas picture size, to stay smooth across the window.</summary>
    public const int Scale = 4;

    private const float Aspect = 16f / 9f;

    private static readonly Vector4[] bokehTones =
    [
        Soft.Rgb(255, 140, 210), Soft.Rgb(150, 200, 255), Soft.Rgb(255, 220, 120), Soft.Rgb(200, 150, 255), Soft.Rgb(140, 240, 200),
    ];

    /// <summary>The map: dusk over rolling frosting hills, with soft candy-coloured lights in the air.</summary>
    public static void Map(PieceCanvas canvas)
    {
        Dusk(canvas, glow: new Vector2(0f, -0.2f));
        Bokeh(canvas, 26, 0.12f);
        Hill(canvas, 0.58f, 0.16f, 1.3f, Soft.Rgb(150, 70, 170), Soft.Rgb(96, 40, 128));
        Hill(canvas, 0.76f, 0.12f, 2.1f, Soft.Rgb(232, 120, 190), Soft.Rgb(150, 52, 130));
        Sugar(canvas, 40);
    }

    /// <summary>The home screen: the same dusk with a warm light in its middle, where the first popup opens.</summary>
    public static void Home(PieceCanvas canvas)
    {
        Dusk(canvas, glow: Vector2.Zero);
        canvas.Paint(Wide(Shapes.Circle(Vector2.Zero, 0.9f)), (p, _) =>
            Soft.WithAlpha(Soft.Rgb(255, 170, 220), 0.28f * MathF.Pow(1f - Soft.Step(0f, 0.9f, Widen(p).Length()), 2f)), 0.1f);
        Bokeh(canvas, 34, 0.16f);
        Sugar(canvas, 60);
    }

    /// <summary>The loading cover: a candy wrapper of pink and plum stripes, darker at the edges.</summary>
    public static void Loading(PieceCanvas canvas)
    {
        canvas.Paint(Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f), (p, _) =>
        {
            var w = Widen(p);
            var along = (w.X + w.Y) * 3.2f;
            var stripe = Soft.Step(-0.1f, 0.1f, MathF.Sin(along * MathF.PI));
            var colour = Soft.Mix(Soft.Rgb(120, 44, 140), Soft.Rgb(176, 70, 170), stripe);
            colour = Soft.Mix(colour, Soft.Rgb(255, 190, 230), (1f - Soft.Step(0.1f, 0.4f, MathF.Abs(MathF.Sin(along * MathF.PI) - 0.85f))) * 0.18f);
            return Soft.Mix(colour, Soft.Rgb(30, 10, 46), Soft.Step(0.5f, 1.9f, w.Length()) * 0.85f);
        });
        Sugar(canvas, 30);
    }

    private static void Dusk(PieceCanvas canvas, Vector2 glow) =>
        canvas.Paint(Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f), (p, _) =>
        {
            var colour = Soft.Mix(UiTones.DuskTop, UiTones.DuskBottom, Soft.Step(-1f, 1f, p.Y));
            var light = 1f - Soft.Step(0f, 1.5f, (Widen(p) - glow).Length());
            return Soft.Mix(colour, Soft.Rgb(150, 80, 180), light * light * 0.55f);
        });

    private static void Bokeh(PieceCanvas canvas, int count, float largest)
    {
        for (var i = 0; i < count; i++)
        {
            var at = Scatter(i, 0.37f);
            var radius = largest * (0.35f + (0.65f * Fraction(i * 0.6180339f + 0.13f)));
            var tone = bokehTones[i % bokehTones.Length];
            var alpha = 0.08f + (0.1f * Fraction(i * 0.7548776f));
            canvas.Paint(Wide(Shapes.Circle(at, radius)), (_, d) => Soft.WithAlpha(tone, alpha * (0.7f + (0.3f * Soft.Step(-radius, 0f, d)))), radius * 0.5f);
        }
    }

    /// <summary>A hill of frosting across the bottom: <paramref name="level"/> is its mean top, waving by <paramref name="wave"/>.</summary>
    private static void Hill(PieceCanvas canvas, float level, float wave, float frequency, Vector4 top, Vector4 bottom)
    {
        ShapeField hill = p => (level + (wave * MathF.Sin((p.X * frequency * MathF.PI) + level * 5f))) - p.Y;
        canvas.Paint(hill, (p, d) =>
        {
            var colour = Soft.Mix(top, bottom, Soft.Step(level - wave, 1f, p.Y));
            // A lighter lip of frosting along the crest.
            return Soft.Mix(colour, Soft.Mix(top, Soft.White, 0.45f), 1f - Soft.Step(0f, 0.04f, -d));
        }, 0.008f);
    }

    private static void Sugar(PieceCanvas canvas, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var at = Scatter(i + 100, 0.91f);
            var size = 0.006f + (0.01f * Fraction(i * 0.4142135f));
            canvas.Paint(Wide(Shapes.Circle(at, size)), (_, _) => Soft.WithAlpha(Soft.White, 0.35f + (0.4f * Fraction(i * 0.31f))), size);
        }
    }

    // Well-spread points over the widened canvas, from additive recurrences: no generator, the same every run.
    private static Vector2 Scatter(int i, float offset) =>
        new(((Fraction((i * 0.7548776f) + offset) * 2f) - 1f) * Aspect * 0.98f, (Fraction((i * 0.5698403f) + offset) * 2f) - 1f);

    private static float Fraction(float v) => v - MathF.Floor(v);

    private static Vector2 Widen(Vector2 p) => new(p.X * Aspect, p.Y);

    private static ShapeField Wide(ShapeField shape) => p => shape(Widen(p));
}
