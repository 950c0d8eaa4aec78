namespace Pralinor.Core.Platform;

/// <summary>The registered nodes from first drawn to last; a struct over the tree's sorted list, so enumerating it allocates nothing.</summary>
public readonly struct DrawingOrder
{
    private readonly List<ViewNode> nodes;

    internal DrawingOrder(List<ViewNode> nodes)
    {
        this.nodes = nodes;
    }

    public int Count => nodes.Count;

    public ViewNode this[int index] => nodes[index];

    public List<ViewNode>.Enumerator GetEnumerator() => nodes.GetEnumerator();
}
