using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// Colour collection boxes. Each of the four cells is a riveted steel plate tinted with the box's colour that
/// fills its square, so the four tile into one big block; the overlay over them is a padlocked jar holding the
/// candy's silhouette, with a white badge low in the middle where the counter is written.
/// </summary>
public static class CollectionBoxPainter
{
    private static readonly Vector4 steel = Soft.Rgb(150, 158, 182);
    private static readonly Vector4 steelDark = Soft.Rgb(62, 66, 90);
    private static readonly CandyPalette brass = new(
        Soft.Rgb(255, 246, 190), Soft.Rgb(240, 196, 80), Soft.Rgb(180, 124, 30), Soft.Rgb(96, 60, 8));

    /// <summary>One cell of the box: a plate reaching the edges of its square, rivets in the corners.</summary>
    public static void Cell(PieceCanvas canvas, CandyStyle style)
    {
        var plate = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.98f, 0.98f), 0.06f);
        var tone = Soft.Mix(steel, style.Palette.Dark, 0.45f);
        canvas.Paint(plate, (p, d) =>
        {
            var lit = Soft.Step(-1f, 1f, p.Y + 0.4f * p.X);
            var colour = Soft.Mix(Soft.Mix(tone, Soft.White, 0.25f), Soft.Mix(tone, steelDark, 0.6f), lit);
            // Brushed metal: faint diagonal streaks.
            colour = Soft.Mix(colour, Soft.White, 0.05f * (0.5f + 0.5f * MathF.Sin((p.X - p.Y) * 40f)));
            return Soft.Mix(colour, steelDark, 1f - Soft.Step(0.02f, 0.07f, -d));
        });
        foreach (var corner in new[] { new Vector2(-0.72f, -0.72f), new Vector2(0.72f, -0.72f), new Vector2(-0.72f, 0.72f), new Vector2(0.72f, 0.72f) })
        {
            var rivet = Shapes.Circle(corner, 0.09f);
            canvas.Paint(rivet.Moved(new Vector2(0.02f, 0.03f)), (_, _) => Soft.WithAlpha(steelDark, 0.6f), 0.03f);
            canvas.Paint(rivet, (p, _) => Soft.Mix(Soft.White, steel, Soft.Step(-0.08f, 0.08f, (p - corner).X + (p - corner).Y)));
        }
    }

    /// <summary>The overlay drawn over the four cells: a locked jar of the colour with a badge for the counter.</summary>
    public static void Overlay(PieceCanvas canvas, CandyStyle style)
    {
        var palette = style.Palette;
        var jar = Shapes.RoundedBox(new Vector2(0f, 0.08f), new Vector2(0.66f, 0.66f), 0.3f);
        CandyBody.PaintShadow(canvas, jar);
        canvas.Paint(jar, (p, d) =>
        {
            // Tinted glass: the colour shows through, darker towards the rim.
            var colour = Soft.Mix(palette.Light, palette.Base, Soft.Step(-0.6f, 0.8f, p.Y));
            colour = Soft.Mix(colour, palette.Dark, 0.5f * (1f - Soft.Step(0f, 0.16f, -d)));
            return Soft.WithAlpha(Soft.Mix(colour, palette.Rim, 1f - Soft.Step(0.015f, 0.04f, -d)), 0.96f);
        });
        var candy = style.Shape.Scaled(0.42f).Moved(new Vector2(0f, -0.06f));
        CandyBody.Paint(canvas, candy, palette, style.ShineSpot * 0.42f + new Vector2(0f, -0.06f));

        var lid = Shapes.RoundedBox(new Vector2(0f, -0.62f), new Vector2(0.5f, 0.1f), 0.06f);
        CandyBody.PaintBody(canvas, lid, brass);
        var shackle = Shapes.Ring(new Vector2(0f, -0.78f), 0.14f, 0.035f).Intersect(p => p.Y + 0.74f);
        canvas.Paint(shackle, (_, _) => brass.Dark);

        var badge = Shapes.Circle(new Vector2(0f, 0.48f), 0.26f);
        canvas.Paint(badge.Offset(0.04f), (_, _) => Soft.WithAlpha(palette.Rim, 0.9f));
        canvas.Paint(badge, (p, _) => Soft.Mix(Soft.White, Soft.Rgb(236, 230, 246), Soft.Step(0.3f, 0.7f, p.Y)));
        CandyBody.PaintGloss(canvas, jar, new Vector2(-0.42f, -0.32f), 0.7f);
    }
}
