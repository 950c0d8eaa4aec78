using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.MultiCell;

/// <summary>
/// The look shared by the 2×2 blocks: one big glossy casing over all four cells with a recessed window in the
/// middle for the block's emblem, and a dark strip along the lower edge where the charge points sit. Painted on
/// one square and drawn over the whole 2×2 square.
/// </summary>
public static class TwoByTwoBlockPainter
{
    private static readonly Vector4 strip = new(0.1f, 0.04f, 0.14f, 0.55f);

    public static void Paint(PieceCanvas canvas, CandyPalette casing, Vector4 window, Action<PieceCanvas> emblem)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(emblem);
        var body = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.92f, 0.92f), 0.2f);
        CandyBody.PaintShadow(canvas, body);
        CandyBody.PaintBody(canvas, body, casing);
        var recess = Shapes.RoundedBox(new Vector2(0f, -0.1f), new Vector2(0.62f, 0.56f), 0.18f);
        canvas.Paint(recess.Offset(0.03f), (_, _) => casing.Rim);
        canvas.Paint(recess, (p, _) => Soft.Mix(window, casing.Dark, Soft.Step(-0.6f, 0.6f, p.Y) * 0.6f));
        emblem(canvas);
        canvas.Paint(Shapes.RoundedBox(new Vector2(0f, 0.62f), new Vector2(0.6f, 0.13f), 0.12f), (_, _) => strip);
        CandyBody.PaintGloss(canvas, body, new Vector2(-0.66f, -0.7f), 0.35f);
    }

    /// <summary>A charge point still waiting for its hit: a small glowing bead.</summary>
    public static void PaintChargePoint(PieceCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var bead = Shapes.Circle(Vector2.Zero, 0.72f);
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.95f), (p, _) => Soft.WithAlpha(Soft.Rgb(255, 230, 140), 0.45f * (1f - Soft.Step(0.5f, 0.95f, p.Length()))));
        CandyBody.PaintBody(canvas, bead, new CandyPalette(Soft.Rgb(255, 250, 210), Soft.Rgb(255, 200, 70), Soft.Rgb(230, 130, 20), Soft.Rgb(120, 60, 10)));
        CandyBody.PaintGloss(canvas, bead, new Vector2(-0.3f, -0.35f), 0.8f);
    }
}
