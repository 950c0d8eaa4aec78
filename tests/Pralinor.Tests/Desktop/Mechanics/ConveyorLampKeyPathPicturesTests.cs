/*
 * Compares the picture names that the game's core builds for these mechanics with the names in
 * PictureCatalog, and renders belts to see that direction shows. The names come from the core's
 * own helpers and block fields rather than from a copied list, so a name changed on one side only
 * makes the first test fail. PictureName comes in through the static import.
 */
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;
using static TransporterSpriteHelper;

namespace Pralinor.Tests.Desktop.Mechanics;

/// <summary>Every picture the conveyors, lamps and key paths can ask for is painted, and the belt shows its way.</summary>
public class ConveyorLampKeyPathPicturesTests
{
    private const int Size = 32;

    [Fact]
    public void Every_picture_the_core_can_name_for_these_mechanics_is_in_the_catalog()
    {
        var names = PictureCatalog.All.Select(e => e.Name).ToHashSet();
        // Each track part is paired with each direction, so a new value in either enum is asked
        // for without a change here.
        var asked = Enum.GetValues<TrackPart>().SelectMany(part => Enum.GetValues<MoveDirection>().Select(direction => PictureName(part, direction)))
            .Concat(new[] { PictureNames.Element(ElementType.TransporterClockwise), PictureNames.Element(ElementType.TransporterAnticlockwise) })
            .Concat(new[] { SpecialBlockType.Lamp, SpecialBlockType.LampActive, SpecialBlockType.LampActive2 }.Select(PictureNames.Block))
            .Append(LitBlock.FilledPicture(SpecialBlockType.LampActive2))
            .Concat(new[] { SpecialBlockType.KeyPath, SpecialBlockType.KeyPathKey }.SelectMany(type =>
            {
                // The two sprite names are fields of the block, so a block of each key path type
                // is created to read them.
                var block = (KeyPathBlock)PieceKinds.CreateBlock(type);
                return new[] { block.notActivatedSprite, block.activatedSprite };
            }))
            .Concat(new[] { "left", "right", "top", "bottom" }.Select(side => KeyPathBlock.ConnectionPicture + side));

        Assert.All(asked, name => Assert.Contains(name, names));
    }

    [Theory]
    [InlineData(TrackPart.PlatformLineH, MoveDirection.Right, MoveDirection.Left)]
    [InlineData(TrackPart.PlatformLineV, MoveDirection.Up, MoveDirection.Down)]
    [InlineData(TrackPart.PlatformAngleLD, MoveDirection.Right, MoveDirection.Down)]
    public void A_belt_carrying_pieces_the_other_way_looks_different(TrackPart part, MoveDirection one, MoveDirection other)
    {
        var a = Render(PictureName(part, one));
        var b = Render(PictureName(part, other));

        // The index runs over the 32 × 32 pixels row by row: 33 is column 1, row 1. A pixel counts
        // when its X component differs by more than 0.2, and more than 32 of the 1024 must, so a
        // few stray edge pixels are not enough.
        var differing = Enumerable.Range(0, Size * Size).Count(i => Math.Abs(a[i % Size, i / Size].X - b[i % Size, i / Size].X) > 0.2f);
        Assert.True(differing > Size, part + ": " + one + " and " + other + " differ in only " + differing + " pixels");
    }

    /// <summary>
    /// Single throws when the name is missing from the catalog or listed twice.
    /// </summary>
    private static PieceCanvas Render(string name) => PictureCatalog.Render(PictureCatalog.All.Single(e => e.Name == name), Size);
}
