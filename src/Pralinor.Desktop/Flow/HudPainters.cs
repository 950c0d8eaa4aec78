using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The cards of the in-game HUD: sugared glass over the window's dusk, lighter at the top, with a thin pink rim
/// like the board's frosting, so the white figures read and the board stays the brightest thing on screen.
/// </summary>
public static class HudPainters
{
    /// <summary>The nine-slice border of a card about as tall as it is wide: its rounded corner and rim.</summary>
    public const float CardBorder = 0.3f;

    /// <summary>A card twice as tall keeps the same corner on screen with half the border.</summary>
    public const float TallCardBorder = CardBorder / 2f;

    private static readonly Vector4 glassTop = Soft.Rgb(104, 56, 150);
    private static readonly Vector4 glassBottom = Soft.Rgb(52, 24, 86);
    private static readonly Vector4 rim = Soft.Rgb(255, 176, 222);
    private static readonly Vector4 rimShade = Soft.Rgb(150, 70, 150);

    public static void Card(PieceCanvas canvas) => Card(canvas, 1f);

    /// <summary>As <see cref="Card(PieceCanvas)"/> with its corner, rim and shadow half as large, for <see cref="TallCardBorder"/>.</summary>
    public static void TallCard(PieceCanvas canvas) => Card(canvas, 0.5f);

    private static void Card(PieceCanvas canvas, float corner)
    {
        var outer = Shapes.RoundedBox(Vector2.Zero, new Vector2(1f - (0.06f * corner)), 0.34f * corner);
        canvas.Paint(outer.Moved(new Vector2(0f, 0.04f * corner)), (_, _) => new Vector4(0.05f, 0.01f, 0.09f, 0.45f), 0.06f * corner);
        canvas.Paint(outer, (p, d) =>
        {
            var inside = -d / corner;
            var colour = Soft.WithAlpha(Soft.Mix(glassTop, glassBottom, Soft.Step(-0.9f, 0.9f, p.Y)), 0.86f);
            // The rim: bright frosting on top fading to a deeper pink at the bottom.
            var band = 1f - Soft.Step(0.035f, 0.06f, inside);
            var rimColour = Soft.Mix(rim, rimShade, Soft.Step(-0.6f, 0.8f, p.Y));
            colour = Soft.Mix(colour, rimColour, band);
            // A soft sheen along the top inside the rim.
            var sheen = (1f - Soft.Step(0.06f, 0.2f, inside)) * Soft.Step(-0.2f, -0.9f, p.Y) * (1f - band);
            return Soft.Mix(colour, Soft.WithAlpha(Soft.White, 0.9f), sheen * 0.35f);
        });
    }
}
