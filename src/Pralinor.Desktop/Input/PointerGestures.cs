using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;

namespace Pralinor.Desktop.Input;

/// <summary>
/// Turns the desktop's ways of moving a candy into the one pointer the board reads: the drag passes straight
/// through; a click on a candy and then on a neighbour, and the keyboard cursor's picks, are played to the
/// board as the same press-and-drag, so the board's swap rules judge every move alike. A played gesture starts
/// when the board takes input, then gives it one pointer state per frame.
/// </summary>
internal sealed class PointerGestures
{
    private readonly Queue<(Vector2 World, bool Down, bool Starts)> played = new();
    private GridCell? pressedCell;

    /// <summary>The candy the player clicked or picked and may now swap by choosing a neighbour.</summary>
    public GridCell? Picked { get; private set; }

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
    /// so what covers the board stops it as it would stop a hand, and nothing else does.
    /// </summary>
    public void Frame(PointerInput pointer, BoardBounds bounds, MouseFrame mouse, KeyFrame keys, bool boardTakesInput,
        Func<Vector2, Vector2> toCanvas)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(toCanvas);
        if (!keys.IsEmpty)
        {
            UseKeys(bounds, keys);
        }

        if (mouse.Pressed || mouse.Released)
        {
            CursorVisible = false;
            UseClicks(bounds, mouse);
        }

        if (played.Count > 0)
        {
            // A gesture starts only when the board listens; once started, it plays on, as a hand would.
            if (boardTakesInput || !played.Peek().Starts)
            {
                var (world, down, _) = played.Dequeue();
                pointer.Update(down, world, toCanvas(world));
            }
            else
            {
                pointer.Update(false, pointer.BoardPosition, mouse.Canvas);
            }

            return;
        }

        pointer.Update(mouse.Down, mouse.Pressed, mouse.Released, mouse.World, mouse.Canvas);
    }

    private void UseClicks(BoardBounds bounds, MouseFrame mouse)
    {
        var onBoard = bounds.TryCell(mouse.World, out var column, out var row);
        var cell = new GridCell(column, row);
        if (mouse.Pressed)
        {
            pressedCell = null;
            if (onBoard && Picked is { } picked && picked.Touches(cell))
            {
                Picked = null;
                PlaySwap(bounds, picked, cell);
                return;
            }

            Picked = null;
            pressedCell = onBoard ? cell : null;
        }

        if (mouse.Released)
        {
            // A press and release on the same cell is a click: that candy waits for its neighbour.
            Picked = onBoard && pressedCell == cell ? cell : null;
            pressedCell = null;
        }
    }

    private void UseKeys(BoardBounds bounds, KeyFrame keys)
    {
        if (!CursorVisible)
        {
            CursorVisible = true;
            Cursor = Picked ?? Cursor;
        }

        Cursor = new GridCell(
            Math.Clamp(Cursor.Column + keys.StepColumns, 0, Math.Max(bounds.Columns - 1, 0)),
            Math.Clamp(Cursor.Row + keys.StepRows, 0, Math.Max(bounds.Rows - 1, 0)));
        if (!keys.Pick)
        {
            return;
        }

        if (Picked is { } picked && picked.Touches(Cursor))
        {
            Picked = null;
            PlaySwap(bounds, picked, Cursor);
        }
        else if (Picked == Cursor)
        {
            Picked = null;
        }
        else
        {
            Picked = Cursor;
            var centre = bounds.CellCentre(Cursor.Column, Cursor.Row);
            played.Enqueue((centre, true, true));
            played.Enqueue((centre, false, false));
        }
    }
}
