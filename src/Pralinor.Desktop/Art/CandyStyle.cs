/*
 * Holds one fixed look per candy colour, built once and handed out as a read-only list.
 * PictureCatalog walks the list to register five pictures per colour, and ColorBombPainter indexes
 * it to colour its sprinkles. CandyPainters offsets or scales Shape for the variants and scales
 * ShineSpot by the same factor.
 */
using System.Numerics;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Art;

/// <summary>
/// How each candy colour looks. Every colour has its own silhouette as well as its own tones, so players who
/// cannot tell the colours apart still read the board by shape.
/// </summary>
public sealed record CandyStyle(CandyColor Color, ShapeField Shape, CandyPalette Palette, Vector2 ShineSpot)
{
    /// <summary>
    /// ShineSpot uses the same coordinates as Shape, with negative y towards the top.
    /// CandyBody.PaintGloss does not clip its shine dots to the shape, so the spot, and the smaller
    /// dot 0.16 to its right and 0.07 above it, must lie inside the silhouette.
    /// </summary>
    private static readonly CandyStyle[] styles =
    [
        new(CandyColor.Blue,
            Shapes.Drop(new Vector2(0f, 0.30f), 0.56f, 0.10f, 0.98f),
            new CandyPalette(Soft.Rgb(150, 220, 255), Soft.Rgb(35, 140, 245), Soft.Rgb(15, 70, 190), Soft.Rgb(8, 38, 115)),
            new Vector2(-0.26f, 0.02f)),
        new(CandyColor.Green,
            Shapes.RoundedBox(Vector2.Zero, new Vector2(0.70f, 0.70f), 0.18f),
            new CandyPalette(Soft.Rgb(185, 250, 140), Soft.Rgb(70, 200, 70), Soft.Rgb(25, 125, 45), Soft.Rgb(10, 72, 28)),
            new Vector2(-0.42f, -0.44f)),
        new(CandyColor.Orange,
            Shapes.Hexagon(0.70f, 0.12f),
            new CandyPalette(Soft.Rgb(255, 220, 140), Soft.Rgb(255, 145, 30), Soft.Rgb(215, 85, 10), Soft.Rgb(135, 45, 5)),
            new Vector2(-0.34f, -0.40f)),
        new(CandyColor.Purple,
            Shapes.Rhombus(new Vector2(0.74f, 0.88f), 0.10f),
            new CandyPalette(Soft.Rgb(230, 175, 255), Soft.Rgb(165, 75, 225), Soft.Rgb(100, 35, 165), Soft.Rgb(58, 15, 105)),
            new Vector2(-0.18f, -0.36f)),
        new(CandyColor.Red,
            Shapes.Heart(new Vector2(0f, 0.02f), 1.42f).Offset(0.02f),
            new CandyPalette(Soft.Rgb(255, 160, 160), Soft.Rgb(235, 40, 60), Soft.Rgb(165, 12, 38), Soft.Rgb(100, 5, 22)),
            new Vector2(-0.42f, -0.38f)),
        new(CandyColor.Yellow,
            Shapes.Star(new Vector2(0f, 0.06f), 0.92f, 0.62f, 0.12f),
            new CandyPalette(Soft.Rgb(255, 252, 185), Soft.Rgb(255, 215, 35), Soft.Rgb(228, 150, 0), Soft.Rgb(150, 92, 0)),
            new Vector2(-0.12f, -0.38f)),
    ];

    /// <summary>
    /// The order matters to ColorBombPainter, which picks sprinkle colours by index.
    /// </summary>
    public static IReadOnlyList<CandyStyle> All => styles;
}
