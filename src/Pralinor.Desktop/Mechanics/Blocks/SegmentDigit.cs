using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Blocks;

/// <summary>A digit made of seven rounded bars, for blocks that show how many hits they still take.</summary>
public static class SegmentDigit
{
    // Segments a (top) b (top right) c (bottom right) d (bottom) e (bottom left) f (top left) g (middle).
    private static readonly string[] lit = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    /// <summary>The digit's shape, <paramref name="height"/> tall, centred on <paramref name="centre"/>.</summary>
    public static ShapeField Shape(int digit, Vector2 centre, float height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digit, 9);
        var w = height * 0.3f;
        var h = height * 0.5f;
        var r = height * 0.085f;
        ShapeField shape = _ => float.MaxValue;
        foreach (var segment in lit[digit])
        {
            var (from, to) = segment switch
            {
                'a' => (new Vector2(-w, -h), new Vector2(w, -h)),
                'b' => (new Vector2(w, -h), new Vector2(w, 0f)),
                'c' => (new Vector2(w, 0f), new Vector2(w, h)),
                'd' => (new Vector2(-w, h), new Vector2(w, h)),
                'e' => (new Vector2(-w, 0f), new Vector2(-w, h)),
                'f' => (new Vector2(-w, -h), new Vector2(-w, 0f)),
                _ => (new Vector2(-w, 0f), new Vector2(w, 0f)),
            };
            shape = shape.Union(Shapes.Capsule(centre + from, centre + to, r));
        }

        return shape;
    }

    /// <summary>Paints the digit in <paramref name="colour"/> with a dark outline that keeps it legible on any block.</summary>
    public static void Paint(PieceCanvas canvas, int digit, Vector2 centre, float height, Vector4 colour, Vector4 outline)
    {
        var shape = Shape(digit, centre, height);
        canvas.Paint(shape.Offset(height * 0.05f), (_, _) => outline);
        canvas.Paint(shape, (_, _) => colour);
    }
}
