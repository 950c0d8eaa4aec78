using System.Numerics;
using Pralinor.Core.Platform;

/// <summary>
/// A tutorial text on the canvas: a backing panel with the text on it. Neither takes the pointer, so the board
/// under a label can still be played.
/// </summary>
public sealed class TutorialLabel
{
    public const string PanelPicture = "tutorial_label";

    public TutorialLabel(ViewTree tree, Vector3 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(tree);
        view = new ViewNode(PanelPicture, ViewSpace.Canvas)
        {
            Position = position,
            Size = size,
            SortingOrder = TutorialManager.LabelSortingOrder,
            HitTestable = false,
            Visible = false,
            Owner = this,
        };
        text = new ViewNode(null, ViewSpace.Canvas)
        {
            Parent = view,
            Size = size,
            SortingOrder = TutorialManager.LabelSortingOrder + 1,
            HitTestable = false,
            Owner = this,
        };
        tree.Add(view);
        tree.Add(text);
    }

    /// <summary>The panel; hiding it hides the text too.</summary>
    public readonly ViewNode view;

    /// <summary>The node that carries the shown text.</summary>
    public readonly ViewNode text;

    public bool IsShown => view.Visible;

    public string? Text => text.Text;

    public void Show(string value)
    {
        text.Text = value;
        view.Visible = true;
    }

    public void Hide() => view.Visible = false;
}
