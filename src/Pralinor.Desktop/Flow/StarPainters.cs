using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>Stars won and not yet won, their sparkles, and the tick and cross badges of goals.</summary>
public static class StarPainters
{
    private static readonly ShapeField bigStar = Shapes.Star(new Vector2(0f, 0.06f), 0.92f, 0.6f, 0.12f);
    private static readonly ShapeField mapStar = Shapes.Star(new Vector2(0f, 0.04f), 0.9f, 0.56f, 0.14f);

    /// <summary>A won star: gold hard candy, shaded like the pieces.</summary>
    public static void Gold(PieceCanvas canvas) => CandyBody.Paint(canvas, bigStar, UiTones.Gold, new Vector2(-0.16f, -0.36f));

    /// <summary>A star not won: a dark hollow pressed into the panel, lit along its lower edge.</summary>
    public static void Hollow(PieceCanvas canvas) => Hollow(canvas, bigStar);

    public static void MapGold(PieceCanvas canvas) => CandyBody.Paint(canvas, mapStar, UiTones.Gold, new Vector2(-0.16f, -0.34f));

    /// <summary>The score goal: a golden cup, so it is never read as the yellow star candy ("collect 1800 stars?").</summary>
    public static void Trophy(PieceCanvas canvas)
    {
        var bowl = Shapes.Ellipse(new Vector2(0f, -0.3f), new Vector2(0.5f, 0.46f))
            .Intersect(Shapes.RoundedBox(new Vector2(0f, -0.3f), new Vector2(0.6f, 0.36f), 0.02f))
            .Union(Shapes.RoundedBox(new Vector2(0f, -0.62f), new Vector2(0.54f, 0.07f), 0.05f));
        var handles = Shapes.Ring(new Vector2(-0.52f, -0.36f), 0.2f, 0.06f).Union(Shapes.Ring(new Vector2(0.52f, -0.36f), 0.2f, 0.06f));
        var stem = Shapes.RoundedBox(new Vector2(0f, 0.24f), new Vector2(0.09f, 0.2f), 0.04f);
        var foot = Shapes.RoundedBox(new Vector2(0f, 0.6f), new Vector2(0.38f, 0.13f), 0.07f)
            .Union(Shapes.RoundedBox(new Vector2(0f, 0.42f), new Vector2(0.22f, 0.07f), 0.04f));
        CandyBody.Paint(canvas, bowl.Union(handles).Union(stem).Union(foot), UiTones.Gold, new Vector2(-0.2f, -0.45f));
    }

    public static void MapGrey(PieceCanvas canvas) => CandyBody.Paint(canvas, mapStar, UiTones.Slate, new Vector2(-0.16f, -0.34f));

    /// <summary>Sparkles in a ring around a star as it lands.</summary>
    public static void Sparkles(PieceCanvas canvas)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * MathF.Tau / 8f) + 0.2f;
            var radius = i % 2 == 0 ? 0.78f : 0.62f;
            var size = i % 2 == 0 ? 0.2f : 0.13f;
            var colour = i % 2 == 0 ? Soft.Rgb(255, 246, 200) : Soft.White;
            CandyPainters.Sparkle(canvas, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, size, colour);
        }

        canvas.Paint(Shapes.Ring(Vector2.Zero, 0.7f, 0.05f), (_, _) => Soft.WithAlpha(Soft.Rgb(255, 236, 160), 0.35f), 0.08f);
    }

    /// <summary>
    /// Rays of light around the current level's button; the middle stays clear, since the shine lies over the button
    /// and its number.
    /// </summary>
    public static void Shine(PieceCanvas canvas)
    {
        canvas.Paint(Shapes.Ring(Vector2.Zero, 0.8f, 0.1f), (_, d) => Soft.WithAlpha(Soft.Rgb(255, 240, 170), 0.5f * (1f - Soft.Step(-0.1f, 0.05f, d))), 0.12f);
        ShapeField rays = p =>
        {
            var angle = MathF.Atan2(p.Y, p.X);
            var wedge = MathF.Abs(MathF.Sin(angle * 6f)) - 0.32f;
            var band = MathF.Max(0.72f - p.Length(), p.Length() - 0.98f);
            return MathF.Max(wedge * p.Length() * 0.5f, band);
        };
        canvas.Paint(rays, (p, _) => Soft.WithAlpha(Soft.Rgb(255, 248, 200), 0.95f * (1f - Soft.Step(0.74f, 0.98f, p.Length()))), 0.03f);
        for (var i = 0; i < 4; i++)
        {
            var angle = (i * MathF.Tau / 4f) + 0.5f;
            CandyPainters.Sparkle(canvas, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.84f, 0.14f, Soft.White);
        }
    }

    public static void Tick(PieceCanvas canvas) => Badge(canvas, UiTones.Green, IconShapes.Tick(1.2f, 0.13f));

    public static void Cross(PieceCanvas canvas) => Badge(canvas, UiTones.Red, IconShapes.Cross(0.3f, 0.13f));

    private static void Badge(PieceCanvas canvas, CandyPalette palette, ShapeField icon)
    {
        var face = Shapes.Circle(new Vector2(0f, -0.05f), 0.82f);
        UiBody.Paint(canvas, face, palette, -0.87f, 0.77f);
        UiBody.Icon(canvas, icon.Moved(new Vector2(0f, -0.05f)));
    }

    private static void Hollow(PieceCanvas canvas, ShapeField star)
    {
        canvas.Paint(star.Offset(0.02f), (p, d) =>
        {
            var colour = Soft.Mix(Soft.Rgb(34, 14, 58), Soft.Rgb(70, 40, 108), Soft.Step(-0.8f, 0.9f, p.Y));
            var lowerRim = (1f - Soft.Step(0.02f, 0.1f, -d)) * Soft.Step(-0.2f, 0.6f, p.Y);
            colour = Soft.Mix(colour, Soft.Rgb(190, 150, 230), lowerRim * 0.8f);
            var upperShade = (1f - Soft.Step(0.02f, 0.16f, -d)) * Soft.Step(0.2f, -0.6f, p.Y);
            return Soft.Mix(colour, Soft.Rgb(16, 4, 30), upperShade * 0.7f);
        });
    }
}
