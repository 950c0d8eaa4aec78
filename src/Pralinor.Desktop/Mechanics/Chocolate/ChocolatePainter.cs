/*
 * Paints one fixed picture: the bar's shadow and body, four raised squares, then a gloss over the
 * whole. The squares are 0.64 wide around centres 0.8 apart, which leaves a groove of 0.16 where
 * the bar shows through.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Chocolate;

/// <summary>A square of chocolate bar: four bevelled pieces with a glossy top, filling the cell it took over.</summary>
public static class ChocolatePainter
{
    private static readonly CandyPalette chocolate = new(
        Soft.Rgb(160, 100, 62), Soft.Rgb(112, 64, 36), Soft.Rgb(70, 38, 20), Soft.Rgb(38, 18, 8));

    public static void Paint(PieceCanvas canvas)
    {
        var bar = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.9f, 0.9f), 0.14f);
        CandyBody.PaintShadow(canvas, bar);
        CandyBody.PaintBody(canvas, bar, chocolate);
        foreach (var centre in new[] { new Vector2(-0.4f, -0.4f), new Vector2(0.4f, -0.4f), new Vector2(-0.4f, 0.4f), new Vector2(0.4f, 0.4f) })
        {
            var piece = Shapes.RoundedBox(centre, new Vector2(0.32f, 0.32f), 0.07f);
            canvas.Paint(piece, (p, d) =>
            {
                var q = p - centre;
                var lit = Soft.Step(0.3f, -0.3f, q.X + q.Y);
                // The distance d is negative inside the piece, so bevel falls from 1 at the edge
                // to 0 at a depth of 0.08. The edge turns light on the upper left and dark on the
                // lower right.
                var bevel = 1f - Soft.Step(0f, 0.08f, -d);
                var colour = Soft.Mix(chocolate.Base, chocolate.Light, lit * 0.5f);
                return Soft.Mix(colour, q.X + q.Y < 0f ? chocolate.Light : chocolate.Dark, bevel * 0.8f);
            });
        }

        CandyBody.PaintGloss(canvas, bar, new Vector2(-0.55f, -0.6f), 0.45f);
    }
}
