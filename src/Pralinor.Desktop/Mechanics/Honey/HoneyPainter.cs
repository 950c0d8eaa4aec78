using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Honey;

/// <summary>
/// A honey coat at the piece's level: a thick golden frame that runs in drips from its top edge, with a thin
/// golden film over the middle so the candy stays readable.
/// </summary>
public static class HoneyPainter
{
    private static readonly Vector4 gold = Soft.Rgb(255, 196, 40);
    private static readonly Vector4 amber = Soft.Rgb(215, 120, 10);
    private static readonly Vector4 glint = Soft.Rgb(255, 245, 190);

    public static void Paint(PieceCanvas canvas)
    {
        var cell = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.96f, 0.96f), 0.2f);
        var hole = Shapes.RoundedBox(new Vector2(0f, 0.06f), new Vector2(0.76f, 0.72f), 0.36f);
        var drips = Shapes.Drop(new Vector2(-0.42f, -0.2f), 0.11f, 0.05f, 0.2f).Union(
            Shapes.Drop(new Vector2(0.15f, -0.3f), 0.09f, 0.05f, 0.15f)).Union(
            Shapes.Drop(new Vector2(0.5f, -0.12f), 0.12f, 0.05f, 0.3f));
        var coat = cell.Subtract(hole).Union(drips.Intersect(cell));
        canvas.Paint(cell, (_, _) => Soft.WithAlpha(gold, 0.14f));
        canvas.Paint(coat, (p, d) =>
        {
            var inside = -d;
            var colour = Soft.Mix(gold, amber, Soft.Step(-0.9f, 0.9f, p.Y) * 0.6f + (1f - Soft.Step(0f, 0.1f, inside)) * 0.4f);
            return Soft.WithAlpha(colour, 0.9f);
        });
        canvas.Paint(Shapes.Capsule(new Vector2(-0.74f, -0.5f), new Vector2(-0.5f, -0.76f), 0.045f), (_, _) => Soft.WithAlpha(glint, 0.9f), 0.02f);
        canvas.Paint(Shapes.Circle(new Vector2(0.5f, 0.2f), 0.04f), (_, _) => Soft.WithAlpha(glint, 0.9f));
    }
}
