using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// Turns the pointer into clicks on canvas objects, through the Core's hit test: a click is a press and a release
/// on the same top-most node whose owner is clickable, so a backdrop or popup over a button takes the click itself.
/// </summary>
public sealed class CanvasClickRouter
{
    private ViewNode? pressedNode;

    /// <summary>Reads this frame's pointer; called once per frame after the scheduler's step.</summary>
    public void Update(PointerInput pointer, ViewTree tree)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(tree);
        if (pointer.PressedThisFrame)
        {
            pressedNode = tree.HitTest(pointer.CanvasPosition, ViewSpace.Canvas);
        }

        if (!pointer.ReleasedThisFrame)
        {
            return;
        }

        var pressed = pressedNode;
        pressedNode = null;
        var released = tree.HitTest(pointer.CanvasPosition, ViewSpace.Canvas);
        if (released is not null && ReferenceEquals(released, pressed) && released.Owner is ICanvasClickable clickable)
        {
            clickable.OnClick();
        }
    }
}
