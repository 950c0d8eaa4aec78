namespace Pralinor.Game.UI;

/// <summary>A canvas object that follows a press dragged from its node (a slider's knob), not only a tap on it.</summary>
public interface ICanvasDraggable
{
    /// <summary>
    /// Called on the game thread every frame a press that started on the object's node has travelled beyond a tap,
    /// while it is held and once more as it is released (<paramref name="released"/>), wherever the pointer is then.
    /// </summary>
    void OnDragged(bool released);
}
