using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The booster column of a level and its purchase popup: round sockets the booster pictures sit in, the count and
/// buy badges on their rims and the light behind an offered booster.
/// </summary>
public static class BoosterPainters
{
    private static readonly Vector4 frosting = Soft.Rgb(255, 206, 232);
    private static readonly Vector4 frostingShade = Soft.Rgb(226, 118, 178);
    private static readonly Vector4 frostingRim = Soft.Rgb(120, 34, 96);
    private static readonly Vector4 socketLight = Soft.Rgb(176, 120, 226);
    private static readonly Vector4 socketDeep = Soft.Rgb(58, 24, 96);

    /// <summary>
    /// A frosted ring around a lit plum hollow: the picture on it reads against the light middle, and the ring
    /// matches the board's frame beside it.
    /// </summary>
    public static void Socket(PieceCanvas canvas)
    {
        var centre = new Vector2(0f, -0.03f);
        var outer = Shapes.Circle(centre, 0.9f);
        canvas.Paint(outer.Moved(new Vector2(0f, 0.07f)), (_, _) => new Vector4(0.06f, 0.01f, 0.1f, 0.45f), 0.06f);
        canvas.Paint(outer, (p, d) =>
        {
            var t = Math.Clamp(-d / 0.16f, 0f, 1f);
            var colour = Soft.Mix(frostingShade, frosting, MathF.Sin(MathF.PI * ((t * 0.8f) + 0.1f)));
            colour = Soft.Mix(colour, Soft.White, (1f - Soft.Step(-0.9f, 0.1f, p.Y)) * Soft.Step(0.25f, 0.4f, t) * 0.6f);
            return Soft.Mix(colour, frostingRim, 1f - Soft.Step(0.015f, 0.045f, -d));
        });
        var hollow = Shapes.Circle(centre, 0.74f);
        canvas.Paint(hollow, (p, d) =>
        {
            // Lit from a little above the middle, deepening towards the ring, with an inner shadow under its top edge.
            var light = Vector2.Distance(p, centre + new Vector2(0f, -0.12f)) / 0.8f;
            var colour = Soft.Mix(socketLight, socketDeep, Soft.Step(0.1f, 1f, light));
            var shade = (1f - Soft.Step(0f, 0.14f, -d)) * Soft.Step(0.5f, -0.7f, p.Y - centre.Y);
            return Soft.Mix(colour, Soft.Rgb(26, 8, 46), shade * 0.6f);
        });
        CandyBody.PaintGloss(canvas, hollow, new Vector2(-0.3f, -0.5f), 0.35f);
    }

    /// <summary>The red badge a booster's count is written on.</summary>
    public static void AmountBadge(PieceCanvas canvas) => Badge(canvas, UiTones.Red);

    /// <summary>The green badge with a plus: none left, tap to buy.</summary>
    public static void MoreBadge(PieceCanvas canvas)
    {
        Badge(canvas, UiTones.Green);
        var plus = Shapes.Capsule(new Vector2(-0.38f, 0f), new Vector2(0.38f, 0f), 0.13f)
            .Union(Shapes.Capsule(new Vector2(0f, -0.38f), new Vector2(0f, 0.38f), 0.13f));
        UiBody.Icon(canvas, plus.Moved(new Vector2(0f, -0.05f)));
    }

    /// <summary>A soft golden light with faint rays, for the picture of an offered booster to stand in.</summary>
    public static void Glow(PieceCanvas canvas)
    {
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.98f), (p, _) =>
        {
            var fall = 1f - Soft.Step(0f, 0.98f, p.Length());
            var rays = 0.75f + (0.25f * MathF.Cos(MathF.Atan2(p.Y, p.X) * 8f));
            return Soft.WithAlpha(Soft.Mix(Soft.Rgb(255, 196, 120), Soft.Rgb(255, 250, 220), fall), fall * fall * rays * 0.85f);
        }, 0.04f);
        CandyPainters.Sparkle(canvas, new Vector2(0.62f, -0.56f), 0.16f, Soft.White);
        CandyPainters.Sparkle(canvas, new Vector2(-0.66f, 0.5f), 0.11f, Soft.White);
    }

    private static void Badge(PieceCanvas canvas, CandyPalette palette) =>
        UiBody.Paint(canvas, Shapes.Circle(new Vector2(0f, -0.05f), 0.82f), palette, -0.87f, 0.77f);
}
