using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The level map's pictures: the round level buttons (current, played, locked), the gift that marks a reward.
/// A button is a glossy candy disc set in a ring of white frosting, so the map reads as a string of sweets.
/// </summary>
public static class MapPainters
{
    private static readonly Vector2 centre = new(0f, -0.04f);
    private static readonly CandyPalette frostingRing = new(Soft.Rgb(255, 255, 255), Soft.Rgb(255, 236, 246), Soft.Rgb(226, 176, 212), Soft.Rgb(120, 40, 96));

    public static void Current(PieceCanvas canvas) => Button(canvas, UiTones.Pink);

    public static void Played(PieceCanvas canvas) => Button(canvas, UiTones.Blue);

    public static void Locked(PieceCanvas canvas)
    {
        Button(canvas, UiTones.Slate);
        // The padlock hangs at the button's lower right, clear of the level number the map writes in the middle.
        var padlock = IconShapes.Padlock(new Vector2(0.58f, 0.6f), 0.62f);
        canvas.Paint(padlock.Moved(new Vector2(0f, 0.04f)).Offset(0.03f), (_, _) => new Vector4(0.06f, 0.02f, 0.1f, 0.5f), 0.05f);
        canvas.Paint(padlock, (p, d) =>
        {
            var colour = Soft.Mix(UiTones.Gold.Light, UiTones.Gold.Dark, Soft.Step(0.1f, 0.8f, p.Y));
            return Soft.Mix(colour, UiTones.Gold.Rim, 1f - Soft.Step(0.015f, 0.05f, -d));
        });
        canvas.Paint(Shapes.Circle(new Vector2(0.58f, 0.7f), 0.04f), (_, _) => UiTones.Gold.Rim);
    }

    /// <summary>A gift box with a ribbon and bow: a reward waits at this level.</summary>
    public static void Gift(PieceCanvas canvas)
    {
        var box = Shapes.RoundedBox(new Vector2(0f, 0.32f), new Vector2(0.62f, 0.48f), 0.1f);
        var lid = Shapes.RoundedBox(new Vector2(0f, -0.18f), new Vector2(0.74f, 0.18f), 0.08f);
        CandyBody.Paint(canvas, box, UiTones.Pink, new Vector2(-0.4f, 0.0f));
        CandyBody.Paint(canvas, lid, UiTones.Pink, new Vector2(-0.5f, -0.26f));
        var ribbon = Shapes.RoundedBox(new Vector2(0f, 0.16f), new Vector2(0.14f, 0.66f), 0.03f);
        var bow = Shapes.Ellipse(new Vector2(-0.26f, -0.52f), new Vector2(0.28f, 0.16f)).Rotated(new Vector2(-0.26f, -0.52f), 0.5f)
            .Union(Shapes.Ellipse(new Vector2(0.26f, -0.52f), new Vector2(0.28f, 0.16f)).Rotated(new Vector2(0.26f, -0.52f), -0.5f))
            .Union(Shapes.Circle(new Vector2(0f, -0.42f), 0.13f));
        canvas.Paint(ribbon.Union(bow), (p, d) =>
        {
            var colour = Soft.Mix(UiTones.Gold.Light, UiTones.Gold.Base, Soft.Step(-0.7f, 0.6f, p.Y));
            return Soft.Mix(colour, UiTones.Gold.Rim, 1f - Soft.Step(0.015f, 0.05f, -d));
        });
    }

    /// <summary>The nine-slice border of the coin pill: its round ends.</summary>
    public const float PillBorder = 0.45f;

    /// <summary>The dark glass pill the coin balance sits on, rimmed in gold like the coins.</summary>
    public static void CoinsPill(PieceCanvas canvas)
    {
        var pill = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.95f, 0.78f), 0.78f);
        canvas.Paint(pill.Moved(new Vector2(0f, 0.08f)), (_, _) => new Vector4(0.06f, 0.02f, 0.1f, 0.4f), 0.06f);
        canvas.Paint(pill, (p, d) =>
        {
            var glass = Soft.Mix(Soft.Rgb(86, 40, 120), Soft.Rgb(40, 16, 64), Soft.Step(-0.7f, 0.7f, p.Y));
            var rim = 1f - Soft.Step(0.04f, 0.1f, -d);
            return Soft.Mix(glass with { W = 0.88f }, Soft.Mix(UiTones.Gold.Light, UiTones.Gold.Dark, Soft.Step(-0.8f, 0.8f, p.Y)), rim);
        });
    }

    private static void Button(PieceCanvas canvas, CandyPalette palette)
    {
        var ring = Shapes.Circle(centre, 0.9f);
        UiBody.Paint(canvas, ring, frostingRing, centre.Y - 0.9f, centre.Y + 0.9f);
        CandyBody.PaintBody(canvas, Shapes.Circle(centre, 0.7f), palette);
        CandyBody.PaintGloss(canvas, Shapes.Circle(centre, 0.7f), new Vector2(-0.34f, -0.42f), 0.8f);
    }
}
