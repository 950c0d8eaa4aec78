/*
 * Lists the pictures of three generator kinds, four per kind: one each for 0, 1 and 2 lit lamps,
 * and a glowing one with all three lit. All chains the kinds, and Kind pairs each picture name
 * with a callback that hands the housing colours, lamp count and emblem to
 * ChargedGeneratorPainter. The sequences are lazy: names are made as the caller enumerates, and an
 * entry paints when its callback is run.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.BonusGenerators;

/// <summary>
/// The three bonus generators at each stage: the emblem tells what they make (a striped candy, a wrapped candy, or
/// both), the lamps how many hits they have taken, and the glow that they are charged.
/// </summary>
public static class BonusGeneratorPictures
{
    private static readonly CandyPalette golden = new(Soft.Rgb(255, 240, 190), Soft.Rgb(245, 190, 70), Soft.Rgb(190, 125, 30), Soft.Rgb(100, 60, 10));
    private static readonly CandyPalette violet = new(Soft.Rgb(230, 200, 255), Soft.Rgb(160, 100, 230), Soft.Rgb(100, 50, 170), Soft.Rgb(45, 20, 90));
    private static readonly CandyPalette coral = new(Soft.Rgb(255, 210, 200), Soft.Rgb(245, 120, 100), Soft.Rgb(185, 65, 55), Soft.Rgb(95, 25, 20));
    private static readonly Vector4 lamp = Soft.Rgb(255, 230, 100);
    private static readonly Vector4 candy = Soft.Rgb(235, 60, 90);

    public static IEnumerable<PictureEntry> All()
    {
        foreach (var entry in Kind(SpecialBlockType.BonusGenerator, golden, Stripes))
        {
            yield return entry;
        }

        foreach (var entry in Kind(SpecialBlockType.BonusBombGenerator, violet, Wrapper))
        {
            yield return entry;
        }

        foreach (var entry in Kind(SpecialBlockType.BonusDoubleGenerator, coral, Both))
        {
            yield return entry;
        }
    }

    /// <summary>
    /// Relies on the three stages of a kind having consecutive enum values from first, as the names
    /// come from first + 0, + 1 and + 2.
    /// </summary>
    private static IEnumerable<PictureEntry> Kind(SpecialBlockType first, CandyPalette housing, Action<PieceCanvas> emblem)
    {
        for (var stage = 0; stage < 3; stage++)
        {
            // The callback needs its own copy: a for loop has one stage variable for all its
            // rounds, so a callback run after the loop would read 3 and light every lamp.
            var lit = stage;
            yield return new(PictureNames.Block(first + stage), c => ChargedGeneratorPainter.Paint(c, housing, lamp, lit, glowing: false, emblem));
        }

        yield return new(LitBlock.FilledPicture(first + 2), c => ChargedGeneratorPainter.Paint(c, housing, lamp, 3, glowing: true, emblem));
    }

    private static void Stripes(PieceCanvas canvas)
    {
        var body = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.26f, 0.26f), 0.08f);
        canvas.Paint(body.Offset(0.03f), (_, _) => Soft.Rgb(90, 10, 30));
        // Abs mirrors the stripes about the centre: white up to 0.07, red to 0.18, white again to
        // 0.25. Without it a negative y would give a negative remainder, and the whole upper half
        // would turn white.
        canvas.Paint(body, (p, _) => MathF.Abs(p.Y) % 0.18f < 0.07f ? Soft.White : candy);
    }

    private static void Wrapper(PieceCanvas canvas)
    {
        // The wings' inner tips end under the body painted later, and their outer corners, 0.447
        // from the centre, just fit the housing's pale disc of radius 0.46.
        var wings = Shapes.Polygon(new(-0.4f, -0.2f), new(-0.15f, 0f), new(-0.4f, 0.2f))
            .Union(Shapes.Polygon(new(0.4f, -0.2f), new(0.15f, 0f), new(0.4f, 0.2f)));
        canvas.Paint(wings, (_, _) => Soft.Rgb(255, 200, 220));
        var body = Shapes.Circle(Vector2.Zero, 0.22f);
        canvas.Paint(body.Offset(0.03f), (_, _) => Soft.Rgb(90, 10, 30));
        canvas.Paint(body, (p, _) => Soft.Mix(Soft.White, candy, Soft.Step(-0.2f, 0.1f, p.Y)));
    }

    private static void Both(PieceCanvas canvas)
    {
        var stripe = Shapes.RoundedBox(new Vector2(-0.14f, 0.04f), new Vector2(0.16f, 0.2f), 0.06f);
        canvas.Paint(stripe.Offset(0.03f), (_, _) => Soft.Rgb(90, 10, 30));
        canvas.Paint(stripe, (p, _) => MathF.Abs(p.Y) % 0.16f < 0.06f ? Soft.White : candy);
        var wrapped = Shapes.Circle(new Vector2(0.16f, -0.08f), 0.17f);
        canvas.Paint(wrapped.Offset(0.03f), (_, _) => Soft.Rgb(90, 10, 30));
        canvas.Paint(wrapped, (p, _) => Soft.Mix(Soft.White, Soft.Rgb(90, 140, 240), Soft.Step(-0.25f, 0.05f, p.Y)));
    }
}
