using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;

namespace Pralinor.Desktop.Input;

/// <summary>
/// Turns the desktop's ways of moving a candy into the one pointer the board reads. The mouse passes straight
/// through (the board itself plays a drag and a click on a candy then on its neighbour); the keyboard cursor's pick
/// is a click on the cursor's cell, given in one frame. So the board's own rules judge every move alike, and nothing
/// is held back from it. (Scripted swaps are the Core script player's, which plays them as a hand would.)
/// </summary>
internal sealed class PointerGestures
{
    public GridCell Cursor { get; private set; }

    /// <summary>The keyboard cursor shows from the first key press until the mouse is used again.</summary>
    public bool CursorVisible { get; private set; }

    /// <summary>
    /// Sets this frame's pointer from the mouse and the keys. A keyboard pick is on the canvas where its cell is
    /// (<paramref name="toCanvas"/> maps a board point there), not where the mouse rests, so what covers the board
    /// stops it as it would stop a hand. <paramref name="selected"/> is the board's selected cell, where the keyboard
    /// cursor first shows.
    /// </summary>
    public void Frame(PointerInput pointer, BoardBounds bounds, MouseFrame mouse, KeyFrame keys, Func<Vector2, Vector2> toCanvas, GridCell? selected = null)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(toCanvas);
        if (mouse.Pressed || mouse.Released)
        {
            CursorVisible = false;
        }

        if (!keys.IsEmpty && UseKeys(bounds, keys, selected) is { } pick && !mouse.Down && !mouse.Released)
        {
            var centre = bounds.CellCentre(pick.Column, pick.Row);
            pointer.Update(false, true, true, centre, toCanvas(centre));
            return;
        }

        pointer.Update(mouse.Down, mouse.Pressed, mouse.Released, mouse.World, mouse.Canvas);
    }

    // Moves the cursor; the cell to click when the pick key was pressed.
    private GridCell? UseKeys(BoardBounds bounds, KeyFrame keys, GridCell? selected)
    {
        if (!CursorVisible)
        {
            CursorVisible = true;
            Cursor = selected ?? Cursor;
        }

        Cursor = new GridCell(
            Math.Clamp(Cursor.Column + keys.StepColumns, 0, Math.Max(bounds.Columns - 1, 0)),
            Math.Clamp(Cursor.Row + keys.StepRows, 0, Math.Max(bounds.Rows - 1, 0)));
        return keys.Pick ? Cursor : null;
    }
}
