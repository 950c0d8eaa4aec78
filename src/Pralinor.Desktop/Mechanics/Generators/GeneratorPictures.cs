using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.BonusGenerators;
using Pralinor.Desktop.Mechanics.ItemsGenerator;
using Pralinor.Desktop.Mechanics.MultiCell;
using Pralinor.Desktop.Mechanics.RainbowTileGenerator;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.Generators;

/// <summary>Every picture of the generators, the bonus generators and the big bomb box, under the game's picture names.</summary>
public static class GeneratorPictures
{
    public static IEnumerable<PictureEntry> All() =>
        TwoByTwoPictures.All()
            .Concat(BonusGeneratorPictures.All())
            .Concat(RainbowTileGeneratorPictures.All())
            .Append(new(PictureNames.Block(SpecialBlockType.ItemsGenerator), ItemsGeneratorPainters.PaintItemsGenerator))
            .Append(new(PictureNames.Block(SpecialBlockType.GemGenerator), ItemsGeneratorPainters.PaintGemGenerator));
}
