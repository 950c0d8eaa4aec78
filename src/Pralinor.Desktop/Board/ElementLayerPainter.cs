/*
 * Maps an element layer to a translucent colour and fills the cell with it, drawing nothing when
 * the lookup gives null.
 */
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Board;

/// <summary>Tints a cell for the layer that lies under its piece, so layered cells stand out from bare ones.</summary>
internal static class ElementLayerPainter
{
    public static void Draw(ElementType type, Rectangle cell)
    {
        if (Tint(type) is { } tint)
        {
            DrawRectangleRec(cell, tint);
        }
    }

    /// <summary>
    /// Alpha stays below 255, so what was drawn earlier shows through. The second stages are
    /// denser: Ice 150, Ice2 190. Unlisted types get grey rather than vanishing.
    /// </summary>
    private static Color? Tint(ElementType type) => type switch
    {
        ElementType.None => null,
        ElementType.Ice => new Color(150, 210, 250, 150),
        ElementType.Ice2 => new Color(110, 180, 245, 190),
        ElementType.Honey => new Color(240, 180, 40, 150),
        ElementType.Syrup1 => new Color(240, 120, 170, 130),
        ElementType.Syrup2 => new Color(220, 80, 150, 170),
        ElementType.PoisonedIce => new Color(150, 90, 200, 160),
        ElementType.RainbowTile1 or ElementType.RainbowTile2 => new Color(255, 240, 160, 150),
        _ => new Color(120, 120, 140, 120),
    };
}
