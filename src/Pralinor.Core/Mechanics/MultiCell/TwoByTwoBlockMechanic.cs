using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The common rules of the 2×2 blocks (the three generators and the big bomb box): claims by type, the multi-cell
/// and booster answers, the linking at level start, at most one charge per turn however many cells are hit, and
/// the firing of a full block, which removes it and lengthens the next wait before gravity once.
/// </summary>
public abstract class TwoByTwoBlockMechanic : IGameMechanic, ISpecialBlockGameMechanic, IMoreThanOneTileSizeGameMechanic,
    IGameMechanicDelayAfterDestroy, IAfterLevelReset, IBoosterAlteredGameMechanic
{
    /// <summary>How long after the last charge the firing effect starts.</summary>
    public const double FiringEffectDelaySeconds = 0.05;

    private float pendingDelay;

    protected TwoByTwoBlockMechanic(SpecialBlockType blockType) => BlockType = blockType;

    /// <summary>The block type this mechanic is responsible for.</summary>
    public SpecialBlockType BlockType { get; }

    public bool IsIce => false;

    public bool IsObstacle => true;

    /// <summary>The block fired since <see cref="DelayAfterDestroy"/> was last read.</summary>
    protected bool Fired { get; private set; }

    /// <summary>
    /// The configuration's <c>afterTwoColorBombExplosionDelay</c> once after a block fired, else 0; every read
    /// clears the flag, so one firing lengthens exactly one wait.
    /// </summary>
    public float DelayAfterDestroy
    {
        get
        {
            var delay = Fired ? pendingDelay : 0f;
            Fired = false;
            return delay;
        }
    }

    public bool IsComplexObstacle(Tile? tile) => tile is not null && IsCurrentMechanic(tile);

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is SpecialBlockTile block && block.type == BlockType;

    /// <summary>A cell piece or the parent piece of one of its blocks.</summary>
    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock block && block.type == BlockType;

    public bool IsMoreThanOneTileSize(Tile tile) => tile is Unbreakable cell && cell.type == BlockType;

    public bool IsMoreThanOneTileSize(LevelTile tile) => IsCurrentMechanic(tile);

    /// <summary>Boosters aimed at the block are always refused.</summary>
    public bool IsBoosterDisabledForTile(Tile tile) => true;

    public virtual void Reset() => Fired = false;

    /// <summary>Links this type's blocks to their parents; runs once the level's pieces exist.</summary>
    public void OnAfterLevelReset(GameBoard gameBoard) => TwoByTwoLinking.Link(gameBoard, BlockType);

    /// <summary>
    /// A hit on one of the block's cells: unless the block was charged already this turn, it takes one charge and
    /// locks until the turn ends; the last charge fires it. Hits on a locked block are ignored without any effect.
    /// </summary>
    public void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not Linker4x4 { LinkToParent: { } parent } cell || cell.type != BlockType || parent.countedAsDestroyed)
        {
            return;
        }

        parent.NextStep();
        parent.countedAsDestroyed = true;
        if (!parent.IsFull || ShowsChargeOnLastHit)
        {
            gameBoard.fxPool.Show(ChargeEffect, parent.CurrentStepPosition);
        }

        if (parent.IsFull)
        {
            Fire(gameBoard, cell, parent);
        }
    }

    /// <summary>The effect shown at the used-up charge point of a hit.</summary>
    protected abstract string ChargeEffect { get; }

    /// <summary>True when the charge effect shows on the firing hit too.</summary>
    protected virtual bool ShowsChargeOnLastHit => false;

    /// <summary>The effect shown at the block's centre the moment it fires, if any.</summary>
    protected virtual string? ImmediateFiringEffect => null;

    /// <summary>The effect shown at the block's centre <see cref="FiringEffectDelaySeconds"/> after it fired.</summary>
    protected abstract string FiringEffect { get; }

    /// <summary>True when a fired block is counted in the goals.</summary>
    protected virtual bool CountsWhenFired => true;

    /// <summary>What the block does when it fires, once its cells are gone and before its parent goes.</summary>
    protected abstract void Release(GameBoard gameBoard, in Firing firing);

    private void Fire(GameBoard gameBoard, Linker4x4 hitCell, BigBomb parent)
    {
        var centre = parent.view.Position;
        var firing = new Firing(hitCell, hitCell.view.Position, centre, parent.x, parent.y);
        if (ImmediateFiringEffect is { } immediate)
        {
            gameBoard.fxPool.Show(immediate, centre);
        }

        LaterOnBoard.ShowEffect(gameBoard, FiringEffectDelaySeconds, FiringEffect, centre);
        foreach (var cell in parent.Tiles)
        {
            if (ReferenceEquals(gameBoard.GetTile(cell.x, cell.y), cell))
            {
                gameBoard.SetTile(null, cell.x, cell.y);
            }

            cell.ReturnToPool();
        }

        parent.Tiles.Clear();
        Release(gameBoard, firing);
        parent.ReturnToPool();
        pendingDelay = gameBoard.gameConfig.afterTwoColorBombExplosionDelay;
        Fired = true;
        if (CountsWhenFired)
        {
            gameBoard.gameState.AddSpecialBlock(BlockType);
        }
    }

    /// <summary>
    /// A block that fired: the cell piece whose hit filled it (already back in its pool), where that cell was
    /// drawn, the block's centre and its top-left cell.
    /// </summary>
    protected readonly record struct Firing(Linker4x4 HitCell, Vector3 HitPosition, Vector3 Centre, int Left, int Top);
}
