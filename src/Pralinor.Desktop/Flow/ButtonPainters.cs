using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// Popup and screen buttons: pills for captioned buttons (drawn nine-sliced, so any width keeps round ends) and
/// round buttons with a white symbol (drawn square on their node).
/// </summary>
public static class ButtonPainters
{
    /// <summary>The nine-slice border of a pill: the flat middle band starts where the round ends stop.</summary>
    public const float PillBorder = 0.45f;

    private const float PillHalfHeight = 0.78f;
    private static readonly Vector2 pillCentre = new(0f, -0.06f);
    private static readonly Vector2 roundCentre = new(0f, -0.05f);

    private static ShapeField PillFace => Shapes.RoundedBox(pillCentre, new Vector2(0.94f, PillHalfHeight), PillHalfHeight);

    public static void Pill(PieceCanvas canvas, CandyPalette palette) =>
        UiBody.Paint(canvas, PillFace, palette, pillCentre.Y - PillHalfHeight, pillCentre.Y + PillHalfHeight);

    /// <summary>A pill with a film camera in its left end, for continuing after a video.</summary>
    public static void VideoPill(PieceCanvas canvas)
    {
        Pill(canvas, UiTones.Violet);
        UiBody.Icon(canvas, IconShapes.Camera(new Vector2(-0.56f, pillCentre.Y), 0.62f));
    }

    public static void Round(PieceCanvas canvas, CandyPalette palette, ShapeField icon)
    {
        RoundFace(canvas, palette);
        UiBody.Icon(canvas, icon.Moved(roundCentre));
    }

    /// <summary>A round button without its symbol; its face is centred on <see cref="RoundCentre"/>.</summary>
    public static void RoundFace(PieceCanvas canvas, CandyPalette palette) =>
        UiBody.Paint(canvas, Shapes.Circle(roundCentre, 0.84f), palette, roundCentre.Y - 0.84f, roundCentre.Y + 0.84f);

    public static Vector2 RoundCentre => roundCentre;

    public static void Close(PieceCanvas canvas) => Round(canvas, UiTones.Red, IconShapes.Cross(0.28f, 0.12f));

    public static void Replay(PieceCanvas canvas) => Round(canvas, UiTones.Violet, IconShapes.Replay().Moved(new Vector2(-0.04f, 0.08f)));

    public static void Pause(PieceCanvas canvas) => Round(canvas, UiTones.Pink, IconShapes.Pause());

    public static void Sound(PieceCanvas canvas, bool on)
    {
        var speaker = IconShapes.Speaker().Moved(new Vector2(-0.06f, 0f));
        Round(canvas, on ? UiTones.Blue : UiTones.Slate, on ? speaker.Union(IconShapes.Waves().Moved(new Vector2(-0.06f, 0f))) : speaker);
        if (!on)
        {
            UiBody.Icon(canvas, IconShapes.Cross(0.1f, 0.05f).Moved(new Vector2(0.28f, roundCentre.Y)), Soft.Rgb(255, 120, 130));
        }
    }

    public static void Music(PieceCanvas canvas, bool on)
    {
        Round(canvas, on ? UiTones.Blue : UiTones.Slate, IconShapes.Notes());
        if (!on)
        {
            UiBody.Icon(canvas, IconShapes.Slash().Moved(roundCentre), Soft.Rgb(255, 120, 130));
        }
    }

    /// <summary>A quiet translucent chip behind a link's text: clearly tappable, never louder than the buttons.</summary>
    public static void Link(PieceCanvas canvas)
    {
        var chip = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.94f, 0.8f), 0.8f);
        canvas.Paint(chip, (p, d) =>
        {
            var rim = 1f - Soft.Step(0.03f, 0.07f, -d);
            var fill = Soft.Mix(Soft.Rgb(196, 160, 255), Soft.Rgb(120, 80, 200), Soft.Step(-0.8f, 0.8f, p.Y));
            return Soft.WithAlpha(Soft.Mix(fill, Soft.Rgb(235, 215, 255), rim), 0.3f + (0.5f * rim));
        });
    }

    public static void CheckBox(PieceCanvas canvas, bool ticked)
    {
        var box = Shapes.RoundedBox(new Vector2(0f, -0.05f), new Vector2(0.8f, 0.8f), 0.24f);
        UiBody.Paint(canvas, box, new CandyPalette(Soft.Rgb(255, 252, 255), Soft.Rgb(250, 228, 245), Soft.Rgb(222, 170, 214), Soft.Rgb(150, 50, 120)), -0.85f, 0.75f);
        canvas.Paint(box.Offset(-0.18f), (p, _) => Soft.Mix(Soft.Rgb(214, 170, 210), Soft.Rgb(246, 222, 242), Soft.Step(-0.6f, 0.5f, p.Y)));
        if (ticked)
        {
            var tick = IconShapes.Tick(1.5f, 0.15f).Moved(new Vector2(0.04f, -0.12f));
            canvas.Paint(tick.Moved(new Vector2(0f, 0.05f)).Offset(0.02f), (_, _) => new Vector4(0.05f, 0.2f, 0.05f, 0.4f), 0.05f);
            canvas.Paint(tick, (_, d) => Soft.Mix(UiTones.Green.Base, UiTones.Green.Rim, 1f - Soft.Step(0.02f, 0.06f, -d)));
        }
    }
}
