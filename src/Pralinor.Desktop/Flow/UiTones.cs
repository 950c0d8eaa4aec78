using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The tones of the game's screens, picked to sit beside the candies: the same saturated hues, lit from the top,
/// with dark rims so white captions read on every button.
/// </summary>
public static class UiTones
{
    public static readonly CandyPalette Green = new(Soft.Rgb(190, 255, 130), Soft.Rgb(78, 200, 58), Soft.Rgb(30, 138, 40), Soft.Rgb(12, 78, 25));
    public static readonly CandyPalette Red = new(Soft.Rgb(255, 165, 150), Soft.Rgb(238, 62, 72), Soft.Rgb(172, 20, 42), Soft.Rgb(98, 8, 26));
    public static readonly CandyPalette Blue = new(Soft.Rgb(165, 225, 255), Soft.Rgb(48, 150, 245), Soft.Rgb(20, 82, 200), Soft.Rgb(10, 40, 118));
    public static readonly CandyPalette Violet = new(Soft.Rgb(238, 185, 255), Soft.Rgb(172, 82, 232), Soft.Rgb(106, 36, 172), Soft.Rgb(60, 15, 106));
    public static readonly CandyPalette Pink = new(Soft.Rgb(255, 205, 235), Soft.Rgb(246, 110, 186), Soft.Rgb(205, 50, 140), Soft.Rgb(125, 22, 88));
    public static readonly CandyPalette Gold = new(Soft.Rgb(255, 250, 190), Soft.Rgb(255, 206, 38), Soft.Rgb(226, 138, 0), Soft.Rgb(138, 78, 0));
    public static readonly CandyPalette Slate = new(Soft.Rgb(205, 196, 226), Soft.Rgb(140, 126, 172), Soft.Rgb(92, 78, 126), Soft.Rgb(52, 42, 80));

    // The dusk purple of the window's background, from its top to its bottom.
    public static readonly System.Numerics.Vector4 DuskTop = Soft.Rgb(70, 38, 104);
    public static readonly System.Numerics.Vector4 DuskBottom = Soft.Rgb(34, 18, 56);
}
