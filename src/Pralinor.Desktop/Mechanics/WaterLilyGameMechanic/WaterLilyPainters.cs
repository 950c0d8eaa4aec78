/*
 * Paints water lilies as a pond block, a movable piece and a collected flower. Block lays a pond
 * tile and then calls Lily, Movable calls Lily alone at a larger size, and Collected skips the pad
 * and puts Flower on a glow. Lily draws the notched pad and its veins, then either Flower or a
 * closed bud. Later paint covers earlier paint, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// Water lilies: a notched lily pad with a closed pink bud when idle and a wide-open flower when active. The
/// block sits in a square pond tile (it never moves); the movable lily is the pad alone, like any falling piece.
/// </summary>
public static class WaterLilyPainters
{
    private static readonly CandyPalette pad = new(
        Soft.Rgb(190, 240, 150), Soft.Rgb(80, 180, 80), Soft.Rgb(30, 120, 60), Soft.Rgb(12, 64, 34));

    private static readonly CandyPalette petal = new(
        Soft.Rgb(255, 236, 246), Soft.Rgb(255, 170, 210), Soft.Rgb(220, 90, 150), Soft.Rgb(130, 30, 80));

    private static readonly CandyPalette heart = new(
        Soft.Rgb(255, 250, 190), Soft.Rgb(255, 214, 60), Soft.Rgb(220, 150, 10), Soft.Rgb(120, 70, 0));

    private static readonly Vector4 pond = Soft.Rgb(60, 150, 220);
    private static readonly Vector4 pondDeep = Soft.Rgb(24, 70, 150);

    public static void Block(PieceCanvas canvas, bool open)
    {
        var tile = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.9f, 0.9f), 0.18f);
        canvas.Paint(tile, (p, d) =>
        {
            // Ripple stays between 0 and 1 and repeats about every 0.35 from the centre (2π / 18),
            // so the rings add at most 8% white.
            var ripple = 0.5f + 0.5f * MathF.Sin(p.Length() * 18f);
            var colour = Soft.Mix(pond, pondDeep, Soft.Step(-0.9f, 0.9f, p.Y));
            colour = Soft.Mix(colour, Soft.White, 0.08f * ripple);
            // Distance d is negative inside the tile: the edge colour is full within 0.02 of the
            // outline and gone 0.06 inwards.
            return Soft.Mix(colour, pondDeep * 0.6f, 1f - Soft.Step(0.02f, 0.06f, -d));
        });
        Lily(canvas, 0.82f, open);
    }

    public static void Movable(PieceCanvas canvas, bool open) => Lily(canvas, 0.9f, open);

    /// <summary>The filled lily that flies to the goal panel: an open flower with a warm glow around it.</summary>
    public static void Collected(PieceCanvas canvas)
    {
        // The glow fades from alpha 0.7 at the centre to zero at radius 0.8, just outside the
        // flower's petals, which reach 0.75.
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.8f), (_, d) => Soft.WithAlpha(heart.Light, 0.7f * (1f - Soft.Step(-0.8f, 0f, d))), 0.3f);
        Flower(canvas, 0.75f);
    }

    private static void Lily(PieceCanvas canvas, float size, bool open)
    {
        var centre = new Vector2(0f, 0.06f);
        // The notch is a triangle from the centre towards the upper right. Its outer corners lie
        // more than 1.0 × size away, beyond the 0.78 × size radius, so the cut runs right through
        // the rim.
        var leaf = Shapes.Circle(centre, 0.78f * size)
            .Subtract(Shapes.Polygon(centre, centre + new Vector2(0.3f, -1f) * size, centre + new Vector2(0.85f, -0.75f) * size));
        CandyBody.PaintShadow(canvas, leaf);
        CandyBody.PaintBody(canvas, leaf, pad);
        // Veins fanning out from the centre.
        for (var vein = 0; vein < 7; vein++)
        {
            // Angles run from 0.9 to 5.22 radians. Intersecting with the shrunken leaf keeps veins
            // off the rim and out of the notch, which spans roughly 5.00 to 5.56.
            var (sin, cos) = MathF.SinCos(0.9f + (vein * 0.72f));
            canvas.Paint(Shapes.Capsule(centre, centre + new Vector2(cos, sin) * 0.66f * size, 0.012f).Intersect(leaf.Offset(-0.06f)),
                (_, _) => Soft.WithAlpha(pad.Light, 0.55f));
        }

        if (open)
        {
            Flower(canvas, 0.66f * size);
        }
        else
        {
            var bud = Shapes.Drop(centre + new Vector2(0f, 0.14f), 0.24f * size, 0.05f, 0.5f * size);
            CandyBody.PaintShadow(canvas, bud);
            CandyBody.PaintBody(canvas, bud, petal);
            // The crease is longer than needed and is trimmed to stay 0.03 inside the bud's
            // outline.
            canvas.Paint(Shapes.Capsule(centre + new Vector2(0f, 0.3f * size), centre + new Vector2(0f, -0.3f * size), 0.012f).Intersect(bud.Offset(-0.03f)),
                (_, _) => Soft.WithAlpha(petal.Dark, 0.6f));
            CandyBody.PaintGloss(canvas, bud, centre + new Vector2(-0.08f, -0.04f), 0.7f);
        }
    }

    /// <summary>
    /// Draws around (0, 0), not around the pad's centre, which lies 0.06 lower.
    /// </summary>
    private static void Flower(PieceCanvas canvas, float size)
    {
        for (var ring = 0; ring < 2; ring++)
        {
            // Eight full-length petals stand 45° apart; the six inner ones, 0.72 as long and 60°
            // apart, are turned by 0.3 radians and painted over them.
            var count = ring == 0 ? 8 : 6;
            var length = size * (ring == 0 ? 1f : 0.72f);
            for (var i = 0; i < count; i++)
            {
                var angle = (i * MathF.Tau / count) + (ring * 0.3f);
                var (sin, cos) = MathF.SinCos(angle);
                var tip = new Vector2(cos, sin) * length;
                // Centred at 0.55 of the length with a half-length of 0.45, a petal spans 0.10 to
                // 1.00 of it, so its tip lands exactly at length.
                var leaf = Shapes.Ellipse(tip * 0.55f, new Vector2(length * 0.45f, length * 0.17f)).Rotated(tip * 0.55f, angle);
                // The inner ring uses the petal colours moved one step lighter, which sets it
                // apart from the ring beneath.
                CandyBody.PaintBody(canvas, leaf, ring == 0 ? petal : new CandyPalette(Soft.White, petal.Light, petal.Base, petal.Dark));
            }
        }

        // Painted last to cover the petals' inner ends.
        CandyBody.Paint(canvas, Shapes.Circle(Vector2.Zero, size * 0.26f), heart, new Vector2(-size * 0.08f, -size * 0.09f));
    }
}
