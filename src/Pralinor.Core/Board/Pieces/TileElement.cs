namespace Pralinor.Game.Common;

/// <summary>The drawn layer under a cell's piece (ice, honey, syrup, conveyor cell, ...). Its live state is the stored cell's element type.</summary>
public class TileElement : PooledObject
{
    public ElementType type;
}
