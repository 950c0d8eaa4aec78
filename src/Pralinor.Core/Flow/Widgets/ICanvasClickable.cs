namespace Pralinor.Game.UI;

/// <summary>A canvas object that reacts to a primary click on its node (a button, a popup's backdrop).</summary>
public interface ICanvasClickable
{
    /// <summary>Called on the game thread when a press and its release both land on the object's node.</summary>
    void OnClick();
}
