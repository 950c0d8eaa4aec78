/*
 * Paints the sweets that stand beside the map's trail, one public method per picture, which
 * FlowPictures hands out as painter delegates. Each method lays the shadow on the ground first and
 * then builds its sweet from back to front, because later paint covers earlier paint. The swirled
 * head and the striped cane get a shadow, a colour function and a gloss in turn, while parts of a
 * single palette go through CandyBody.Paint. The methods share no changing state, and y grows
 * downwards, so a smaller y is higher up.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The sweets beside the map's trail, in the same glossy candy look as the buttons, a touch softer so they stay
/// scenery: a swirl lollipop, a cupcake with a cherry, a striped candy cane, and a little heap of sugared gumballs.
/// </summary>
public static class DecorationPainters
{
    private static readonly Vector4 groundShadow = new(0.06f, 0.02f, 0.1f, 0.35f);

    public static void Lollipop(PieceCanvas canvas)
    {
        Ground(canvas, 0.3f);
        // The stick's top end lies 0.37 below the head's centre, inside the head's radius of 0.55,
        // so the head painted later hides it.
        var stick = Shapes.Capsule(new Vector2(0f, 0.05f), new Vector2(0f, 0.86f), 0.06f);
        canvas.Paint(stick, (_, d) => Soft.Mix(Soft.Rgb(255, 250, 240), Soft.Rgb(196, 176, 170), 1f - Soft.Step(0.01f, 0.04f, -d)));
        var centre = new Vector2(0f, -0.32f);
        var head = Shapes.Circle(centre, 0.55f);
        CandyBody.PaintShadow(canvas, head);
        canvas.Paint(head, (p, d) =>
        {
            var q = p - centre;
            // The angle counts once, so the full-turn jump of Atan2 on the left shifts the sine by
            // a whole period and leaves no seam; a fractional factor would show one. Over the
            // radius of 0.55 the phase gains 8.25, about 1.3 turns of the spiral.
            var swirl = MathF.Sin(MathF.Atan2(q.Y, q.X) + (q.Length() * 15f));
            var colour = Soft.Mix(Soft.Rgb(255, 246, 252), Soft.Rgb(120, 200, 255), Soft.Step(-0.2f, 0.2f, swirl));
            colour = Soft.Mix(colour, UiTones.Blue.Dark, Soft.Step(0.2f, 0.55f, q.Length()) * 0.3f);
            // The distance d is negative inside a shape, so the rim is full down to a depth of
            // 0.02 and gone at 0.05.
            return Soft.Mix(colour, UiTones.Blue.Rim, 1f - Soft.Step(0.02f, 0.05f, -d));
        });
        CandyBody.PaintGloss(canvas, head, centre + new Vector2(-0.22f, -0.24f), 0.7f);
    }

    public static void Cupcake(PieceCanvas canvas)
    {
        Ground(canvas, 0.42f);
        var wrapper = Shapes.Polygon(new Vector2(-0.5f, 0.1f), new Vector2(0.5f, 0.1f), new Vector2(0.36f, 0.8f), new Vector2(-0.36f, 0.8f)).Offset(0.03f);
        canvas.Paint(wrapper, (p, d) =>
        {
            // One pleat spans 2 pi / 26, about 0.24, so roughly four fit across the wrapper's top.
            var pleat = 0.5f + (0.5f * MathF.Sin(p.X * 26f));
            var colour = Soft.Mix(Soft.Rgb(255, 150, 190), Soft.Rgb(220, 80, 140), pleat * 0.7f);
            return Soft.Mix(colour, Soft.Rgb(130, 30, 80), 1f - Soft.Step(0.02f, 0.05f, -d));
        });
        // The four circles are joined before painting, so the rim follows their common outline
        // instead of crossing the frosting. The side circles reach down to y 0.28 and so cover the
        // wrapper's upper edge at 0.1.
        var frosting = Shapes.Circle(new Vector2(-0.3f, 0.02f), 0.26f).Union(Shapes.Circle(new Vector2(0.3f, 0.02f), 0.26f))
            .Union(Shapes.Circle(new Vector2(0f, -0.12f), 0.34f)).Union(Shapes.Circle(new Vector2(0f, -0.42f), 0.2f));
        CandyBody.Paint(canvas, frosting, new CandyPalette(Soft.White, Soft.Rgb(255, 236, 246), Soft.Rgb(230, 190, 220), Soft.Rgb(150, 90, 140)),
            new Vector2(-0.2f, -0.3f));
        var cherry = Shapes.Circle(new Vector2(0.04f, -0.66f), 0.14f);
        CandyBody.Paint(canvas, cherry, UiTones.Red, new Vector2(-0.02f, -0.72f));
        foreach (var (at, colour) in new[] { (new Vector2(-0.3f, -0.02f), Soft.Rgb(90, 200, 255)), (new Vector2(0.22f, -0.16f), Soft.Rgb(255, 210, 60)),
                     (new Vector2(0.06f, 0.08f), Soft.Rgb(120, 230, 120)), (new Vector2(-0.1f, -0.3f), Soft.Rgb(255, 120, 170)) })
        {
            canvas.Paint(Shapes.Capsule(at, at + new Vector2(0.07f, 0.04f), 0.025f), (_, _) => colour);
        }
    }

    public static void CandyCane(PieceCanvas canvas)
    {
        Ground(canvas, 0.26f);
        var hookCentre = new Vector2(-0.12f, -0.42f);
        // The ring's right side is at -0.12 + 0.32 = 0.2, the stem's x, and its left side at
        // -0.44, where the small circle rounds off the cut end. The intersection is negative above
        // the hook's centre and so keeps the upper half. Moving the hook means moving the stem and
        // that circle too.
        var cane = Shapes.Capsule(new Vector2(0.2f, -0.42f), new Vector2(0.2f, 0.84f), 0.13f)
            .Union(Shapes.Ring(hookCentre, 0.32f, 0.13f).Intersect(p => p.Y - hookCentre.Y))
            .Union(Shapes.Circle(new Vector2(-0.44f, hookCentre.Y), 0.13f));
        CandyBody.PaintShadow(canvas, cane);
        canvas.Paint(cane, (p, d) =>
        {
            var stripe = MathF.Sin((p.X + p.Y) * 12f);
            var colour = Soft.Mix(Soft.Rgb(255, 250, 250), Soft.Rgb(232, 40, 70), Soft.Step(-0.15f, 0.15f, stripe));
            return Soft.Mix(colour, Soft.Rgb(120, 20, 40), 1f - Soft.Step(0.02f, 0.05f, -d));
        });
        CandyBody.PaintGloss(canvas, cane, new Vector2(0.14f, -0.1f), 0.5f);
    }

    public static void Gumdrops(PieceCanvas canvas)
    {
        Ground(canvas, 0.66f);
        // The outer two come first, so the middle one overlaps them and stands in front.
        Gumdrop(canvas, new Vector2(-0.46f, 0.86f), 0.34f, UiTones.Green);
        Gumdrop(canvas, new Vector2(0.48f, 0.86f), 0.3f, UiTones.Gold);
        Gumdrop(canvas, new Vector2(0f, 0.62f), 0.4f, UiTones.Violet);
    }

    private static void Gumdrop(PieceCanvas canvas, Vector2 bottomCentre, float size, CandyPalette palette)
    {
        // The drop rests on the given point: with bottom y 0.86 and size 0.34 its centre is at
        // 0.52.
        var centre = bottomCentre - new Vector2(0f, size);
        var drop = Shapes.Circle(centre, size);
        CandyBody.Paint(canvas, drop, palette, centre + new Vector2(-size * 0.35f, -size * 0.4f));
        // Sugar grains on the gumdrop's skin.
        for (var i = 0; i < 7; i++)
        {
            // Sine and cosine of the index scatter the grains the same way every time. An offset
            // is at most 0.6 times the root of 2, about 0.85 of the size, so the grains stay on
            // the skin even at size 0.3.
            var at = centre + (new Vector2(MathF.Sin(i * 2.4f), MathF.Cos(i * 1.7f)) * size * 0.6f);
            canvas.Paint(Shapes.Circle(at, 0.022f), (_, _) => Soft.WithAlpha(Soft.White, 0.8f));
        }
    }

    private static void Ground(PieceCanvas canvas, float width) =>
        canvas.Paint(Shapes.Ellipse(new Vector2(0f, 0.86f), new Vector2(width + 0.2f, 0.09f)), (_, _) => groundShadow, 0.08f);
}
