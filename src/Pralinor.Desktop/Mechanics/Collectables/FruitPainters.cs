/*
 * Paints three independent pictures, each from back to front, as later layers cover earlier ones.
 * Shading callbacks get the point p and its signed distance d, negative inside a shape, so -d is
 * the depth from the edge. The y axis points down, and the methods share nothing but constant
 * palettes.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics;

/// <summary>The collectables carried to the bottom and the ball: a pair of cherries, a watermelon slice, a beach ball.</summary>
public static class FruitPainters
{
    private static readonly CandyPalette cherryRed = new(
        Soft.Rgb(255, 150, 160), Soft.Rgb(220, 20, 50), Soft.Rgb(140, 0, 30), Soft.Rgb(80, 0, 16));

    private static readonly CandyPalette leafGreen = new(
        Soft.Rgb(190, 240, 130), Soft.Rgb(80, 180, 60), Soft.Rgb(30, 110, 40), Soft.Rgb(14, 60, 20));

    private static readonly CandyPalette melonFlesh = new(
        Soft.Rgb(255, 170, 170), Soft.Rgb(250, 70, 90), Soft.Rgb(200, 30, 60), Soft.Rgb(40, 100, 40));

    private static readonly Vector4 stem = Soft.Rgb(96, 64, 30);

    public static void Cherry(PieceCanvas canvas)
    {
        // Both stems meet at (0.1, -0.7), and their lower ends lie inside the cherries, so they
        // are painted before the fruit that hides those ends.
        var stems = Shapes.Capsule(new Vector2(-0.36f, 0.18f), new Vector2(0.1f, -0.7f), 0.04f)
            .Union(Shapes.Capsule(new Vector2(0.4f, 0.26f), new Vector2(0.1f, -0.7f), 0.04f));
        canvas.Paint(stems, (_, _) => stem);
        var leaf = Shapes.Ellipse(new Vector2(0.34f, -0.66f), new Vector2(0.26f, 0.11f)).Rotated(new Vector2(0.34f, -0.66f), -0.4f);
        CandyBody.PaintBody(canvas, leaf, leafGreen);
        canvas.Paint(Shapes.Capsule(new Vector2(0.14f, -0.6f), new Vector2(0.52f, -0.74f), 0.012f), (_, _) => leafGreen.Dark);
        foreach (var (centre, radius) in new[] { (new Vector2(-0.36f, 0.36f), 0.4f), (new Vector2(0.4f, 0.44f), 0.38f) })
        {
            var fruit = Shapes.Circle(centre, radius);
            CandyBody.Paint(canvas, fruit, cherryRed, centre + new Vector2(-0.16f, -0.14f));
        }
    }

    public static void Watermelon(PieceCanvas canvas)
    {
        // A slice: the lower half of a disc, rind along the round edge.
        var centre = new Vector2(0f, -0.22f);
        // The added field is negative only for points lower than the centre, so the intersection
        // keeps the half of the disc under the cut.
        var disc = Shapes.Circle(centre, 0.9f).Intersect(p => centre.Y - p.Y);
        CandyBody.PaintShadow(canvas, disc);
        canvas.Paint(disc, (p, d) =>
        {
            var fromEdge = -d;
            // Depth picks the band: green rind up to 0.12, a pale strip up to 0.18, then flesh,
            // lightest near the cut and at its base colour from 0.6 below it.
            var colour = fromEdge < 0.12f ? Soft.Mix(leafGreen.Dark, leafGreen.Base, fromEdge / 0.12f)
                : fromEdge < 0.18f ? Soft.Rgb(236, 250, 210)
                : Soft.Mix(melonFlesh.Base, melonFlesh.Light, Soft.Step(0.6f, 0.2f, p.Y - centre.Y));
            return Soft.Mix(colour, leafGreen.Rim, 1f - Soft.Step(0.015f, 0.04f, fromEdge));
        });
        foreach (var seed in new[] { new Vector2(-0.42f, 0.02f), new Vector2(0f, 0.1f), new Vector2(0.42f, 0.02f), new Vector2(-0.2f, 0.32f), new Vector2(0.22f, 0.32f) })
        {
            canvas.Paint(Shapes.Drop(seed + new Vector2(0f, 0.05f), 0.05f, 0.02f, 0.1f), (_, _) => Soft.Rgb(30, 16, 10));
        }

        CandyBody.PaintGloss(canvas, disc.Offset(-0.2f), new Vector2(-0.4f, -0.02f), 0.5f);
    }

    public static void Ball(PieceCanvas canvas)
    {
        var ball = Shapes.Circle(Vector2.Zero, 0.8f);
        CandyBody.PaintShadow(canvas, ball);
        Vector4[] segments = [Soft.Rgb(240, 50, 60), Soft.White, Soft.Rgb(40, 120, 240), Soft.White, Soft.Rgb(255, 210, 40), Soft.White];
        canvas.Paint(ball, (p, d) =>
        {
            var angle = MathF.Atan2(p.Y, p.X) + MathF.PI;
            // The angle runs from 0 to tau, so straight down gives 1.5 pi / (tau / 6) = 4.5,
            // segment 4, the yellow one. At exactly tau the index would be 6, one past the end,
            // and the remainder wraps it to 0.
            var colour = segments[(int)(angle / (MathF.Tau / segments.Length)) % segments.Length];
            var shade = Soft.Step(-0.8f, 0.9f, p.Y + 0.3f * p.X);
            colour = Soft.Mix(colour, colour * 0.55f, shade * 0.6f);
            // Multiplying the colour by 0.55 scaled its alpha too, so alpha is set back to 1 to
            // keep the ball opaque.
            return Soft.WithAlpha(Soft.Mix(colour, Soft.Rgb(40, 30, 60), 1f - Soft.Step(0.02f, 0.05f, -d)), 1f);
        });
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.12f), (_, _) => Soft.Rgb(250, 250, 250));
        CandyBody.PaintGloss(canvas, ball, new Vector2(-0.36f, -0.42f), 0.9f);
    }
}
