using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Transporter;

/// <summary>
/// Conveyor cells: a rubber belt between two steel rails shaped as the track part (a straight line, a corner, a
/// dead end) with bright chevrons pointing the way the pieces leave the cell; and the plain round pad with a
/// turning arrow that a cell the belt does not reach shows.
/// </summary>
public static class TransporterPainter
{
    private const float BeltHalfWidth = 0.62f;

    private static readonly Vector4 rubber = Soft.Rgb(46, 48, 66);
    private static readonly Vector4 rubberLight = Soft.Rgb(70, 74, 98);
    private static readonly Vector4 rail = Soft.Rgb(176, 186, 208);
    private static readonly Vector4 railDark = Soft.Rgb(96, 104, 128);
    private static readonly Vector4 chevron = Soft.Rgb(255, 208, 80);

    /// <summary>One track part carrying pieces toward <paramref name="direction"/>.</summary>
    public static void Paint(PieceCanvas canvas, TransporterSpriteHelper.TrackPart part, TransporterSpriteHelper.MoveDirection direction)
    {
        var belt = Track(part);
        canvas.Paint(belt.Offset(0.06f), (_, _) => railDark);
        canvas.Paint(belt.Offset(0.035f), (p, _) => Soft.Mix(rail, railDark, Soft.Step(-1f, 1f, p.Y)));
        canvas.Paint(belt, (p, _) =>
        {
            // Cross ribs of the belt, so it reads as a moving surface.
            var rib = 0.5f + 0.5f * MathF.Cos((p.X + p.Y) * 14f);
            return Soft.Mix(rubber, rubberLight, rib * 0.35f);
        });
        Chevrons(canvas, direction, belt);
    }

    /// <summary>The plain conveyor pad: a round belt with an arrow turning the conveyor's way.</summary>
    public static void PaintPad(PieceCanvas canvas, bool clockwise)
    {
        var pad = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.8f, 0.8f), 0.3f);
        canvas.Paint(pad.Offset(0.05f), (_, _) => railDark);
        canvas.Paint(pad, (_, _) => rubber);
        var arc = Shapes.Ring(Vector2.Zero, 0.46f, 0.07f).Subtract(Shapes.Circle(new Vector2(-0.46f, 0.02f), 0.16f));
        canvas.Paint(arc, (_, _) => chevron);
        // The head sits at the arc's gap on the left; it points up for a clockwise turn (y grows downwards), down otherwise.
        var tip = clockwise ? -0.22f : 0.26f;
        var back = clockwise ? 0.1f : -0.06f;
        canvas.Paint(Shapes.Polygon(new Vector2(-0.46f, tip), new Vector2(-0.64f, back), new Vector2(-0.28f, back)), (_, _) => chevron);
    }

    // The belt's outline: half bands from the centre toward each side the part joins, with round joints.
    private static ShapeField Track(TransporterSpriteHelper.TrackPart part)
    {
        var (left, right, up, down) = part switch
        {
            TransporterSpriteHelper.TrackPart.PlatformLineH => (true, true, false, false),
            TransporterSpriteHelper.TrackPart.PlatformLineV => (false, false, true, true),
            TransporterSpriteHelper.TrackPart.PlatformAngleLD => (false, true, false, true),
            TransporterSpriteHelper.TrackPart.PlatformAngleRD => (true, false, false, true),
            TransporterSpriteHelper.TrackPart.PlatformAngleRU => (true, false, true, false),
            TransporterSpriteHelper.TrackPart.PlatformAngleLU => (false, true, true, false),
            TransporterSpriteHelper.TrackPart.PlatformEndL => (false, true, false, false),
            TransporterSpriteHelper.TrackPart.PlatformEndR => (true, false, false, false),
            TransporterSpriteHelper.TrackPart.PlatformEndU => (false, false, false, true),
            _ => (false, false, true, false),
        };
        ShapeField shape = Shapes.RoundedBox(Vector2.Zero, new Vector2(BeltHalfWidth), 0.28f);
        if (left)
        {
            shape = shape.Union(Shapes.RoundedBox(new Vector2(-0.5f, 0f), new Vector2(0.5f, BeltHalfWidth), 0f));
        }

        if (right)
        {
            shape = shape.Union(Shapes.RoundedBox(new Vector2(0.5f, 0f), new Vector2(0.5f, BeltHalfWidth), 0f));
        }

        if (up)
        {
            shape = shape.Union(Shapes.RoundedBox(new Vector2(0f, -0.5f), new Vector2(BeltHalfWidth, 0.5f), 0f));
        }

        if (down)
        {
            shape = shape.Union(Shapes.RoundedBox(new Vector2(0f, 0.5f), new Vector2(BeltHalfWidth, 0.5f), 0f));
        }

        return shape;
    }

    // Chevrons at the belt's edges, where the piece standing on the cell leaves them visible, pointing the way the
    // pieces go; the one on the side the belt does not reach is cut away with the belt.
    private static void Chevrons(PieceCanvas canvas, TransporterSpriteHelper.MoveDirection direction, ShapeField belt)
    {
        var angle = direction switch
        {
            TransporterSpriteHelper.MoveDirection.Right => 0f,
            TransporterSpriteHelper.MoveDirection.Down => MathF.PI / 2f,
            TransporterSpriteHelper.MoveDirection.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        foreach (var offset in new[] { -0.8f, 0.84f })
        {
            var arrow = Shapes.Polygon(
                new Vector2(offset + 0.12f, 0f), new Vector2(offset - 0.06f, -0.3f), new Vector2(offset - 0.16f, -0.3f),
                new Vector2(offset + 0.02f, 0f), new Vector2(offset - 0.16f, 0.3f), new Vector2(offset - 0.06f, 0.3f));
            canvas.Paint(arrow.Rotated(Vector2.Zero, angle).Intersect(belt.Offset(-0.02f)), (_, _) => chevron);
        }

        // A faint arrow under the piece as well, seen while a piece slides away.
        var centre = Shapes.Polygon(new Vector2(0.3f, 0f), new Vector2(-0.2f, -0.36f), new Vector2(-0.2f, 0.36f));
        canvas.Paint(centre.Rotated(Vector2.Zero, angle), (_, _) => Soft.WithAlpha(chevron, 0.45f));
    }
}
