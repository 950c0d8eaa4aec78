using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// Popup panels and the covers behind them. The panel wears the board's pink frosting as its frame around a deep
/// plum inside, so white texts read and a popup looks cut from the same cake as the board.
/// </summary>
public static class PanelPainters
{
    /// <summary>The panel's nine-slice border: its rounded corner and the whole frosting band fit inside it.</summary>
    public const float PanelBorder = 0.3f;

    /// <summary>A progress bar's border: its round ends.</summary>
    public const float BarBorder = 0.45f;

    private const float FrostingWidth = 0.11f;

    private static readonly Vector4 frosting = Soft.Rgb(255, 200, 228);
    private static readonly Vector4 frostingShade = Soft.Rgb(232, 120, 178);
    private static readonly Vector4 frostingRim = Soft.Rgb(128, 38, 100);
    private static readonly Vector4 plumTop = Soft.Rgb(118, 62, 168);
    private static readonly Vector4 plumBottom = Soft.Rgb(64, 30, 108);

    public static void Panel(PieceCanvas canvas)
    {
        var outer = Shapes.RoundedBox(new Vector2(0f, -0.02f), new Vector2(0.95f, 0.95f), 0.24f);
        canvas.Paint(outer.Moved(new Vector2(0f, 0.03f)), (_, _) => new Vector4(0.06f, 0.01f, 0.1f, 0.5f), 0.05f);
        canvas.Paint(outer, (p, d) =>
        {
            // A rounded tube of frosting, brightest a third of the way in, with a white glint on it.
            var t = Math.Clamp(-d / FrostingWidth, 0f, 1f);
            var tube = MathF.Sin(MathF.PI * ((t * 0.8f) + 0.1f));
            var colour = Soft.Mix(frostingShade, frosting, tube);
            var glint = Soft.Step(0.2f, 0.3f, t) * (1f - Soft.Step(0.32f, 0.45f, t)) * (1f - Soft.Step(-0.9f, 0.6f, p.Y));
            colour = Soft.Mix(colour, Soft.White, glint * 0.85f);
            colour = Soft.Mix(colour, frostingRim, Soft.Step(0.82f, 1f, t) * 0.6f);
            return Soft.Mix(colour, frostingRim, 1f - Soft.Step(0.015f, 0.045f, -d));
        });

        var inside = outer.Offset(-FrostingWidth);
        canvas.Paint(inside, (p, d) =>
        {
            var colour = Soft.Mix(plumTop, plumBottom, Soft.Step(-0.75f, 0.75f, p.Y));
            // An inner shadow under the frosting, deeper at the top, so the inside reads as set in.
            var depth = -d;
            var shade = (1f - Soft.Step(0f, 0.1f + (0.06f * Soft.Step(0.6f, -0.8f, p.Y)), depth)) * 0.55f;
            return Soft.Mix(colour, Soft.Rgb(34, 10, 56), shade);
        });
    }

    /// <summary>A dimming cover: white, since the game tints it; denser towards the edges.</summary>
    public static void Backdrop(PieceCanvas canvas) =>
        canvas.Paint(Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f), (p, _) =>
            Soft.WithAlpha(Soft.White, 0.62f + (0.2f * Soft.Step(0.4f, 1.4f, p.Length()))));

    /// <summary>The booster cover: an even white veil the game tints dark.</summary>
    public static void Veil(PieceCanvas canvas) =>
        canvas.Paint(Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f), (_, _) => Soft.WithAlpha(Soft.White, 0.7f));

    /// <summary>The sunken track of a progress bar.</summary>
    public static void BarTrack(PieceCanvas canvas)
    {
        var track = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.95f, 0.8f), 0.8f);
        canvas.Paint(track, (p, d) =>
        {
            var colour = Soft.Mix(Soft.Rgb(28, 10, 46), Soft.Rgb(70, 36, 104), Soft.Step(-0.6f, 0.8f, p.Y));
            return Soft.Mix(colour, Soft.Rgb(214, 160, 236), (1f - Soft.Step(0.03f, 0.08f, -d)) * Soft.Step(0f, 0.7f, p.Y));
        });
    }

    /// <summary>The glossy candy-gold filling of a progress bar, inset in its track.</summary>
    public static void BarFill(PieceCanvas canvas)
    {
        var fill = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.86f, 0.62f), 0.62f);
        canvas.Paint(fill, (p, d) =>
        {
            var colour = Soft.Mix(UiTones.Gold.Light, UiTones.Gold.Base, Soft.Step(-0.62f, 0.1f, p.Y));
            colour = Soft.Mix(colour, UiTones.Gold.Dark, Soft.Step(0.1f, 0.62f, p.Y) * 0.8f);
            return Soft.Mix(colour, UiTones.Gold.Rim, 1f - Soft.Step(0.02f, 0.06f, -d));
        });
        canvas.Paint(fill.Offset(-0.14f).Intersect(p => p.Y + 0.12f), (_, _) => Soft.WithAlpha(Soft.White, 0.6f), 0.04f);
    }
}
