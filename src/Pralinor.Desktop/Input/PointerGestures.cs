using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;

namespace Pralinor.Desktop.Input;

/// <summary>
/// Turns the desktop's ways of moving a candy into the one pointer the board reads. The mouse passes straight
/// through (the board itself plays a drag and a click on a candy then on its neighbour); the keyboard cursor's pick
/// is a click on the cursor's cell, given in one frame; a played swap (scripts, <c>--play-swap</c>) is a press on
/// its first cell and a drag onto the second, started when the board takes input, then one pointer state per
/// frame. So the board's own rules judge every move alike, and nothing is held back from it.
/// </summary>
internal sealed class PointerGestures
{
    private readonly Queue<(Vector2 World, bool Down, bool Starts)> played = new();

    public GridCell Cursor { get; private set; }

    /// <summary>The keyboard cursor shows from the first key press until the mouse is used again.</summary>
    public bool CursorVisible { get; private set; }

    /// <summary>True while a played gesture still has frames to give the board.</summary>
    public bool IsPlaying => played.Count > 0;

    /// <summary>Plays a swap of two cells as a press on the first and a drag onto the second.</summary>
    public void PlaySwap(BoardBounds bounds, GridCell from, GridCell to)
    {
        played.Enqueue((bounds.CellCentre(from.Column, from.Row), true, true));
        played.Enqueue((bounds.CellCentre(to.Column, to.Row), true, false));
        played.Enqueue((bounds.CellCentre(to.Column, to.Row), false, false));
    }

    /// <summary>
    /// Sets this frame's pointer from the mouse, the keys and any gesture being played. A played gesture is on the
    /// canvas where its cell is (<paramref name="toCanvas"/> maps a board point there), not where the mouse rests,
    /// so what covers the board stops it as it would stop a hand, and nothing else does. Until a played gesture has
    /// started the mouse goes on reaching the game, so a popup that opens meanwhile can be used.
    /// <paramref name="selected"/> is the board's selected cell, where the keyboard cursor first shows.
    /// </summary>
    public void Frame(PointerInput pointer, BoardBounds bounds, MouseFrame mouse, KeyFrame keys, bool boardTakesInput,
        Func<Vector2, Vector2> toCanvas, GridCell? selected = null)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(toCanvas);
        if (played.Count > 0 && (boardTakesInput || !played.Peek().Starts))
        {
            // Once started, a gesture plays on, as a hand would.
            var (world, down, _) = played.Dequeue();
            pointer.Update(down, world, toCanvas(world));
            return;
        }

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
