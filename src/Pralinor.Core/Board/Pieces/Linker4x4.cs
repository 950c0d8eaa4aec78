namespace Pralinor.Game.Common;

/// <summary>
/// One cell of a 2×2 block, held in the grid like any piece. It draws nothing itself (the parent draws the whole
/// block) but takes the hits and the pointer for its cell and leads them to its parent.
/// </summary>
public sealed class Linker4x4 : Unbreakable
{
    /// <summary>The block's parent piece; none until the level's blocks are linked.</summary>
    public BigBomb? LinkToParent;

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        LinkToParent = null;
    }
}
