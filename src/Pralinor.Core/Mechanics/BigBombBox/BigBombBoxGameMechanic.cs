using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The 2×2 big bomb box: charged once per turn by hits on its cells; the last charge removes it and explodes every
/// piece on the board. Its turn-end update is what frees every 2×2 block for its next charge.
/// </summary>
public sealed class BigBombBoxGameMechanic : TwoByTwoBlockMechanic, ITurnEndUpdate
{
    public BigBombBoxGameMechanic()
        : base(SpecialBlockType.BigBombBox)
    {
    }

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>A box exploded since the delay after destroy was last read.</summary>
    public bool explodedBigBombBox => Fired;
#pragma warning restore IDE1006

    protected override string ChargeEffect => EffectNames.BigBombPieceParticles;

    protected override bool ShowsChargeOnLastHit => true;

    protected override string? ImmediateFiringEffect => EffectNames.BigBombPreExplosionEffect;

    protected override string FiringEffect => EffectNames.BigBombExplosion;

    protected override bool CountsWhenFired => false;

    /// <summary>
    /// Clears the charge lock of every 2×2 block on the board (boxes and generators alike), once the turn has
    /// settled: each can take one charge again in the next turn.
    /// </summary>
    public ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        foreach (var piece in gameBoard.tiles)
        {
            if (TwoByTwoLinking.ParentOf(piece) is { } parent)
            {
                parent.countedAsDestroyed = false;
            }
        }

        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Every piece still on the board, from the last cell to the first, is exploded on its own (special candies
    /// fire their patterns, blocks take one hit through their mechanics), as caused by the hit cell.
    /// </summary>
    protected override void Release(GameBoard gameBoard, in Firing firing)
    {
        Tile[] cause = [firing.HitCell];
        for (var index = gameBoard.tiles.Count - 1; index >= 0; index--)
        {
            if (gameBoard.tiles[index] is { } piece)
            {
                gameBoard.ExplodeTileNonRecursive(piece, cause);
            }
        }
    }
}
