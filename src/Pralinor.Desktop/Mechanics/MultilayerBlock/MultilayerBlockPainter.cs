using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.Blocks;

namespace Pralinor.Desktop.Mechanics.MultilayerBlock;

/// <summary>
/// A layered sugar block: a lilac slab with one visible sheet edge per layer along its lower right side and the
/// number of hits it still takes in large digits.
/// </summary>
public static class MultilayerBlockPainter
{
    private static readonly CandyPalette slab = new(
        Soft.Rgb(210, 200, 245), Soft.Rgb(150, 135, 215), Soft.Rgb(95, 80, 170), Soft.Rgb(45, 32, 100));

    public static void Paint(PieceCanvas canvas, int layers)
    {
        var face = Shapes.RoundedBox(new Vector2(-0.06f, -0.06f), new Vector2(0.82f, 0.82f), 0.16f);
        CandyBody.PaintShadow(canvas, face.Moved(new Vector2(0.1f, 0.1f)));
        // The sheets under the top one, offset down and to the right, darker the deeper they lie.
        for (var i = layers - 1; i >= 1; i--)
        {
            var offset = 0.16f * i / 7f * 1.0f + 0.02f;
            var sheet = face.Moved(new Vector2(offset, offset));
            var depth = (float)i / 8f;
            canvas.Paint(sheet, (_, d) => Soft.Mix(Soft.Mix(slab.Dark, slab.Rim, depth), slab.Rim, 1f - Soft.Step(0.01f, 0.025f, -d)));
        }

        CandyBody.PaintBody(canvas, face, slab);
        SegmentDigit.Paint(canvas, layers, new Vector2(-0.06f, -0.04f), 0.95f, Soft.White, slab.Rim);
        CandyBody.PaintGloss(canvas, face, new Vector2(-0.58f, -0.6f), 0.4f);
    }
}
