using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.Blocks;

namespace Pralinor.Desktop.Mechanics.Marshmallow;

/// <summary>
/// Marshmallow: a soft pastel pillow for one layer, a stack of pillows for more, one tier per hit it still takes.
/// </summary>
public static class MarshmallowPainter
{
    private static readonly Vector4 top = Soft.Rgb(255, 252, 250);
    private static readonly Vector4 side = Soft.Rgb(250, 205, 225);
    private static readonly Vector4 shade = Soft.Rgb(215, 150, 185);
    private static readonly Vector4 rim = Soft.Rgb(160, 90, 130);

    public static void Paint(PieceCanvas canvas, int layers)
    {
        const float bottom = 0.86f;
        const float topEdge = -0.86f;
        var tier = (bottom - topEdge) / layers;
        var all = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.86f, 0.86f), 0.3f);
        CandyBody.PaintShadow(canvas, all);
        // Lowest tier first, so each one above overlaps the seam of the one below.
        for (var i = 0; i < layers; i++)
        {
            var centreY = bottom - (tier * (i + 0.5f));
            var halfHeight = (tier * 0.5f) + 0.03f;
            var inset = 0.02f * i;
            var pillow = Shapes.RoundedBox(new Vector2(0f, centreY), new Vector2(0.86f - inset, halfHeight), MathF.Min(0.28f, halfHeight * 0.9f));
            canvas.Paint(pillow, (p, d) =>
            {
                var v = (p.Y - (centreY - halfHeight)) / (2f * halfHeight);
                var colour = Soft.Mix(top, side, Soft.Step(0.2f, 1f, v));
                colour = Soft.Mix(colour, shade, Soft.Step(0.6f, 1f, MathF.Abs(p.X) / 0.86f) * 0.5f);
                return Soft.Mix(colour, rim, 1f - Soft.Step(0.015f, 0.04f, -d));
            });
        }

        canvas.Paint(Shapes.Ellipse(new Vector2(-0.38f, topEdge + 0.2f), new Vector2(0.28f, 0.07f)), (_, _) => Soft.WithAlpha(Soft.White, 0.9f), 0.04f);
        if (layers > 1)
        {
            LayerPips.Paint(canvas, layers, 0.68f, shade, rim);
        }
    }
}
