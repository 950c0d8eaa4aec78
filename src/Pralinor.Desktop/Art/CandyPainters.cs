using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>
/// The candy family: plain, striped, wrapped and lamp-charged. Every variant keeps the colour's own silhouette,
/// so a striped red heart is still a heart.
/// </summary>
public static class CandyPainters
{
    private const float StripePeriod = 0.34f;
    private const float StripeHalfWidth = 0.068f;

    public static void Plain(PieceCanvas canvas, CandyStyle style) =>
        CandyBody.Paint(canvas, style.Shape, style.Palette, style.ShineSpot);

    /// <summary>Bands run across the candy in the direction its explosion travels.</summary>
    public static void Striped(PieceCanvas canvas, CandyStyle style, bool horizontal)
    {
        CandyBody.PaintShadow(canvas, style.Shape);
        CandyBody.PaintBody(canvas, style.Shape, style.Palette);
        var inner = style.Shape.Offset(-0.05f);
        ShapeField bands = p =>
        {
            var along = horizontal ? p.Y : p.X;
            var phase = along / StripePeriod + 0.5f;
            var distance = MathF.Abs(phase - MathF.Floor(phase) - 0.5f) * StripePeriod;
            return distance - StripeHalfWidth;
        };
        var palette = style.Palette;
        canvas.Paint(inner.Intersect(bands), (p, d) =>
        {
            var shade = Soft.Step(-0.8f, 0.9f, p.Y + 0.3f * p.X);
            var colour = Soft.Mix(Soft.White, Soft.Mix(palette.Light, Soft.White, 0.35f), shade);
            return Soft.WithAlpha(colour, 0.93f);
        });
        // A thin dark seam on each band's edges keeps the stripes legible against pale colours such as yellow.
        canvas.Paint(inner.Intersect(p => MathF.Abs(bands(p)) - 0.012f), (_, _) => Soft.WithAlpha(palette.Dark, 0.35f));
        CandyBody.PaintGloss(canvas, style.Shape, style.ShineSpot, 0.85f);
    }

    /// <summary>The candy shrunk into a wrapper with a twisted, crimped end on each side.</summary>
    public static void Wrapped(PieceCanvas canvas, CandyStyle style)
    {
        var palette = style.Palette;
        var ends = WrapperEnd(1f).Union(WrapperEnd(-1f));
        CandyBody.PaintShadow(canvas, ends);
        canvas.Paint(ends, (p, d) =>
        {
            // Folds fan out from the twist, so the shading follows the angle around it.
            var knot = new Vector2(MathF.Sign(p.X) * 0.42f, 0f);
            var angle = MathF.Atan2(p.Y - knot.Y, MathF.Abs(p.X - knot.X));
            var fold = 0.5f + 0.5f * MathF.Cos(angle * 9f);
            var colour = Soft.Mix(palette.Light, palette.Base, 0.25f + 0.45f * fold);
            colour = Soft.Mix(colour, palette.Dark, Soft.Step(0.2f, 0.7f, p.Y) * 0.35f);
            return Soft.Mix(colour, palette.Rim, 1f - Soft.Step(0.015f, 0.04f, -d));
        });
        var knots = Shapes.RoundedBox(new Vector2(0.44f, 0f), new Vector2(0.07f, 0.13f), 0.05f)
            .Union(Shapes.RoundedBox(new Vector2(-0.44f, 0f), new Vector2(0.07f, 0.13f), 0.05f));
        canvas.Paint(knots, (p, d) => Soft.Mix(palette.Dark, palette.Rim, 1f - Soft.Step(0.01f, 0.035f, -d)));

        var body = style.Shape.Scaled(0.66f);
        CandyBody.PaintBody(canvas, body, palette);
        // Cellophane: a pale diagonal sheen over the wrapped candy, brighter at its rim.
        canvas.Paint(body.Offset(-0.02f), (p, d) =>
        {
            var crinkle = 0.5f + 0.5f * MathF.Sin((p.X + p.Y) * 17f);
            return Soft.WithAlpha(Soft.White, 0.03f + 0.06f * crinkle + 0.18f * (1f - Soft.Step(0f, 0.1f, -d)));
        });
        CandyBody.PaintGloss(canvas, body, style.ShineSpot * 0.66f, 0.9f);
        CandyBody.PaintGloss(canvas, ends.Offset(-0.03f), new Vector2(-0.72f, -0.22f), 0.35f);
    }

    /// <summary>A lamp-charged candy: the plain candy a little smaller inside a warm glow and a sparkle.</summary>
    public static void LampCharged(PieceCanvas canvas, CandyStyle style)
    {
        var shape = style.Shape.Scaled(0.84f);
        var warm = new Vector4(1f, 0.86f, 0.35f, 1f);
        canvas.Paint(shape.Offset(0.05f), (_, d) => Soft.WithAlpha(warm, 0.85f * (1f - Soft.Step(0f, 0.2f, d))), 0.22f);
        CandyBody.Paint(canvas, shape, style.Palette, style.ShineSpot * 0.84f);
        canvas.Paint(shape.Offset(0.02f).Subtract(shape.Offset(-0.015f)), (_, _) => Soft.WithAlpha(new Vector4(1f, 0.95f, 0.6f, 1f), 0.9f));
        Sparkle(canvas, new Vector2(0.58f, -0.6f), 0.3f, Soft.White);
    }

    /// <summary>A four-pointed twinkle, used for charged pieces and as a particle.</summary>
    public static void Sparkle(PieceCanvas canvas, Vector2 centre, float radius, Vector4 colour)
    {
        var star = Shapes.Rhombus(new Vector2(radius * 0.22f, radius), 0.004f).Moved(centre)
            .Union(Shapes.Rhombus(new Vector2(radius, radius * 0.22f), 0.004f).Moved(centre));
        canvas.Paint(Shapes.Circle(centre, radius * 0.35f), (_, d) => Soft.WithAlpha(colour, 0.6f * (1f - Soft.Step(-radius * 0.35f, radius * 0.2f, d))), radius * 0.4f);
        canvas.Paint(star, (_, _) => colour);
    }

    /// <summary>One crimped wrapper end; <paramref name="side"/> is +1 for the right and −1 for the left.</summary>
    private static ShapeField WrapperEnd(float side)
    {
        Vector2[] outline =
        [
            new(0.40f, -0.10f), new(0.88f, -0.50f), new(0.80f, -0.25f), new(0.91f, -0.08f),
            new(0.81f, 0.08f), new(0.91f, 0.26f), new(0.85f, 0.50f), new(0.40f, 0.10f),
        ];
        var mirrored = outline.Select(v => new Vector2(v.X * side, v.Y)).ToArray();
        if (side < 0f)
        {
            Array.Reverse(mirrored);
        }

        return Shapes.Polygon(mirrored).Offset(0.035f);
    }
}
