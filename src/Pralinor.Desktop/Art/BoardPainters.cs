using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>
/// The board's own pictures: the two cell backgrounds of the checker and the frame pieces. Cells fill their
/// square exactly so neighbours tile without seams; the frame pieces are drawn in the cells around the board.
/// </summary>
public static class BoardPainters
{
    private const float FrameInner = 0.25f;

    private static readonly Vector4 frosting = Soft.Rgb(255, 196, 224);
    private static readonly Vector4 frostingShade = Soft.Rgb(232, 120, 176);
    private static readonly Vector4 frostingRim = Soft.Rgb(130, 40, 100);

    public static void Cell(PieceCanvas canvas, Vector4 tone)
    {
        var square = Shapes.RoundedBox(Vector2.Zero, new Vector2(1.05f, 1.05f), 0f);
        canvas.Paint(square, (p, _) =>
        {
            // A faint inner vignette makes each cell read as a shallow dish the candy sits in.
            var edge = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
            var colour = Soft.Mix(tone, tone * 0.82f, Soft.Step(0.55f, 1f, edge));
            colour = Soft.Mix(colour, Soft.White, 0.06f * (1f - Soft.Step(-1f, 0.2f, p.Y)));
            return Soft.WithAlpha(colour, tone.W);
        });
    }

    /// <summary>A straight frame band along the bottom of the picture, where the board begins.</summary>
    public static void FrameEdge(PieceCanvas canvas) =>
        Frame(canvas, p => FrameInner - p.Y, p => p.Y - FrameInner);

    /// <summary>A quarter round joining a top band (to the right) and a left band (below).</summary>
    public static void FrameCorner(PieceCanvas canvas)
    {
        var corner = new Vector2(1f, 1f);
        const float radius = 1f - FrameInner;
        Frame(canvas, p => Vector2.Distance(p, corner) - radius, p => radius - Vector2.Distance(p, corner));
    }

    /// <summary>An L of two bands meeting in a rounded notch, for boards with a missing corner.</summary>
    public static void FrameInnerCorner(PieceCanvas canvas)
    {
        const float bend = 0.3f;
        var notch = new Vector2(FrameInner - bend, FrameInner - bend);
        ShapeField band = p =>
        {
            // Outside of the rounded top-left quadrant that ends at the notch.
            var q = p - notch;
            return -(Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - bend);
        };
        Frame(canvas, band, p => -band(p));
    }

    /// <summary>A band along the top and one along the bottom of the picture, the board beyond each.</summary>
    public static void FrameChannel(PieceCanvas canvas) =>
        Frame(canvas, p => FrameInner - MathF.Abs(p.Y), p => MathF.Abs(p.Y) - FrameInner);

    /// <summary>Bands on the left, bottom and right joined in a round end; the gap between them opens upwards.</summary>
    public static void FrameGapEnd(PieceCanvas canvas)
    {
        var gap = Shapes.RoundedBox(new Vector2(0f, -1f), new Vector2(FrameInner, 1f + FrameInner), FrameInner);
        Frame(canvas, p => -gap(p), p => 1f - FrameInner - MathF.Min(1f - MathF.Abs(p.X), 1f - p.Y));
    }

    /// <summary>A ring of frosting round a small opening in the middle of the picture, the board on all four sides.</summary>
    public static void FrameRing(PieceCanvas canvas)
    {
        var gap = Shapes.Circle(Vector2.Zero, FrameInner);
        Frame(canvas, p => -gap(p), p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - FrameInner);
    }

    /// <summary>
    /// Paints frosting inside <paramref name="band"/>; <paramref name="depth"/> grows towards the board, reaching
    /// 1 - FrameInner where the band meets it, as far from the board side as a straight band's depth is.
    /// </summary>
    private static void Frame(PieceCanvas canvas, ShapeField band, Func<Vector2, float> depth)
    {
        canvas.Paint(band.Offset(0.06f), (_, _) => new Vector4(0.12f, 0.02f, 0.12f, 0.45f), 0.12f);
        canvas.Paint(band, (p, d) =>
        {
            // A rounded tube of frosting: brightest a third of the way in, darker where it meets the board.
            var t = Soft.Step(0f, 1f - FrameInner, depth(p));
            var tube = MathF.Sin(MathF.PI * Math.Clamp(t * 0.8f + 0.1f, 0f, 1f));
            var colour = Soft.Mix(frostingShade, frosting, tube);
            var highlight = Soft.Step(0.14f, 0.24f, t) * (1f - Soft.Step(0.26f, 0.4f, t));
            colour = Soft.Mix(colour, Soft.White, highlight * 0.8f);
            colour = Soft.Mix(colour, frostingRim, Soft.Step(0.8f, 1f, t) * 0.5f);
            return Soft.Mix(colour, frostingRim, 1f - Soft.Step(0.015f, 0.05f, -d));
        });
    }
}
