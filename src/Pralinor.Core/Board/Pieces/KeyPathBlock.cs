namespace Pralinor.Game.Common;

/// <summary>A key path segment or its key. A segment can be destroyed only at the open end of its path.</summary>
public class KeyPathBlock : SpecialBlock
{
    /// <summary>The adjacent key-path pieces, collected when the level starts.</summary>
    public readonly List<KeyPathBlock> neighbours = [];

    /// <summary>Set when an adjacent path piece was destroyed in the current resolution pass.</summary>
    public bool NeightbourhoodWasDestroyed;

    /// <summary>The connector pieces toward the four neighbours; any may be absent.</summary>
    public PooledObject? LeftConnection;
    public PooledObject? RightConnection;
    public PooledObject? TopConnection;
    public PooledObject? BottomConnection;

    public void AddNeightbour(KeyPathBlock block) => neighbours.Add(block);

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        neighbours.Clear();
        NeightbourhoodWasDestroyed = false;
    }
}
