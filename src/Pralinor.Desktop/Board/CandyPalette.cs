using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The look of each candy colour. Every colour also has its own outline shape, so players who cannot tell
/// the hues apart can still read the board.
/// </summary>
internal static class CandyPalette
{
    public static Color Fill(CandyColor color) => color switch
    {
        CandyColor.Blue => new Color(44, 112, 232, 255),
        CandyColor.Green => new Color(46, 170, 74, 255),
        CandyColor.Orange => new Color(246, 142, 34, 255),
        CandyColor.Purple => new Color(152, 72, 204, 255),
        CandyColor.Red => new Color(222, 48, 58, 255),
        CandyColor.Yellow => new Color(246, 206, 44, 255),
        _ => new Color(128, 128, 128, 255),
    };

    public static Color Outline(CandyColor color) => ColorBrightness(Fill(color), -0.45f);

    public static CandyShape Shape(CandyColor color) => color switch
    {
        CandyColor.Blue => CandyShape.Circle,
        CandyColor.Green => CandyShape.Square,
        CandyColor.Orange => CandyShape.Diamond,
        CandyColor.Purple => CandyShape.Triangle,
        CandyColor.Red => CandyShape.Hexagon,
        _ => CandyShape.Star,
    };
}
