using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>
/// The glossy hard-candy look shared by every piece: a soft drop shadow, a body lit from the top left with a
/// darker bevel and a bright bounce light along the bottom edge, a crisp dark outline that keeps the
/// silhouette readable when drawn small, and a glaze highlight with a shine dot on top.
/// </summary>
public static class CandyBody
{
    private static readonly Vector4 shadowColour = new(0.10f, 0.02f, 0.12f, 0.38f);

    public static void Paint(PieceCanvas canvas, ShapeField shape, CandyPalette palette, Vector2 shineSpot)
    {
        PaintShadow(canvas, shape);
        PaintBody(canvas, shape, palette);
        PaintGloss(canvas, shape, shineSpot, 1f);
    }

    public static void PaintShadow(PieceCanvas canvas, ShapeField shape) =>
        canvas.Paint(shape.Moved(new Vector2(0.025f, 0.07f)).Offset(0.01f), (_, _) => shadowColour, 0.12f);

    public static void PaintBody(PieceCanvas canvas, ShapeField shape, CandyPalette palette) =>
        canvas.Paint(shape, (p, d) =>
        {
            var inside = -d;
            var light = Soft.Step(-0.85f, 0.85f, p.Y + 0.3f * p.X);
            var colour = light < 0.45f
                ? Soft.Mix(palette.Light, palette.Base, light / 0.45f)
                : Soft.Mix(palette.Base, palette.Dark, (light - 0.45f) / 0.55f * 0.85f);
            var bevel = 1f - Soft.Step(0f, 0.24f, inside);
            colour = Soft.Mix(colour, palette.Dark, bevel * 0.45f);
            var bounce = Soft.Step(0.05f, 0.75f, p.Y) * Soft.Step(0.035f, 0.07f, inside) * (1f - Soft.Step(0.09f, 0.19f, inside));
            colour = Soft.Mix(colour, palette.Light, bounce * 0.55f);
            var outline = 1f - Soft.Step(0.02f, 0.045f, inside);
            return Soft.Mix(colour, palette.Rim, outline * 0.92f);
        });

    /// <summary>The glaze: a soft reflection over the upper part of the shape and a bright shine dot.</summary>
    public static void PaintGloss(PieceCanvas canvas, ShapeField shape, Vector2 shineSpot, float strength)
    {
        var glaze = shape.Offset(-0.085f).Intersect(Shapes.Ellipse(new Vector2(-0.08f, -0.62f), new Vector2(1.05f, 0.72f)));
        canvas.Paint(glaze, (p, _) => Soft.WithAlpha(Soft.White, strength * 0.62f * (1f - Soft.Step(-0.8f, -0.02f, p.Y))), 0.03f);
        canvas.Paint(Shapes.Ellipse(shineSpot, new Vector2(0.10f, 0.075f)).Rotated(shineSpot, -0.6f),
            (_, _) => Soft.WithAlpha(Soft.White, strength * 0.95f), 0.015f);
        canvas.Paint(Shapes.Circle(shineSpot + new Vector2(0.16f, -0.07f), 0.032f),
            (_, _) => Soft.WithAlpha(Soft.White, strength * 0.85f));
    }
}
