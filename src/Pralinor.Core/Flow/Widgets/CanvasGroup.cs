using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The canvas nodes of one screen object (a popup, a scene's widgets), registered with the view tree as they are
/// made and removed together. Nodes of a group share its drawing order and draw in the order they were made.
/// </summary>
public sealed class CanvasGroup
{
    private readonly List<ViewNode> nodes = [];
    private int sortingOrder;

    public CanvasGroup(ViewTree tree, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(tree);
        Tree = tree;
        this.sortingOrder = sortingOrder;
    }

    public ViewTree Tree { get; }

    public IReadOnlyList<ViewNode> Nodes => nodes;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            foreach (var node in nodes)
            {
                node.SortingOrder = value;
            }
        }
    }

    /// <summary>Makes a canvas node at <paramref name="position"/> (relative to <paramref name="parent"/> when given).</summary>
    public ViewNode Add(string? pictureName, Vector2 position, Vector2 size, ViewNode? parent = null, string? text = null)
    {
        var node = new ViewNode(pictureName, ViewSpace.Canvas)
        {
            Position = new Vector3(position, 0f),
            Size = size,
            Parent = parent,
            Text = text,
            SortingOrder = sortingOrder,
            // Only buttons and covers catch the pointer; pictures and texts let it through to them.
            HitTestable = false,
        };
        Tree.Add(node);
        nodes.Add(node);
        return node;
    }

    /// <summary>
    /// A node that <see cref="ViewNode.FillsScreen"/>, so a window of any shape shows it edge to edge and it is hit at
    /// every point, whichever canvas the run stands on; its place on the canvas does not matter. It lets the pointer
    /// through unless made hit-testable.
    /// </summary>
    public ViewNode AddScreenFill(string pictureName, ViewNode? parent = null)
    {
        var canvas = CanvasLayout.Landscape;
        var node = Add(pictureName, new Vector2(canvas.Centre.X, canvas.Centre.Y), canvas.Size, parent);
        node.FillsScreen = true;
        return node;
    }

    /// <summary>A screen-filling node that catches every point, drawn under the group's later nodes.</summary>
    public ViewNode AddCover(string pictureName, object owner)
    {
        var node = AddScreenFill(pictureName);
        node.HitTestable = true;
        node.Owner = owner;
        return node;
    }

    /// <summary>Removes every node of the group from the tree; the group can be filled again.</summary>
    public void RemoveAll()
    {
        foreach (var node in nodes)
        {
            Tree.Remove(node);
        }

        nodes.Clear();
    }
}
