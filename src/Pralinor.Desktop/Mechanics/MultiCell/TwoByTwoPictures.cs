/*
 * Builds the picture entries of four two-by-two blocks and of the big bomb's activation point. All
 * yields the entries lazily, each pairing a picture name with a delegate that paints when it is
 * given a canvas. The block delegates pass TwoByTwoBlockPainter.Paint a casing palette, a pale
 * colour and one of the private emblem methods as a callback. The emblems place their shapes
 * around (0, 0) with y growing downwards, and paint from back to front.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.MultiCell;

/// <summary>
/// The pictures of the four 2×2 blocks and their charge points: a syrup generator with a dripping syrup pot, a
/// collectable generator with a golden star, a cherry generator with a pair of cherries, and the big bomb box.
/// </summary>
public static class TwoByTwoPictures
{
    /// <summary>
    /// Each palette here runs from its lightest colour to its darkest. The arguments are positional
    /// and alike in type, so a swapped pair would still compile and only show as wrong shading.
    /// </summary>
    private static readonly CandyPalette syrupCasing = new(Soft.Rgb(255, 190, 225), Soft.Rgb(235, 110, 170), Soft.Rgb(170, 50, 115), Soft.Rgb(90, 20, 60));
    private static readonly CandyPalette tealCasing = new(Soft.Rgb(170, 245, 235), Soft.Rgb(60, 190, 185), Soft.Rgb(25, 120, 125), Soft.Rgb(10, 60, 70));
    private static readonly CandyPalette leafCasing = new(Soft.Rgb(200, 245, 170), Soft.Rgb(110, 195, 80), Soft.Rgb(55, 130, 40), Soft.Rgb(25, 65, 20));
    private static readonly CandyPalette crateCasing = new(Soft.Rgb(255, 190, 120), Soft.Rgb(215, 110, 45), Soft.Rgb(150, 60, 20), Soft.Rgb(70, 25, 10));
    private static readonly CandyPalette syrup = new(Soft.Rgb(255, 200, 230), Soft.Rgb(240, 90, 160), Soft.Rgb(180, 40, 110), Soft.Rgb(100, 15, 60));
    private static readonly CandyPalette gold = new(Soft.Rgb(255, 245, 180), Soft.Rgb(255, 200, 50), Soft.Rgb(210, 140, 20), Soft.Rgb(110, 65, 5));
    private static readonly CandyPalette cherry = new(Soft.Rgb(255, 150, 150), Soft.Rgb(225, 35, 55), Soft.Rgb(150, 10, 30), Soft.Rgb(70, 5, 15));
    private static readonly CandyPalette bomb = new(Soft.Rgb(120, 120, 150), Soft.Rgb(55, 55, 75), Soft.Rgb(25, 25, 35), Soft.Rgb(5, 5, 10));

    public static IEnumerable<PictureEntry> All()
    {
        yield return new(PictureNames.Block(SpecialBlockType.SyrupGenerator), c => TwoByTwoBlockPainter.Paint(c, syrupCasing, Soft.Rgb(255, 230, 240), SyrupPot));
        yield return new(PictureNames.Block(SpecialBlockType.NMCollectableGenerator), c => TwoByTwoBlockPainter.Paint(c, tealCasing, Soft.Rgb(220, 250, 245), Star));
        // The enum value says lamp but the emblem drawn is the cherries, so search by this pairing
        // rather than by name.
        yield return new(PictureNames.Block(SpecialBlockType.LampGenerator), c => TwoByTwoBlockPainter.Paint(c, leafCasing, Soft.Rgb(235, 250, 220), Cherries));
        yield return new(PictureNames.Block(SpecialBlockType.BigBombBox), c => TwoByTwoBlockPainter.Paint(c, crateCasing, Soft.Rgb(255, 235, 200), Bomb));
        yield return new(BigBomb.ActivationPointPicture, TwoByTwoBlockPainter.PaintChargePoint);
    }

    private static void SyrupPot(PieceCanvas canvas)
    {
        var drop = Shapes.Drop(new Vector2(0f, 0.28f), 0.3f, 0.05f, 0.7f);
        CandyBody.PaintBody(canvas, drop, syrup);
        // Gloss follows the body, which would otherwise cover it.
        CandyBody.PaintGloss(canvas, drop, new Vector2(-0.12f, 0.05f), 0.7f);
    }

    private static void Star(PieceCanvas canvas)
    {
        var star = Shapes.Star(new Vector2(0f, -0.08f), 0.48f, 0.55f, 0.05f);
        CandyBody.PaintBody(canvas, star, gold);
        CandyBody.PaintGloss(canvas, star, new Vector2(-0.12f, -0.26f), 0.6f);
    }

    private static void Cherries(PieceCanvas canvas)
    {
        // Both stems end at (0.05, -0.48) and start inside the fruits' circles, so painting them
        // first lets the fruits hide their lower ends.
        var stems = Shapes.Capsule(new Vector2(-0.22f, 0.1f), new Vector2(0.05f, -0.48f), 0.035f)
            .Union(Shapes.Capsule(new Vector2(0.24f, 0.06f), new Vector2(0.05f, -0.48f), 0.035f));
        canvas.Paint(stems, (_, _) => Soft.Rgb(70, 120, 40));
        // The centres lie about 0.48 apart and the radii add up to 0.44, which leaves a gap of
        // about 0.04 between the fruits.
        foreach (var centre in new[] { new Vector2(-0.24f, 0.16f), new Vector2(0.24f, 0.12f) })
        {
            var fruit = Shapes.Circle(centre, 0.22f);
            CandyBody.PaintBody(canvas, fruit, cherry);
            CandyBody.PaintGloss(canvas, fruit, centre + new Vector2(-0.08f, -0.08f), 0.7f);
        }
    }

    private static void Bomb(PieceCanvas canvas)
    {
        var ball = Shapes.Circle(new Vector2(0f, 0f), 0.36f);
        // The fuse starts about 0.35 from the ball's centre, just inside its 0.36 radius, so it
        // has to be painted before the ball for its foot to be hidden.
        canvas.Paint(Shapes.Capsule(new Vector2(0.18f, -0.3f), new Vector2(0.34f, -0.5f), 0.05f), (_, _) => Soft.Rgb(120, 90, 60));
        CandyBody.PaintBody(canvas, ball, bomb);
        CandyBody.PaintGloss(canvas, ball, new Vector2(-0.14f, -0.16f), 0.6f);
        // Centred 0.04 right of and above the fuse's end and painted last, so the spark covers the
        // tip; move both together.
        var spark = Shapes.Star(new Vector2(0.38f, -0.54f), 0.14f, 0.4f, 0.01f);
        canvas.Paint(spark, (_, _) => Soft.Rgb(255, 220, 80));
    }
}
