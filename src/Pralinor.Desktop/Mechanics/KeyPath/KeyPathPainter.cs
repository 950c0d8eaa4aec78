using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.KeyPath;

/// <summary>
/// The key path: stone slabs bound by brass links, dull while another piece still holds them and rimmed with light
/// once a hit can take them; the key, a golden key on its slab; and the short links drawn toward each neighbour.
/// </summary>
public static class KeyPathPainter
{
    private static readonly CandyPalette stone = new(
        Soft.Rgb(196, 184, 220), Soft.Rgb(140, 126, 176), Soft.Rgb(92, 80, 128), Soft.Rgb(44, 36, 68));

    private static readonly CandyPalette gold = new(
        Soft.Rgb(255, 238, 150), Soft.Rgb(240, 190, 60), Soft.Rgb(176, 120, 24), Soft.Rgb(86, 54, 8));

    private static readonly Vector4 glow = Soft.Rgb(255, 230, 140);

    /// <summary>A path segment; a free one (<paramref name="free"/>) shines round its edge.</summary>
    public static void PaintSegment(PieceCanvas canvas, bool free)
    {
        var slab = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.72f, 0.72f), 0.2f);
        PaintSlab(canvas, slab, free);
        // Cobbles pressed into the slab.
        foreach (var centre in new[] { new Vector2(-0.3f, -0.28f), new Vector2(0.28f, -0.3f), new Vector2(-0.26f, 0.3f), new Vector2(0.3f, 0.28f) })
        {
            var cobble = Shapes.Circle(centre, 0.17f);
            canvas.Paint(cobble, (p, d) => Soft.Mix(stone.Light, stone.Dark, Soft.Step(-0.2f, 0.2f, (p - centre).Y) * 0.6f + (1f - Soft.Step(0f, 0.04f, -d)) * 0.4f));
        }

        CandyBody.PaintGloss(canvas, slab, new Vector2(-0.4f, -0.45f), 0.3f);
    }

    /// <summary>The key on its slab; a free key (<paramref name="free"/>) shines round its edge.</summary>
    public static void PaintKey(PieceCanvas canvas, bool free)
    {
        var slab = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.72f, 0.72f), 0.2f);
        PaintSlab(canvas, slab, free);
        var bow = Shapes.Ring(new Vector2(-0.32f, -0.02f), 0.2f, 0.07f);
        var shaft = Shapes.Capsule(new Vector2(-0.12f, -0.02f), new Vector2(0.52f, -0.02f), 0.065f);
        var bits = Shapes.RoundedBox(new Vector2(0.36f, 0.13f), new Vector2(0.05f, 0.11f), 0.02f)
            .Union(Shapes.RoundedBox(new Vector2(0.5f, 0.1f), new Vector2(0.04f, 0.08f), 0.02f));
        var key = bow.Union(shaft).Union(bits);
        CandyBody.PaintShadow(canvas, key);
        CandyBody.PaintBody(canvas, key, gold);
        CandyBody.PaintGloss(canvas, key, new Vector2(-0.38f, -0.16f), 0.6f);
    }

    /// <summary>A brass link lying across the cell edge, horizontal toward a left or right neighbour, else vertical.</summary>
    public static void PaintConnection(PieceCanvas canvas, bool horizontal)
    {
        var link = horizontal
            ? Shapes.Capsule(new Vector2(-0.7f, 0f), new Vector2(0.7f, 0f), 0.22f)
            : Shapes.Capsule(new Vector2(0f, -0.7f), new Vector2(0f, 0.7f), 0.22f);
        CandyBody.PaintBody(canvas, link, gold);
        canvas.Paint(link.Offset(-0.12f), (_, _) => Soft.WithAlpha(gold.Dark, 0.8f));
    }

    private static void PaintSlab(PieceCanvas canvas, ShapeField slab, bool free)
    {
        if (free)
        {
            canvas.Paint(slab.Offset(0.1f), (_, d) => Soft.WithAlpha(glow, 0.9f * (1f - Soft.Step(-0.1f, 0.12f, d))), 0.12f);
        }

        CandyBody.PaintShadow(canvas, slab);
        CandyBody.PaintBody(canvas, slab, stone);
        if (free)
        {
            canvas.Paint(slab.Subtract(slab.Offset(-0.06f)), (_, _) => Soft.WithAlpha(glow, 0.95f));
        }
    }
}
