/*
 * Paints the colour bomb in layers: shadow, chocolate body, sprinkles, then a gloss over them all.
 * The ball reuses CandyBody's shading, and the sprinkles take their tones from CandyStyle.All, so
 * a palette change there also shows here.
 */
using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>The colour bomb: a dark chocolate ball covered in sprinkles of every candy colour.</summary>
public static class ColorBombPainter
{
    private const int SprinkleCount = 26;
    private const float GoldenAngle = 2.39996323f;

    private static readonly CandyPalette chocolate = new(
        Soft.Rgb(125, 78, 55), Soft.Rgb(74, 40, 28), Soft.Rgb(40, 20, 14), Soft.Rgb(20, 9, 6));

    public static void Paint(PieceCanvas canvas)
    {
        var ball = Shapes.Circle(new Vector2(0f, 0.02f), 0.80f);
        CandyBody.PaintShadow(canvas, ball);
        CandyBody.PaintBody(canvas, ball, chocolate);
        // The clip radius is 0.80 - 0.07 = 0.73. The outermost sprinkle is centred about 0.65 from
        // the middle and reaches up to 0.099 further, so one pointing outwards could otherwise run
        // into the ball's dark outline.
        var clip = ball.Offset(-0.07f);
        for (var i = 0; i < SprinkleCount; i++)
        {
            // A sunflower spiral spreads the sprinkles evenly without any two touching.
            var radius = 0.66f * MathF.Sqrt((i + 0.5f) / SprinkleCount);
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var centre = new Vector2(cos * radius, sin * radius + 0.02f);
            var (tiltSin, tiltCos) = MathF.SinCos(i * 1.7f);
            var half = new Vector2(tiltCos, tiltSin) * 0.065f;
            // With six styles, 26 sprinkles give the first two colours five each and the other
            // four colours four each.
            var colour = CandyStyle.All[i % CandyStyle.All.Count].Palette;
            var sprinkle = Shapes.Capsule(centre - half, centre + half, 0.034f).Intersect(clip);
            canvas.Paint(sprinkle, (p, d) =>
            {
                var lit = Soft.Step(0.03f, -0.03f, Vector2.Dot(p - centre, new Vector2(0.6f, 0.8f)));
                return Soft.Mix(colour.Base, colour.Light, lit * 0.8f);
            });
        }

        CandyBody.PaintGloss(canvas, ball, new Vector2(-0.38f, -0.42f), 0.75f);
    }
}
