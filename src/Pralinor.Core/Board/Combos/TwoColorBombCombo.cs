namespace Pralinor.Game.Common;

/// <summary>Two colour bombs swapped together: every piece on the board explodes once.</summary>
public sealed class TwoColorBombCombo : ColorBombCombo
{
    /// <summary>The big burst follows the swap by a beat rather than covering it.</summary>
    public const double BigBombEffectDelay = 0.05;

    private FxPool? bigBombPool;
    private System.Numerics.Vector3 bigBombPosition;

    public TwoColorBombCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    /// <summary>
    /// Clears the whole board (other special candies still fire their own patterns, the two bombs do not), shows the
    /// big burst a moment later, and starts gravity after the configured pause.
    /// </summary>
    public override void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(fxPool);
        var bombs = Pair(board.GetTile(tileA.x, tileA.y) ?? tileA, board.GetTile(tileB.x, tileB.y) ?? tileB);
        ShowBigBombLater(board, fxPool, board.GetCellPosition(tileA.x, tileA.y));

        for (var index = tiles.Count - 1; index >= 0; index--)
        {
            if (tiles[index] is { } piece)
            {
                board.ExplodeTileNonRecursive(piece, bombs);
            }
        }

        board.PlaySound(ColorBombSound);
        board.ApplyGravity(board.gameConfig.afterTwoColorBombExplosionDelay);
    }

    // The burst waits on the clock with the combo itself as its state: a turn ends long after the beat, so the combo
    // is not aimed at a new pair before its burst has shown.
    private void ShowBigBombLater(GameBoard board, FxPool fxPool, System.Numerics.Vector3 position)
    {
        (bigBombPool, bigBombPosition) = (fxPool, position);
        board.Runtime.Scheduler.After(BigBombEffectDelay, static state =>
        {
            var combo = (TwoColorBombCombo)state!;
            combo.bigBombPool!.Show(EffectNames.BigBombExplosion, combo.bigBombPosition);
        }, this);
    }
}
