using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.Blocks;

namespace Pralinor.Desktop.Mechanics.Honeycomb;

/// <summary>How the cells of a honeycomb block look at one stage.</summary>
public enum HoneycombStage
{
    /// <summary>Every cell sealed with wax.</summary>
    Sealed,

    /// <summary>The wax cracked open on some cells.</summary>
    Cracked,

    /// <summary>Open cells full of honey: the stage that releases a filled honeycomb.</summary>
    Filled,

    /// <summary>Open, dry, empty cells: this honeycomb yields nothing.</summary>
    Dry,
}

/// <summary>
/// Honeycomb blocks: a hexagon of wax cells whose look tells the stage (sealed, cracked, full of honey, dry) and
/// dots for the hits it still takes; and the filled honeycomb that flies to the goal panel.
/// </summary>
public static class HoneycombPainter
{
    private const float CellApothem = 0.2f;
    private const float Wall = 0.05f;

    private static readonly CandyPalette wax = new(
        Soft.Rgb(255, 214, 110), Soft.Rgb(235, 165, 40), Soft.Rgb(185, 110, 20), Soft.Rgb(110, 60, 10));

    private static readonly CandyPalette dryWax = new(
        Soft.Rgb(235, 215, 170), Soft.Rgb(200, 175, 130), Soft.Rgb(150, 125, 90), Soft.Rgb(90, 70, 45));

    private static readonly Vector4 honey = Soft.Rgb(250, 150, 15);
    private static readonly Vector4 honeyLight = Soft.Rgb(255, 215, 90);
    private static readonly Vector4 cap = Soft.Rgb(255, 236, 160);
    private static readonly Vector4 hollow = Soft.Rgb(90, 55, 20);

    public static void Paint(PieceCanvas canvas, HoneycombStage stage, int hitsLeft)
    {
        var block = Shapes.Hexagon(0.86f, 0.1f);
        var palette = stage == HoneycombStage.Dry ? dryWax : wax;
        CandyBody.PaintShadow(canvas, block);
        CandyBody.PaintBody(canvas, block, palette);
        var inner = block.Offset(-0.09f);
        canvas.Paint(CellInteriors().Intersect(inner), (p, d) =>
        {
            var centre = NearestCentre(p);
            var local = p - centre;
            var open = stage switch
            {
                HoneycombStage.Sealed => false,
                HoneycombStage.Cracked => IsCracked(centre),
                _ => true,
            };
            if (!open)
            {
                // A wax cap domes outwards, lit from the top left.
                var dome = Soft.Step(-0.18f, 0.18f, local.X + local.Y);
                return Soft.Mix(cap, palette.Base, dome * 0.6f);
            }

            if (stage == HoneycombStage.Filled)
            {
                var shine = 1f - Soft.Step(0f, 0.09f, (local - new Vector2(-0.06f, -0.06f)).Length());
                return Soft.Mix(Soft.Mix(honeyLight, honey, Soft.Step(-0.15f, 0.15f, local.Y)), Soft.White, shine * 0.7f);
            }

            return Soft.Mix(hollow, palette.Dark, Soft.Step(-0.15f, 0.15f, local.Y) * 0.5f);
        });
        CandyBody.PaintGloss(canvas, block, new Vector2(-0.45f, -0.55f), 0.35f);
        LayerPips.Paint(canvas, hitsLeft, 0.62f, Soft.Rgb(255, 240, 200), palette.Rim);
    }

    /// <summary>The filled honeycomb gathered for the goal: one big glossy cell brimming with honey.</summary>
    public static void PaintFilled(PieceCanvas canvas)
    {
        var cell = Shapes.Hexagon(0.74f, 0.12f);
        CandyBody.PaintShadow(canvas, cell);
        CandyBody.PaintBody(canvas, cell, wax);
        var pool = Shapes.Hexagon(0.56f, 0.1f).Union(Shapes.Drop(new Vector2(0.22f, 0.52f), 0.12f, 0.05f, 0.2f));
        canvas.Paint(pool, (p, d) => Soft.Mix(Soft.Mix(honeyLight, honey, Soft.Step(-0.5f, 0.6f, p.Y)), wax.Rim, 1f - Soft.Step(0.01f, 0.04f, -d)));
        CandyBody.PaintGloss(canvas, pool, new Vector2(-0.25f, -0.3f), 0.9f);
    }

    // Cell centres of a tiling of flat-topped hexagons: columns 1.5 circumradii apart, every other column half a cell lower.
    private static Vector2 NearestCentre(Vector2 p)
    {
        var circumradius = CellApothem * 2f / MathF.Sqrt(3f);
        var columnPitch = circumradius * 1.5f;
        var rowPitch = CellApothem * 2f;
        var best = Vector2.Zero;
        var bestDistance = float.MaxValue;
        var column = (int)MathF.Round(p.X / columnPitch);
        for (var c = column - 1; c <= column + 1; c++)
        {
            var offset = (c & 1) == 0 ? 0f : CellApothem;
            var row = (int)MathF.Round((p.Y - offset) / rowPitch);
            for (var r = row - 1; r <= row + 1; r++)
            {
                var centre = new Vector2(c * columnPitch, (r * rowPitch) + offset);
                var distance = Vector2.DistanceSquared(p, centre);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = centre;
                }
            }
        }

        return best;
    }

    private static ShapeField CellInteriors()
    {
        var interior = Shapes.Hexagon(CellApothem - Wall, 0.02f);
        return p => interior(p - NearestCentre(p));
    }

    private static bool IsCracked(Vector2 centre)
    {
        var hash = (int)MathF.Round(centre.X * 37f) * 7 + ((int)MathF.Round(centre.Y * 53f) * 13);
        return Math.Abs(hash) % 3 == 0;
    }
}
