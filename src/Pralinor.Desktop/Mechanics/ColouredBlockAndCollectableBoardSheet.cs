/*
 * Turns a fixed text board into one PNG, which needs no running game. Write hands ArtSheet a
 * callback that parses the text into a level and passes it to DrawBoard, which goes over the grid
 * twice: first for cell backgrounds and single pieces, then for the 2 × 2 overlays and their
 * counters. PictureOf chooses the name asked of the atlas for each tile, while IsCollectionAnchor
 * and CollectionType find the one cell from which each overlay is drawn.
 */
using System.Globalization;
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// A review picture of a board holding every colour box, collection box, linked obstacle, water lily and
/// collectable kind, drawn from the atlas as the pieces sit in play: collection boxes under their 2 × 2 overlay
/// with the counter on its badge, linked obstacles side by side so their chains join. Needs an open window.
/// </summary>
public static class ColouredBlockAndCollectableBoardSheet
{
    /// <summary>
    /// The board has to fit by hand: 10 columns of 92 pixels from x 40 end at 960, and 8 rows from
    /// y 60 end at 796, with the caption 16 pixels below that. A larger board or cell needs a
    /// larger sheet.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 900;

    /// <summary>The board shown, in text-grid tokens.</summary>
    public const string Board = """
        [ColorBoxRed] [ColorBoxRed2] [ColorBoxBlue] [ColorBoxBlue2] [ColorBoxGreen] [ColorBoxGreen2] [ColorBoxYellow] [ColorBoxYellow2] [ColorBoxPurple] [ColorBoxPurple2]
        [ColorBoxOrange] [ColorBoxOrange2] R [ConnectedObs] [ConnectedObs] [ConnectedObsActive] G [WaterLily] [WaterLilyActive] Y
        [UnbreakableCollectionRed] [UnbreakableCollectionRed] B [UnbreakableCollectionBlue] [UnbreakableCollectionBlue] O [UnbreakableCollectionGreen] [UnbreakableCollectionGreen] [ConnectedObsActive] [ConnectedObsActive]
        [UnbreakableCollectionRed] [UnbreakableCollectionRed] P [UnbreakableCollectionBlue] [UnbreakableCollectionBlue] Y [UnbreakableCollectionGreen] [UnbreakableCollectionGreen] [ConnectedObsActive] G
        (Cherry) (Watermelon) (Ball) (MovableWaterlilly) (MovableWaterlillyActive) R G B P O
        [UnbreakableCollectionYellow] [UnbreakableCollectionYellow] G [UnbreakableCollectionOrange] [UnbreakableCollectionOrange] B [UnbreakableCollectionPurple] [UnbreakableCollectionPurple] (MultilayerCollectableLayer3) (MultilayerCollectableLayer2)
        [UnbreakableCollectionYellow] [UnbreakableCollectionYellow] R [UnbreakableCollectionOrange] [UnbreakableCollectionOrange] P [UnbreakableCollectionPurple] [UnbreakableCollectionPurple] (MultilayerCollectableLayer1) Y
        (MultilayerCollectableWithDropLayer3) (MultilayerCollectableWithDropLayer2) (MultilayerCollectableWithDropLayer1) (NewMultilayerCollectableLayer3) (NewMultilayerCollectableLayer2) (NewMultilayerCollectableLayer1) B G R O
        """;


    private static readonly Color label = new(235, 225, 250, 255);
    private static readonly Color counterInk = new(70, 40, 90, 255);

    /// <summary>Draws the sheet off screen with the given atlas and writes it as a PNG file.</summary>
    public static void Write(PieceAtlas atlas, string path) => ArtSheet.WriteImage(Width, Height, path, () =>
    {
        Raylib.DrawText("colour boxes, collection boxes, linked obstacles, water lilies, collectables", 40, 20, 20, label);
        DrawBoard(atlas, TextGrid.Parse(Board), new Vector2(40, 60), 92f);
    });

    private static void DrawBoard(PieceAtlas atlas, Level level, Vector2 origin, float cell)
    {
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var destination = new Rectangle(origin + new Vector2(x, y) * cell, cell, cell);
                atlas.Draw((x + y) % 2 == 0 ? PictureNames.DarkCell : PictureNames.LightCell, destination, Color.White);
                if (PictureOf(level, x, y) is { } picture)
                {
                    atlas.Draw(picture, destination, Color.White);
                }
            }
        }

        // Overlays wait for a second pass because each covers four cells; drawn in the first, the
        // background and plates of the cells to the right and below would paint over it.
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (IsCollectionAnchor(level, x, y, out var type))
                {
                    var box = new Rectangle(origin + new Vector2(x, y) * cell, cell * 2, cell * 2);
                    atlas.Draw(PictureNames.UnbreakableCollectionOverlay(type), box, Color.White);
                    // A made-up count that depends on position, so the boxes show different one-
                    // and two-digit numbers: the red box at (0, 2) shows 9 and the purple one at
                    // (6, 5) shows 30.
                    var count = (7 + (x * 3) + y).ToString(CultureInfo.InvariantCulture);
                    var size = (int)(cell * 0.36f);
                    // The box is two cells wide, so one cell in from its corner is its middle;
                    // BadgeDrop is in cells and moves the text from there onto the badge.
                    var centre = new Vector2(box.X + cell, box.Y + cell + (cell * Unbreakable4x4Count.BadgeDrop));
                    Raylib.DrawText(count, (int)(centre.X - (Raylib.MeasureText(count, size) / 2f)), (int)(centre.Y - (size / 2f)), size, counterInk);
                }
            }
        }

        Raylib.DrawText("each counter shows the candies of its colour still to collect", (int)origin.X, (int)(origin.Y + (cell * level.height) + 16), 18, label);
    }

    /// <summary>
    /// The linked arm must stay above the general block arm, since a linked block's name also
    /// depends on its sides. Candy types are cast by number, so both enums must agree in value.
    /// Other tiles give null and show only the background.
    /// </summary>
    private static string? PictureOf(Level level, int x, int y) => level.tiles[x + (y * level.width)] switch
    {
        CandyTile candy => PictureNames.Candy((CandyColor)(int)candy.type),
        SpecialBlockTile block when LinkedObstacleSides.IsLinked(block.type) => PictureNames.LinkedBlock(block.type, LinkedObstacleSides.Of(level, x, y)),
        SpecialBlockTile block => PictureNames.Block(block.type),
        CollectableTile collectable => PictureNames.Collectable(collectable.type),
        _ => null,
    };

    private static bool IsCollectionAnchor(Level level, int x, int y, out SpecialBlockType type)
    {
        type = default;
        // Only the top left cell of a box has no collection cell to its left or above. Colours are
        // not compared, so boxes on the board need a gap between them: a box touching another's
        // right edge would get no overlay.
        if (CollectionType(level, x, y) is not { } here || CollectionType(level, x - 1, y) is not null || CollectionType(level, x, y - 1) is not null)
        {
            return false;
        }

        type = here;
        return true;
    }

    /// <summary>
    /// The bounds come first because neighbours are asked for at -1, and x -1 would otherwise read
    /// the last tile of the row above. The range test relies on the collection types standing
    /// together in the enum.
    /// </summary>
    private static SpecialBlockType? CollectionType(Level level, int x, int y) =>
        x >= 0 && y >= 0 && x < level.width && y < level.height
        && level.tiles[x + (y * level.width)] is SpecialBlockTile { type: >= SpecialBlockType.UnbreakableCollectionRed and <= SpecialBlockType.UnbreakableCollectionPurple } block
            ? block.type
            : null;
}
