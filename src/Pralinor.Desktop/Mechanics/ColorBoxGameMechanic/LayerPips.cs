using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics;

/// <summary>Little glossy dots in a corner of a layered piece, one per layer left, so the count reads at a glance.</summary>
public static class LayerPips
{
    private const float Radius = 0.11f;

    /// <summary>Dots run leftwards from <paramref name="lastCentre"/>, one per layer.</summary>
    public static void Paint(PieceCanvas canvas, int layers, Vector2 lastCentre, CandyPalette palette)
    {
        for (var i = 0; i < layers; i++)
        {
            var centre = lastCentre - new Vector2(i * Radius * 2.1f, 0f);
            var dot = Shapes.Circle(centre, Radius);
            canvas.Paint(dot.Offset(0.03f), (_, _) => Soft.WithAlpha(palette.Rim, 0.9f));
            CandyBody.PaintBody(canvas, dot, palette);
            canvas.Paint(Shapes.Circle(centre - new Vector2(0.035f, 0.04f), 0.03f), (_, _) => Soft.WithAlpha(Soft.White, 0.9f));
        }
    }
}
