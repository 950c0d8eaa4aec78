/*
 * Fills the given rectangle with an opaque vertical gradient, from a lighter purple down to a
 * darker one, cutting its coordinates to whole pixels.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>The backdrop every screen draws first.</summary>
internal static class WindowBackground
{
    private static readonly Color Top = new(70, 42, 112, 255);
    private static readonly Color Bottom = new(30, 20, 62, 255);

    public static void Draw(Rectangle window) =>
        DrawRectangleGradientV((int)window.X, (int)window.Y, (int)window.Width, (int)window.Height, Top, Bottom);
}
