using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The map trail's dots: little sugar pearls. The road ahead is pale frosting; the road behind the player glows
/// candy gold, so the way already travelled reads at a glance.
/// </summary>
public static class TrailPainters
{
    private static readonly CandyPalette frosting = new(Soft.Rgb(255, 255, 255), Soft.Rgb(240, 214, 246), Soft.Rgb(190, 150, 214), Soft.Rgb(110, 70, 140));

    public static void Ahead(PieceCanvas canvas) => Pearl(canvas, frosting, 0.8f);

    public static void Travelled(PieceCanvas canvas) => Pearl(canvas, UiTones.Gold, 1f);

    private static void Pearl(PieceCanvas canvas, CandyPalette palette, float opacity)
    {
        var pearl = Shapes.Circle(Vector2.Zero, 0.72f);
        canvas.Paint(pearl.Moved(new Vector2(0f, 0.12f)), (_, _) => new Vector4(0.08f, 0.02f, 0.12f, 0.4f * opacity), 0.12f);
        canvas.Paint(pearl, (p, d) =>
        {
            var colour = Soft.Mix(palette.Light, palette.Base, Soft.Step(-0.7f, 0.2f, p.Y));
            colour = Soft.Mix(colour, palette.Dark, Soft.Step(0.2f, 0.72f, p.Y) * 0.7f);
            colour = Soft.Mix(colour, palette.Rim, (1f - Soft.Step(0.03f, 0.1f, -d)) * 0.8f);
            return colour with { W = opacity };
        });
        canvas.Paint(Shapes.Circle(new Vector2(-0.24f, -0.28f), 0.2f), (_, _) => Soft.WithAlpha(Soft.White, 0.8f * opacity), 0.08f);
    }
}
