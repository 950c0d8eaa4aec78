using System.Numerics;

namespace Pralinor.Core.Platform;

/// <summary>
/// The nodes of one scene. Drawing order is board space before canvas space, then <see cref="ViewNode.SortingOrder"/>,
/// then the order of registration, so equal orders always draw the same way. The order is re-sorted only when a
/// node was added or changed its sorting order. Used on the game thread only.
/// </summary>
public sealed class ViewTree
{
    private readonly List<ViewNode> nodes = [];
    private long nextSerial;
    private bool orderChanged;

    public int Count => nodes.Count;

    /// <summary>Registers a node; a node belongs to one tree at a time.</summary>
    public void Add(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.Tree is not null)
        {
            throw new InvalidOperationException("The node is already registered with a view tree.");
        }

        node.Tree = this;
        node.RegistrationSerial = nextSerial++;
        nodes.Add(node);
        orderChanged = true;
    }

    /// <summary>Unregisters a node; false when it was not registered here.</summary>
    public bool Remove(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!ReferenceEquals(node.Tree, this))
        {
            return false;
        }

        nodes.Remove(node);
        node.Tree = null;
        return true;
    }

    /// <summary>Every registered node, first drawn first; hidden nodes included (the renderer skips them).</summary>
    public DrawingOrder InDrawingOrder()
    {
        SortIfChanged();
        return new DrawingOrder(nodes);
    }

    /// <summary>
    /// The top-most shown, hit-testable node of <paramref name="space"/> whose bounds contain <paramref name="point"/>,
    /// or none. A node without a picture still catches the point, so a dimming cover blocks what lies under it.
    /// </summary>
    public ViewNode? HitTest(Vector2 point, ViewSpace space)
    {
        SortIfChanged();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.Space == space && node.HitTestable && node.IsShown && node.Contains(point))
            {
                return node;
            }
        }

        return null;
    }

    internal void MarkOrderChanged() => orderChanged = true;

    private void SortIfChanged()
    {
        if (orderChanged)
        {
            nodes.Sort(DrawingOrderComparer.Instance);
            orderChanged = false;
        }
    }

    private sealed class DrawingOrderComparer : IComparer<ViewNode>
    {
        public static readonly DrawingOrderComparer Instance = new();

        public int Compare(ViewNode? x, ViewNode? y)
        {
            ArgumentNullException.ThrowIfNull(x);
            ArgumentNullException.ThrowIfNull(y);
            var bySpace = x.Space.CompareTo(y.Space);
            if (bySpace != 0)
            {
                return bySpace;
            }

            var byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
            return byOrder != 0 ? byOrder : x.RegistrationSerial.CompareTo(y.RegistrationSerial);
        }
    }
}
