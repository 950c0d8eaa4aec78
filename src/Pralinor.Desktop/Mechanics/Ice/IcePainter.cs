using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Ice;

/// <summary>The tones of a sheet of ice: its body, its bright rim and the deeper edge of a thicker sheet.</summary>
public readonly record struct IceLook(Vector4 Body, Vector4 Rim, Vector4 Deep);

/// <summary>
/// Ice lying over the piece it freezes: a translucent slab, clearer in the middle so the candy reads through it,
/// with bright rims and light streaks. A double sheet is visibly thicker: denser, with a second bevelled edge and
/// cracks.
/// </summary>
public static class IcePainter
{
    public static readonly IceLook Clear = new(Soft.Rgb(170, 225, 255), Soft.Rgb(235, 250, 255), Soft.Rgb(70, 150, 225));

    public static void Paint(PieceCanvas canvas, IceLook look, int layers)
    {
        var slab = Slab();
        var thickness = layers > 1 ? 1f : 0f;
        canvas.Paint(slab, (p, d) =>
        {
            var inside = -d;
            // Clearer in the middle, frosted towards the edge, like looking through a block.
            var edge = 1f - Soft.Step(0f, 0.32f, inside);
            var alpha = 0.22f + 0.16f * thickness + edge * (0.32f + 0.1f * thickness);
            var colour = Soft.Mix(look.Body, look.Deep, edge * (0.35f + 0.35f * thickness) + Soft.Step(-0.6f, 1f, p.Y) * 0.25f);
            var rim = 1f - Soft.Step(0.015f, 0.05f, inside);
            return Soft.WithAlpha(Soft.Mix(colour, look.Rim, rim), MathF.Max(alpha, rim * 0.95f));
        });

        if (layers > 1)
        {
            // The upper sheet's own bevelled edge, set in from the lower one.
            var upper = Slab().Offset(-0.17f);
            canvas.Paint(upper.Subtract(upper.Offset(-0.05f)), (p, _) =>
                Soft.WithAlpha(Soft.Mix(look.Rim, look.Deep, Soft.Step(-0.8f, 0.8f, p.X + p.Y) * 0.7f), 0.9f));
            Crack(canvas, look, [new(0.22f, -0.78f), new(0.1f, -0.45f), new(0.28f, -0.18f), new(0.12f, 0.1f)]);
            Crack(canvas, look, [new(-0.8f, 0.34f), new(-0.5f, 0.42f), new(-0.36f, 0.7f)]);
        }

        Streak(canvas, new Vector2(-0.62f, -0.2f), new Vector2(-0.2f, -0.62f), 0.06f);
        Streak(canvas, new Vector2(-0.5f, 0.12f), new Vector2(0.12f, -0.5f), 0.035f);
        Streak(canvas, new Vector2(0.35f, 0.7f), new Vector2(0.7f, 0.35f), 0.03f);
    }

    public static ShapeField Slab() => Shapes.RoundedBox(Vector2.Zero, new Vector2(0.95f, 0.95f), 0.22f);

    private static void Streak(PieceCanvas canvas, Vector2 from, Vector2 to, float radius) =>
        canvas.Paint(Shapes.Capsule(from, to, radius), (_, _) => Soft.WithAlpha(Soft.White, 0.55f), 0.02f);

    private static void Crack(PieceCanvas canvas, IceLook look, Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            canvas.Paint(Shapes.Capsule(points[i], points[i + 1], 0.014f), (_, _) => Soft.WithAlpha(look.Rim, 0.9f));
        }
    }
}
