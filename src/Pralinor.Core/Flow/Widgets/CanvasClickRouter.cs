using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// Turns the pointer into clicks on canvas objects, through the Core's hit test: a click is a press and a release
/// on the same top-most node whose owner is clickable, so a backdrop or popup over a button takes the click itself.
/// A press that travels farther than <see cref="TapSlop"/> before its release is a drag (the map's scroll, a slider's
/// knob), never a click; a node whose owner is <see cref="ICanvasDraggable"/> follows it.
/// </summary>
public sealed class CanvasClickRouter
{
    /// <summary>How far, in canvas units, a press may wander and still be a tap.</summary>
    public const float TapSlop = 12f;

    private ViewNode? pressedNode;
    private Vector2 pressedAt;
    private bool travelled;

    /// <summary>Reads this frame's pointer; called once per frame after the scheduler's step.</summary>
    public void Update(PointerInput pointer, ViewTree tree)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(tree);
        if (pointer.PressedThisFrame)
        {
            pressedNode = tree.HitTest(pointer.CanvasPosition, ViewSpace.Canvas);
            pressedAt = pointer.CanvasPosition;
            travelled = false;
        }

        travelled |= pressedNode is not null && Vector2.Distance(pointer.CanvasPosition, pressedAt) > TapSlop;
        if (travelled && pressedNode?.Owner is ICanvasDraggable draggable && pressedNode.IsShown)
        {
            draggable.OnDragged(pointer.ReleasedThisFrame);
        }

        if (!pointer.ReleasedThisFrame)
        {
            return;
        }

        var pressed = pressedNode;
        pressedNode = null;
        if (travelled)
        {
            return;
        }

        var released = tree.HitTest(pointer.CanvasPosition, ViewSpace.Canvas);
        if (released is not null && ReferenceEquals(released, pressed) && released.Owner is ICanvasClickable clickable)
        {
            clickable.OnClick();
        }
    }
}
