using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.BonusGenerators;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.RainbowTileGenerator;

/// <summary>
/// The rainbow tile generator at each stage: a pearl housing around a rainbow disc, one more lamp per hit, a glow
/// when charged, and a dull grey housing once the level needs no more rainbow tiles.
/// </summary>
public static class RainbowTileGeneratorPictures
{
    private static readonly CandyPalette pearl = new(Soft.Rgb(255, 255, 255), Soft.Rgb(220, 220, 240), Soft.Rgb(160, 160, 200), Soft.Rgb(70, 70, 110));
    private static readonly Vector4 lamp = Soft.Rgb(255, 240, 160);

    public static IEnumerable<PictureEntry> All()
    {
        for (var stage = 0; stage < 3; stage++)
        {
            var lit = stage;
            yield return new(PictureNames.Block(SpecialBlockType.RainbowTileGenerator + stage), c => ChargedGeneratorPainter.Paint(c, pearl, lamp, lit, glowing: false, Rainbow));
        }

        yield return new(LitBlock.FilledPicture(SpecialBlockType.RainbowTileGeneratorActive2), c => ChargedGeneratorPainter.Paint(c, pearl, lamp, 3, glowing: true, Rainbow));
        yield return new(PictureNames.Block(SpecialBlockType.RainbowTileGeneratorDisable), c => ChargedGeneratorPainter.PaintDisabled(c, Rainbow));
    }

    // Six candy colours as slices of a disc.
    private static void Rainbow(PieceCanvas canvas)
    {
        var colours = CandyStyle.All.Select(s => s.Palette.Base).ToArray();
        var disc = Shapes.Circle(Vector2.Zero, 0.34f);
        canvas.Paint(disc.Offset(0.03f), (_, _) => Soft.Rgb(60, 50, 90));
        canvas.Paint(disc, (p, _) =>
        {
            var slice = (int)((MathF.Atan2(p.Y, p.X) + MathF.PI) / (2f * MathF.PI) * colours.Length) % colours.Length;
            return Soft.Mix(Soft.White, colours[slice], Soft.Step(0f, 0.2f, p.Length()));
        });
    }
}
