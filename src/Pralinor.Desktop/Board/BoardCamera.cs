using System.Numerics;
using Raylib_cs;

namespace Pralinor.Desktop.Board;

/// <summary>
/// Maps board world units to window pixels and back. The board's own layout says which way its y axis runs
/// (<see cref="BoardBounds.YDown"/>); the window's y always runs down, so a y-up board is mirrored here.
/// </summary>
internal readonly record struct BoardCamera(Vector2 WorldCentre, Vector2 ScreenCentre, float PixelsPerUnit, bool YDown)
{
    /// <summary>Room left around the cells for the frame, in cells on every side.</summary>
    public const float FrameMargin = Pralinor.Game.UI.CanvasLayout.BoardFrameMargin;

    /// <summary>
    /// The camera for a board in the window area left for it. <paramref name="requestedHalfHeight"/> is the
    /// board's own view fit (world units from the screen's middle to its top); the camera never shows less
    /// than that, and zooms out further when the board and its frame would not fit the area. The scale is
    /// whole pixels per unit and the centre a whole pixel, so cell edges stay crisp.
    /// </summary>
    public static BoardCamera Fit(Rectangle area, BoardBounds bounds, float requestedHalfHeight, float windowHeight)
    {
        var extent = bounds.Size + (2 * FrameMargin * bounds.Pitch);
        var fit = MathF.Min(area.Width / MathF.Max(extent.X, 0.01f), area.Height / MathF.Max(extent.Y, 0.01f));
        var requested = requestedHalfHeight > 0 ? windowHeight / (2 * requestedHalfHeight) : fit;
        var pixelsPerUnit = MathF.Max(1f, MathF.Floor(MathF.Min(fit, requested)));
        var screenCentre = new Vector2(MathF.Round(area.X + (area.Width / 2)), MathF.Round(area.Y + (area.Height / 2)));
        return new BoardCamera(bounds.Centre, screenCentre, pixelsPerUnit, bounds.YDown);
    }

    public Vector2 ToScreen(Vector2 world)
    {
        var offset = (world - WorldCentre) * PixelsPerUnit;
        return ScreenCentre + new Vector2(offset.X, YDown ? offset.Y : -offset.Y);
    }

    public Vector2 ToWorld(Vector2 screen)
    {
        var offset = (screen - ScreenCentre) / PixelsPerUnit;
        return WorldCentre + new Vector2(offset.X, YDown ? offset.Y : -offset.Y);
    }

    /// <summary>A world rotation (degrees, counter-clockwise on a y-up board) as the window's clockwise degrees.</summary>
    public float ToScreenDegrees(float worldDegrees) => YDown ? worldDegrees : -worldDegrees;
}
