using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.BonusGenerators;

/// <summary>
/// A one-cell generator charged in three hits: a round glossy housing with three lamps around its emblem; each hit
/// lights one more lamp, and a charged generator glows all over. A disabled one is painted grey and dark.
/// </summary>
public static class ChargedGeneratorPainter
{
    private static readonly CandyPalette dull = new(Soft.Rgb(200, 200, 210), Soft.Rgb(140, 140, 155), Soft.Rgb(90, 90, 105), Soft.Rgb(40, 40, 50));
    private static readonly Vector4 lampOff = Soft.Rgb(70, 60, 90);

    /// <summary>
    /// Paints the housing, <paramref name="lit"/> of its three lamps (0 to 3) and the emblem; <paramref name="glowing"/>
    /// for a generator that is charged and waits for the end of the turn.
    /// </summary>
    public static void Paint(PieceCanvas canvas, CandyPalette housing, Vector4 lamp, int lit, bool glowing, Action<PieceCanvas> emblem)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(emblem);
        if (glowing)
        {
            canvas.Paint(Shapes.Circle(Vector2.Zero, 1f), (p, _) => Soft.WithAlpha(lamp, 0.55f * (1f - Soft.Step(0.6f, 1f, p.Length()))));
        }

        var body = Shapes.Circle(Vector2.Zero, 0.82f);
        CandyBody.PaintShadow(canvas, body);
        CandyBody.PaintBody(canvas, body, housing);
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.46f), (_, _) => Soft.Mix(housing.Light, Soft.White, glowing ? 0.7f : 0.3f));
        emblem(canvas);
        for (var i = 0; i < 3; i++)
        {
            var angle = (MathF.PI * 0.75f) + (i * MathF.PI * 0.75f);
            var centre = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.63f;
            var on = i < lit;
            canvas.Paint(Shapes.Circle(centre, 0.13f), (_, _) => housing.Rim);
            canvas.Paint(Shapes.Circle(centre, 0.1f), (p, _) => on ? Soft.Mix(Soft.White, lamp, Soft.Step(-0.1f, 0.1f, p.Y - centre.Y)) : lampOff);
        }

        CandyBody.PaintGloss(canvas, body, new Vector2(-0.42f, -0.5f), 0.45f);
    }

    /// <summary>A generator that will never charge again.</summary>
    public static void PaintDisabled(PieceCanvas canvas, Action<PieceCanvas> emblem) =>
        Paint(canvas, dull, Soft.Rgb(120, 120, 130), 0, glowing: false, emblem);
}
