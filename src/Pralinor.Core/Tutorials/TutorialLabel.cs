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
        Home = position;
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

    /// <summary>Where the label stands unless a lesson moves it out of the way of what it shows.</summary>
    public Vector3 Home { get; private set; }

    /// <summary>Gives the label another home (the canvas turned) and puts it there.</summary>
    public void MoveHome(Vector3 home)
    {
        Home = home;
        MoveTo();
    }

    public bool IsShown => view.Visible;

    /// <summary>Puts the label at <paramref name="y"/> on the canvas, or back at its home without one.</summary>
    public void MoveTo(float? y = null) => view.Position = y is { } height ? Home with { Y = height } : Home;

    public string? Text => text.Text;

    public void Show(string value)
    {
        text.Text = value;
        view.Visible = true;
    }

    public void Hide() => view.Visible = false;
}
