/*
 * Paints one block in two passes, a filled rounded body and then a darker outline of the same
 * shape. Both colours come from a single lookup on the block type, and every size is a fraction of
 * the cell width, so a tile scales with the board. Nothing is kept between calls.
 */
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Board;

/// <summary>Draws a block as a rounded tile in its family's colour; colour boxes take their candy colour.</summary>
internal static class BlockPainter
{
    public static void Draw(SpecialBlockType type, Rectangle cell)
    {
        // The same inset is taken from all four sides: a 50-pixel cell loses 4 on each, leaving a
        // 42-pixel body.
        var inset = cell.Width * 0.08f;
        var body = new Rectangle(cell.X + inset, cell.Y + inset, cell.Width - (2 * inset), cell.Height - (2 * inset));
        var fill = FamilyColour(type);
        DrawRectangleRounded(body, 0.3f, 8, fill);
        // The outline is 5% of the cell width, but below 30 pixels it stays at 1.5 so that it
        // remains visible.
        DrawRectangleRoundedLinesEx(body, 0.3f, 8, MathF.Max(1.5f, cell.Width * 0.05f), ColorBrightness(fill, -0.4f));
    }

    /// <summary>
    /// Numbered variants share one colour, so they look the same on the board. Colour boxes go
    /// through the candy palette and follow any change made there. A type without an arm gets the
    /// grey-blue fallback instead of throwing, so a new block type still draws.
    /// </summary>
    private static Color FamilyColour(SpecialBlockType type) => type switch
    {
        SpecialBlockType.Chocolate => new Color(112, 66, 38, 255),
        SpecialBlockType.Marshmallow or SpecialBlockType.Marshmallow2 or SpecialBlockType.Marshmallow3
            or SpecialBlockType.Marshmallow4 => new Color(246, 236, 226, 255),
        SpecialBlockType.Honeycomb or SpecialBlockType.Honeycomb2 or SpecialBlockType.Honeycomb2Alt
            or SpecialBlockType.Honeycomb3 or SpecialBlockType.Honeycomb4 => new Color(232, 168, 48, 255),
        SpecialBlockType.ColorBoxRed or SpecialBlockType.ColorBoxRed2 => CandyPalette.Fill(CandyColor.Red),
        SpecialBlockType.ColorBoxBlue or SpecialBlockType.ColorBoxBlue2 => CandyPalette.Fill(CandyColor.Blue),
        SpecialBlockType.ColorBoxGreen or SpecialBlockType.ColorBoxGreen2 => CandyPalette.Fill(CandyColor.Green),
        SpecialBlockType.ColorBoxYellow or SpecialBlockType.ColorBoxYellow2 => CandyPalette.Fill(CandyColor.Yellow),
        SpecialBlockType.ColorBoxPurple or SpecialBlockType.ColorBoxPurple2 => CandyPalette.Fill(CandyColor.Purple),
        SpecialBlockType.ColorBoxOrange or SpecialBlockType.ColorBoxOrange2 => CandyPalette.Fill(CandyColor.Orange),
        SpecialBlockType.Lamp or SpecialBlockType.LampActive or SpecialBlockType.LampActive2
            or SpecialBlockType.LampGenerator => new Color(250, 220, 120, 255),
        _ => new Color(126, 134, 156, 255),
    };
}
