using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The darkened full-screen panel behind a popup ("Panel"): black, its alpha faded by the scene, catching every
/// tap so nothing under it is reached. Once the popup is on it, a tap on it goes to the popup.
/// </summary>
public sealed class Backdrop : ICanvasClickable
{
    public const string PictureName = "Popup/Backdrop";
    public const string ObjectName = "Panel";

    public Backdrop(ViewTree tree, int sortingOrder)
    {
        Group = new CanvasGroup(tree, sortingOrder);
        node = Group.AddCover(PictureName, this);
        node.Tint = new ViewColor(0, 0, 0);
        node.Alpha = 0f;
    }

    public readonly ViewNode node;

    /// <summary>Set when the popup is on the backdrop; none before, so an early tap does nothing.</summary>
    public Action? onClick;

    public CanvasGroup Group { get; }

    public bool IsDestroyed { get; private set; }

    public void OnClick() => onClick?.Invoke();

    public void Destroy()
    {
        IsDestroyed = true;
        Group.RemoveAll();
    }
}
