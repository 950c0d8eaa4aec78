namespace Pralinor.Game.Common;

/// <summary>Two colour bombs swapped together: every piece on the board explodes once.</summary>
public sealed class TwoColorBombCombo : ColorBombCombo
{
    /// <summary>The big burst follows the swap by a beat rather than covering it.</summary>
    public const double BigBombEffectDelay = 0.05;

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
        Tile[] bombs = [board.GetTile(tileA.x, tileA.y) ?? tileA, board.GetTile(tileB.x, tileB.y) ?? tileB];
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

    private static void ShowBigBombLater(GameBoard board, FxPool fxPool, System.Numerics.Vector3 position)
    {
        var scheduler = board.Runtime.Scheduler;
        _ = scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(BigBombEffectDelay);
            fxPool.Show(EffectNames.BigBombExplosion, position);
        });
    }
}
