using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Syrup;

/// <summary>
/// Syrup under the piece: a glossy pink puddle filling the cell. Two layers show as a deeper puddle with a second,
/// lighter pool laid on it, so the player sees that one more hit is needed.
/// </summary>
public static class SyrupPainter
{
    private static readonly Vector4 pink = Soft.Rgb(245, 120, 175);
    private static readonly Vector4 deep = Soft.Rgb(185, 40, 115);
    private static readonly Vector4 light = Soft.Rgb(255, 185, 215);

    public static void Paint(PieceCanvas canvas, int layers)
    {
        var puddle = Puddle(1f);
        var lower = layers > 1 ? deep : pink;
        canvas.Paint(puddle, (p, d) =>
        {
            var colour = Soft.Mix(lower, Soft.Mix(lower, deep, 0.6f), Soft.Step(-0.9f, 0.9f, p.X + p.Y));
            return Soft.Mix(colour, Soft.Mix(deep, Soft.Rgb(90, 10, 60), 0.5f), 1f - Soft.Step(0.02f, 0.05f, -d));
        });
        if (layers > 1)
        {
            var upper = Puddle(0.8f);
            canvas.Paint(upper, (p, d) =>
            {
                var colour = Soft.Mix(light, pink, Soft.Step(-0.8f, 0.8f, p.X + p.Y));
                return Soft.Mix(colour, deep, 1f - Soft.Step(0.015f, 0.04f, -d));
            });
        }

        canvas.Paint(Shapes.Ellipse(new Vector2(-0.45f, -0.5f), new Vector2(0.22f, 0.08f)).Rotated(new Vector2(-0.45f, -0.5f), -0.7f),
            (_, _) => Soft.WithAlpha(Soft.White, 0.75f), 0.03f);
    }

    // A full-cell spill with soft lobes at its corners, so it shows all round the candy standing on it.
    private static ShapeField Puddle(float scale) => Shapes.RoundedBox(Vector2.Zero, new Vector2(0.93f, 0.93f), 0.3f)
        .Union(Shapes.Circle(new Vector2(-0.62f, 0.6f), 0.36f))
        .Union(Shapes.Circle(new Vector2(0.6f, -0.62f), 0.36f))
        .Intersect(Shapes.RoundedBox(Vector2.Zero, new Vector2(0.98f, 0.98f), 0.2f))
        .Scaled(scale);
}
