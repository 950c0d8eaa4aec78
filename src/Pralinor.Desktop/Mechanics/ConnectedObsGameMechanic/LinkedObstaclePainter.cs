using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// Linked obstacles: a slate block with a chain link at the middle of each edge the game links to a member of its
/// group, reaching the edge of its square, so the members join into one visible chain and a group's outline shows
/// where it ends. The active block has cracked, glowing seams and golden, opened links: one more hit is no longer
/// needed, only its partners.
/// </summary>
public static class LinkedObstaclePainter
{
    private static readonly CandyPalette slate = new(
        Soft.Rgb(176, 188, 214), Soft.Rgb(110, 122, 156), Soft.Rgb(62, 70, 104), Soft.Rgb(28, 30, 52));

    private static readonly CandyPalette chain = new(
        Soft.Rgb(236, 240, 250), Soft.Rgb(170, 178, 198), Soft.Rgb(104, 110, 132), Soft.Rgb(44, 46, 62));

    private static readonly CandyPalette gold = new(
        Soft.Rgb(255, 248, 200), Soft.Rgb(255, 206, 70), Soft.Rgb(210, 140, 20), Soft.Rgb(110, 66, 6));

    private static readonly (LinkSides side, Vector2 centre, bool horizontal)[] edges =
    [
        (LinkSides.Up, new Vector2(0f, -0.82f), false), (LinkSides.Down, new Vector2(0f, 0.82f), false),
        (LinkSides.Left, new Vector2(-0.82f, 0f), true), (LinkSides.Right, new Vector2(0.82f, 0f), true),
    ];

    public static void Paint(PieceCanvas canvas, bool active, LinkSides sides)
    {
        var links = active ? gold : chain;
        foreach (var (side, centre, horizontal) in edges)
        {
            if (!sides.HasFlag(side))
            {
                continue;
            }

            var radii = horizontal ? new Vector2(0.24f, 0.12f) : new Vector2(0.12f, 0.24f);
            var outer = Shapes.Ellipse(centre, radii + new Vector2(0.07f));
            var link = outer.Subtract(Shapes.Ellipse(centre, radii - new Vector2(0.01f)));
            if (active)
            {
                // An opened link: a gap on the side facing away from the block.
                link = link.Subtract(Shapes.Circle(centre * 1.25f, 0.1f));
            }

            canvas.Paint(link.Offset(0.02f), (_, _) => Soft.WithAlpha(links.Rim, 0.9f));
            CandyBody.PaintBody(canvas, link, links);
        }

        var block = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.68f, 0.68f), 0.16f);
        CandyBody.PaintShadow(canvas, block);
        CandyBody.PaintBody(canvas, block, slate);
        var bolt = Shapes.Ring(Vector2.Zero, 0.26f, 0.06f);
        canvas.Paint(bolt, (p, _) => Soft.Mix(links.Light, links.Dark, Soft.Step(-0.3f, 0.3f, p.Y)));
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.1f), (_, _) => links.Base);
        if (active)
        {
            ShapeField cracks = Shapes.Capsule(new Vector2(-0.5f, -0.42f), new Vector2(-0.12f, -0.1f), 0.025f)
                .Union(Shapes.Capsule(new Vector2(0.16f, 0.1f), new Vector2(0.52f, 0.46f), 0.025f))
                .Union(Shapes.Capsule(new Vector2(0.52f, 0.46f), new Vector2(0.6f, 0.2f), 0.02f))
                .Union(Shapes.Capsule(new Vector2(-0.12f, -0.1f), new Vector2(-0.3f, 0.2f), 0.02f));
            canvas.Paint(cracks.Offset(0.05f), (_, d) => Soft.WithAlpha(gold.Light, 0.5f * (1f - Soft.Step(0f, 0.05f, d))), 0.06f);
            canvas.Paint(cracks, (_, _) => gold.Light);
        }

        CandyBody.PaintGloss(canvas, block, new Vector2(-0.42f, -0.46f), 0.6f);
    }
}
