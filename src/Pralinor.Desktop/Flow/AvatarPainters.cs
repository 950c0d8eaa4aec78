/*
 * Paints the avatar as a stack of distance-field shapes, each Paint call laid over the ones before
 * it, so the order of the calls is the depth order. Girl and Boy only pick the sky colours and a
 * flag; Portrait does the drawing, from shadow and frame through window, body and hair to the face
 * and glint. Y grows downwards, and the distance d given to a colour function is negative inside
 * the shape, so -d is the depth from its edge.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The player's map avatar: a round portrait in a white frosting frame with a pin's tip under it, pointing at the
/// level the player stands on. The girl wears pink pigtails, the boy a blue cap of short hair.
/// </summary>
public static class AvatarPainters
{
    /// <summary>
    /// Raised by 0.2 to leave room for the tip below. The tip's corners and the vertical colour
    /// ranges are absolute canvas values, so they must be changed along with this point.
    /// </summary>
    private static readonly Vector2 portraitCentre = new(0f, -0.2f);
    private static readonly Vector4 skin = Soft.Rgb(255, 222, 196);
    private static readonly Vector4 skinShade = Soft.Rgb(236, 176, 150);
    private static readonly Vector4 eye = Soft.Rgb(58, 28, 60);
    private static readonly Vector4 blush = Soft.Rgb(255, 130, 160);

    public static void Girl(PieceCanvas canvas) =>
        Portrait(canvas, Soft.Rgb(255, 214, 236), Soft.Rgb(255, 168, 212), girl: true);

    public static void Boy(PieceCanvas canvas) =>
        Portrait(canvas, Soft.Rgb(206, 232, 255), Soft.Rgb(140, 196, 255), girl: false);

    private static void Portrait(PieceCanvas canvas, Vector4 skyTop, Vector4 skyBottom, bool girl)
    {
        // The tip's upper corners at x ±0.36 lie inside the circle, which is about 0.43 wide each
        // side at y 0.38, so disc and tip join without a step.
        var frame = Shapes.Circle(portraitCentre, 0.72f)
            .Union(Shapes.Polygon(new Vector2(-0.36f, 0.38f), new Vector2(0.36f, 0.38f), new Vector2(0f, 0.94f)).Offset(0.04f));
        canvas.Paint(frame.Moved(new Vector2(0f, 0.06f)), (_, _) => new Vector4(0.1f, 0.02f, 0.14f, 0.45f), 0.08f);
        canvas.Paint(frame, (p, d) =>
        {
            var colour = Soft.Mix(Soft.White, Soft.Rgb(238, 212, 240), Soft.Step(-0.9f, 0.9f, p.Y));
            return Soft.Mix(colour, Soft.Rgb(150, 80, 150), 1f - Soft.Step(0.02f, 0.06f, -d));
        });

        var window = Shapes.Circle(portraitCentre, 0.6f);
        canvas.Paint(window, (p, _) => Soft.Mix(skyTop, skyBottom, Soft.Step(-0.8f, 0.4f, p.Y)));

        var c = portraitCentre;
        var hairColour = girl ? Soft.Rgb(236, 96, 168) : Soft.Rgb(110, 64, 40);
        var hairDark = girl ? Soft.Rgb(176, 44, 118) : Soft.Rgb(70, 38, 22);
        // Shoulders first, the head over them; everything stays inside the portrait's window.
        var shoulders = Shapes.Ellipse(c + new Vector2(0f, 0.62f), new Vector2(0.42f, 0.3f)).Intersect(window);
        canvas.Paint(shoulders, (p, _) => Soft.Mix(girl ? Soft.Rgb(255, 120, 190) : Soft.Rgb(70, 150, 240),
            girl ? Soft.Rgb(210, 60, 140) : Soft.Rgb(30, 90, 190), Soft.Step(0.3f, 0.7f, p.Y)));

        if (girl)
        {
            // Each tail reaches about 0.4 + 0.16 = 0.56 from the centre, within the window's 0.6,
            // so it needs no clipping; the head painted next covers the inner edges.
            var tails = Shapes.Circle(c + new Vector2(-0.4f, 0.02f), 0.16f).Union(Shapes.Circle(c + new Vector2(0.4f, 0.02f), 0.16f));
            canvas.Paint(tails, (p, d) => Soft.Mix(hairColour, hairDark, 1f - Soft.Step(0.01f, 0.05f, -d)));
        }

        var head = Shapes.Circle(c + new Vector2(0f, 0.02f), 0.3f);
        canvas.Paint(head, (p, d) => Soft.Mix(skin, skinShade, (1f - Soft.Step(0f, 0.1f, -d)) * 0.6f));
        // The half-plane keeps the circle's upper half. The ellipse rises only 0.02 above that
        // cut, right of centre, and notches the hairline into a fringe.
        var hair = Shapes.Circle(c + new Vector2(0f, -0.06f), 0.33f).Intersect(q => q.Y - (c.Y - 0.06f))
            .Subtract(Shapes.Ellipse(c + new Vector2(0.06f, 0.02f), new Vector2(0.24f, 0.1f)));
        canvas.Paint(hair, (p, d) => Soft.Mix(hairColour, hairDark, 1f - Soft.Step(0.01f, 0.05f, -d)));
        if (girl)
        {
            var bow = Shapes.Ellipse(c + new Vector2(0.22f, -0.3f), new Vector2(0.11f, 0.07f));
            canvas.Paint(bow, (_, _) => Soft.Rgb(255, 220, 60));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Paint(Shapes.Ellipse(c + new Vector2(side * 0.11f, 0.06f), new Vector2(0.045f, 0.06f)), (_, _) => eye);
            // The 0.015 shift is not multiplied by side, so both glints sit to the left in their
            // eyes, as if lit from one direction.
            canvas.Paint(Shapes.Circle(c + new Vector2((side * 0.11f) - 0.015f, 0.04f), 0.016f), (_, _) => Soft.White);
            canvas.Paint(Shapes.Ellipse(c + new Vector2(side * 0.19f, 0.16f), new Vector2(0.06f, 0.035f)),
                (_, _) => Soft.WithAlpha(blush, 0.6f), 0.03f);
        }

        // Keeping only the ring below c.Y + 0.15 leaves its lower arc, which curves up at the
        // ends.
        var smile = Shapes.Ring(c + new Vector2(0f, 0.13f), 0.08f, 0.018f).Intersect(q => (c.Y + 0.15f) - q.Y);
        canvas.Paint(smile, (_, _) => Soft.Rgb(170, 50, 80));
        // A glint over the frame's glass keeps it a candy badge like the rest of the map.
        canvas.Paint(Shapes.Ellipse(c + new Vector2(-0.28f, -0.38f), new Vector2(0.16f, 0.08f)).Rotated(c + new Vector2(-0.28f, -0.38f), -0.6f),
            (_, _) => Soft.WithAlpha(Soft.White, 0.5f), 0.05f);
    }
}
