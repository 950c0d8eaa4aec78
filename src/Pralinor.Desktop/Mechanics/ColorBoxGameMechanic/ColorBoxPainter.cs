using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// Colour boxes: a wooden crate with a panel of its candy's colour and the candy's own silhouette on it, so the
/// box reads by shape as well as by colour. A two-layer box is still gift-wrapped: a ribbon cross and a bow over
/// the panel, and two pips in the corner where a one-layer box shows one.
/// </summary>
public static class ColorBoxPainter
{
    private static readonly CandyPalette wood = new(
        Soft.Rgb(246, 214, 160), Soft.Rgb(214, 160, 96), Soft.Rgb(150, 98, 50), Soft.Rgb(84, 50, 22));

    /// <summary>The goal icon of "colour boxes of any colour": the crate with all six candies on a pale panel.</summary>
    public static void AllColors(PieceCanvas canvas)
    {
        var crate = Crate(canvas);
        var panel = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.62f, 0.62f), 0.08f);
        CandyBody.PaintBody(canvas, panel, wood with { Base = Soft.Rgb(255, 244, 224), Dark = Soft.Rgb(226, 200, 170) });
        for (var i = 0; i < CandyStyle.All.Count; i++)
        {
            var style = CandyStyle.All[i];
            var centre = new Vector2(((i % 3) - 1) * 0.38f, ((i / 3) - 0.5f) * 0.56f);
            var candy = style.Shape.Scaled(0.24f).Moved(centre);
            CandyBody.Paint(canvas, candy, style.Palette, centre + (style.ShineSpot * 0.24f));
        }

        CandyBody.PaintGloss(canvas, crate, new Vector2(-0.55f, -0.6f), 0.55f);
    }

    // The wooden frame every box shares, with the dark recess its panel sits in.
    private static ShapeField Crate(PieceCanvas canvas)
    {
        var crate = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.86f, 0.86f), 0.14f);
        CandyBody.PaintShadow(canvas, crate);
        CandyBody.PaintBody(canvas, crate, wood);
        // Plank seams across the frame.
        canvas.Paint(crate.Offset(-0.04f).Intersect(p => MathF.Abs(MathF.Abs(p.Y) - 0.43f) - 0.012f),
            (_, _) => Soft.WithAlpha(wood.Rim, 0.45f));
        canvas.Paint(Shapes.RoundedBox(Vector2.Zero, new Vector2(0.65f, 0.65f), 0.1f), (_, _) => Soft.WithAlpha(wood.Rim, 0.8f));
        return crate;
    }

    private static readonly CandyPalette ribbon = new(
        Soft.Rgb(255, 255, 240), Soft.Rgb(255, 236, 160), Soft.Rgb(232, 180, 60), Soft.Rgb(140, 92, 10));

    public static void Paint(PieceCanvas canvas, CandyStyle style, int layers)
    {
        var crate = Crate(canvas);
        var panel = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.62f, 0.62f), 0.08f);
        CandyBody.PaintBody(canvas, panel, style.Palette);
        var emblem = style.Shape.Scaled(0.5f);
        canvas.Paint(emblem.Offset(0.025f), (_, _) => Soft.WithAlpha(style.Palette.Rim, 0.75f));
        canvas.Paint(emblem, (p, d) => Soft.Mix(style.Palette.Light, Soft.White, 0.35f * (1f - Soft.Step(-0.5f, 0.5f, p.Y))));

        if (layers >= 2)
        {
            var band = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.12f, 0.86f), 0.02f)
                .Union(Shapes.RoundedBox(Vector2.Zero, new Vector2(0.86f, 0.12f), 0.02f))
                .Intersect(crate.Offset(-0.02f));
            CandyBody.PaintBody(canvas, band, ribbon);
            var bow = Shapes.Ellipse(new Vector2(-0.2f, -0.02f), new Vector2(0.22f, 0.13f)).Rotated(new Vector2(-0.2f, -0.02f), 0.45f)
                .Union(Shapes.Ellipse(new Vector2(0.2f, -0.02f), new Vector2(0.22f, 0.13f)).Rotated(new Vector2(0.2f, -0.02f), -0.45f))
                .Union(Shapes.Circle(Vector2.Zero, 0.1f));
            CandyBody.PaintShadow(canvas, bow);
            CandyBody.PaintBody(canvas, bow, ribbon);
        }

        Blocks.LayerPips.Paint(canvas, layers, 0.74f, ribbon.Base, ribbon.Rim);
        CandyBody.PaintGloss(canvas, crate, new Vector2(-0.55f, -0.6f), 0.55f);
    }
}
