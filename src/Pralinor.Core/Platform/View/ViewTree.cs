using System.Numerics;

namespace Pralinor.Core.Platform;

/// <summary>
/// The nodes of one scene. Drawing order is board space before canvas space, then <see cref="ViewNode.SortingOrder"/>,
/// then the order of registration, so equal orders always draw the same way. Only the nodes added or given a new
/// order since the last sort are put back in place. Hit tests ask only the visible, hit-testable nodes of their space,
/// kept apart as they change (most registered nodes are pooled pieces and effects, hidden). Used on the game thread only.
/// </summary>
public sealed class ViewTree
{
    // Beyond this many moved nodes one sort of the whole list is cheaper than putting each back.
    private const int MostMovedPutBack = 32;

    // Up to this many are found by reference, which reads no node; more are taken out in one pass over the nodes.
    private const int MostMovedFoundOneByOne = 8;

    private readonly List<ViewNode> nodes = [];
    private readonly List<ViewNode> moved = [];

    // The visible, hit-testable nodes of each space, in no order: a hit test takes the top-most one that it hits.
    private readonly List<ViewNode>[] hitTargets = [[], []];
    private long nextSerial;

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
        MarkOrderChanged(node);
        UpdateHitTarget(node);
    }

    /// <summary>Unregisters a node; false when it was not registered here.</summary>
    public bool Remove(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!ReferenceEquals(node.Tree, this))
        {
            return false;
        }

        if (node.AwaitsReorder)
        {
            moved.Remove(node);
            node.AwaitsReorder = false;
        }

        ForgetHitTarget(node);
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
        ViewNode? top = null;
        foreach (var node in hitTargets[(int)space])
        {
            if (node.Contains(point) && (top is null || DrawingOrderComparer.Instance.Compare(node, top) > 0) && node.IsShown)
            {
                top = node;
            }
        }

        return top;
    }

    /// <summary>
    /// <see cref="HitTest"/> in <paramref name="candidate"/>'s space for a caller that already knows a node likely to
    /// be under the point (the piece of the cell under the pointer): when the candidate is hit, only the nodes drawn
    /// over it are asked whether one of them covers the point. The answer is always <see cref="HitTest"/>'s.
    /// </summary>
    public ViewNode? HitTestFrom(ViewNode candidate, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        var space = candidate.Space;
        if (!ReferenceEquals(candidate.Tree, this) || !candidate.HitTestable || !candidate.IsShown || !candidate.Contains(point))
        {
            return HitTest(point, space);
        }

        var top = candidate;
        foreach (var node in hitTargets[(int)space])
        {
            if (DrawingOrderComparer.Instance.Compare(node, top) > 0 && node.Contains(point) && node.IsShown)
            {
                top = node;
            }
        }

        return top;
    }

    /// <summary>Puts the node among the hit targets of its space when it is visible and hit-testable, else takes it out.</summary>
    internal void UpdateHitTarget(ViewNode node)
    {
        if (!node.Visible || !node.HitTestable)
        {
            ForgetHitTarget(node);
        }
        else if (node.HitTargetSlot < 0)
        {
            var targets = hitTargets[(int)node.Space];
            node.HitTargetSlot = targets.Count;
            targets.Add(node);
        }
    }

    /// <summary>Takes the node out of the hit targets, if it is there: the last target takes its slot.</summary>
    internal void ForgetHitTarget(ViewNode node)
    {
        var slot = node.HitTargetSlot;
        if (slot < 0)
        {
            return;
        }

        var targets = hitTargets[(int)node.Space];
        var last = targets[^1];
        targets[slot] = last;
        last.HitTargetSlot = slot;
        targets.RemoveAt(targets.Count - 1);
        node.HitTargetSlot = -1;
    }

    internal void MarkOrderChanged(ViewNode node)
    {
        if (!node.AwaitsReorder)
        {
            node.AwaitsReorder = true;
            moved.Add(node);
        }
    }

    // The nodes that did not move are still in order: the moved ones are taken out and each put back in its place
    // (a swap raises one piece and lowers it again; sorting hundreds of pooled nodes for that was most of a press).
    private void SortIfChanged()
    {
        if (moved.Count == 0)
        {
            return;
        }

        if (moved.Count > MostMovedPutBack)
        {
            foreach (var node in moved)
            {
                node.AwaitsReorder = false;
            }

            nodes.Sort(DrawingOrderComparer.Instance);
            moved.Clear();
            return;
        }

        if (moved.Count <= MostMovedFoundOneByOne)
        {
            foreach (var node in moved)
            {
                nodes.RemoveAt(IndexByReference(node));
            }
        }
        else
        {
            var kept = 0;
            for (var i = 0; i < nodes.Count; i++)
            {
                if (!nodes[i].AwaitsReorder)
                {
                    nodes[kept++] = nodes[i];
                }
            }

            nodes.RemoveRange(kept, nodes.Count - kept);
        }

        foreach (var node in moved)
        {
            node.AwaitsReorder = false;
            nodes.Insert(~nodes.BinarySearch(node, DrawingOrderComparer.Instance), node);
        }

        moved.Clear();
    }

    private int IndexByReference(ViewNode node)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(nodes[i], node))
            {
                return i;
            }
        }

        throw new InvalidOperationException("A moved node is missing from its tree.");
    }

    private sealed class DrawingOrderComparer : IComparer<ViewNode>
    {
        public static readonly DrawingOrderComparer Instance = new();

        public int Compare(ViewNode? x, ViewNode? y)
        {
            ArgumentNullException.ThrowIfNull(x);
            ArgumentNullException.ThrowIfNull(y);
            var bySpace = ((int)x.Space).CompareTo((int)y.Space);
            if (bySpace != 0)
            {
                return bySpace;
            }

            var byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
            return byOrder != 0 ? byOrder : x.RegistrationSerial.CompareTo(y.RegistrationSerial);
        }
    }
}
