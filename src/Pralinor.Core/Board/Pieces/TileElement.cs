namespace Pralinor.Game.Common;

/// <summary>The drawn layer under a cell's piece (ice, honey, syrup, conveyor cell, ...). Its live state is the stored cell's element type.</summary>
public sealed class TileElement : PooledObject
{
    // A layer never takes the pointer: a press on a layered cell is a press on its piece, even where the layer is drawn over it.
    public TileElement() => view.HitTestable = false;

    public ElementType type;
}
