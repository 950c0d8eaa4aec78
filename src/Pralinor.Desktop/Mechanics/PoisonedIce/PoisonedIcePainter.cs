/*
 * Paints a poisoned ice cell in passes that lie over one another: a green glow slightly larger
 * than the slab, then the slab itself through IcePainter with the toxic look and one layer, then
 * the bubbles at fixed places.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.Ice;

namespace Pralinor.Desktop.Mechanics.PoisonedIce;

/// <summary>Poisoned ice: a sickly green slab with bubbles rising in it and a toxic glow at its rim.</summary>
public static class PoisonedIcePainter
{
    private static readonly IceLook toxic = new(Soft.Rgb(170, 235, 90), Soft.Rgb(225, 255, 170), Soft.Rgb(70, 140, 40));

    private static readonly (Vector2 centre, float radius)[] bubbles =
    [
        (new(-0.58f, 0.55f), 0.1f), (new(-0.38f, 0.72f), 0.06f), (new(0.62f, -0.5f), 0.08f),
        (new(0.5f, 0.62f), 0.12f), (new(0.72f, 0.3f), 0.05f), (new(-0.7f, -0.62f), 0.05f),
    ];

    public static void Paint(PieceCanvas canvas)
    {
        // Alpha falls from 0.5 just inside the grown outline to zero 0.06 beyond it, the same
        // distance as the last argument.
        canvas.Paint(IcePainter.Slab().Offset(0.02f), (_, d) => Soft.WithAlpha(Soft.Rgb(120, 230, 40), 0.5f * (1f - Soft.Step(-0.02f, 0.06f, d))), 0.06f);
        IcePainter.Paint(canvas, toxic, layers: 1);
        foreach (var (centre, radius) in bubbles)
        {
            canvas.Paint(Shapes.Ring(centre, radius, radius * 0.22f), (_, _) => Soft.WithAlpha(Soft.Rgb(215, 255, 150), 0.9f));
            // The highlight scales with its bubble: radius 0.1 gives a spot of 0.025, shifted
            // 0.035 up and left.
            canvas.Paint(Shapes.Circle(centre + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.25f), (_, _) => Soft.WithAlpha(Soft.White, 0.9f));
        }
    }
}
