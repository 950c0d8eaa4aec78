using System.Numerics;

namespace Pralinor.Core.Platform;

/// <summary>
/// The pointer as the game sees it in one frame: held or not, pressed or released during the frame, and where it
/// is in board units and in canvas units. The host (the Desktop's mouse, a test, a replay) calls
/// <c>Update</c> once per frame before the game reads it.
/// </summary>
public sealed class PointerInput
{
    public bool IsDown { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool ReleasedThisFrame { get; private set; }

    public Vector2 BoardPosition { get; private set; }

    public Vector2 CanvasPosition { get; private set; }

    /// <summary>How far the mouse wheel turned during this frame, in notches; positive turns away from the player.</summary>
    public float WheelNotches { get; private set; }

    /// <summary>
    /// Sets this frame's pointer. <paramref name="pressed"/> and <paramref name="released"/> say whether the button went
    /// down or up during the frame (both for a click shorter than a frame); <paramref name="isDown"/> is its state at the end.
    /// <paramref name="wheelNotches"/> is the wheel's turn during the frame, where the host has a wheel.
    /// </summary>
    public void Update(bool isDown, bool pressed, bool released, Vector2 boardPosition, Vector2 canvasPosition, float wheelNotches = 0f)
    {
        WheelNotches = wheelNotches;
        IsDown = isDown;
        PressedThisFrame = pressed;
        ReleasedThisFrame = released;
        BoardPosition = boardPosition;
        CanvasPosition = canvasPosition;
    }

    /// <summary>Sets this frame's pointer from its held state alone: a press or release is a change since the last frame.</summary>
    public void Update(bool isDown, Vector2 boardPosition, Vector2 canvasPosition) =>
        Update(isDown, isDown && !IsDown, !isDown && IsDown, boardPosition, canvasPosition);

    /// <summary>
    /// The top-most node under the pointer: a canvas node (a popup, a dimming cover, the HUD) hides the board under it.
    /// <paramref name="boardCandidate"/>, when given, is a board node likely under the pointer (the piece of the cell
    /// there); the tree then asks only the nodes over it (<see cref="ViewTree.HitTestFrom"/>), with the same answer.
    /// </summary>
    public ViewNode? TopMost(ViewTree tree, ViewNode? boardCandidate = null)
    {
        ArgumentNullException.ThrowIfNull(tree);
        return tree.HitTest(CanvasPosition, ViewSpace.Canvas)
            ?? (boardCandidate is null ? tree.HitTest(BoardPosition, ViewSpace.Board) : tree.HitTestFrom(boardCandidate, BoardPosition));
    }
}
