namespace Pralinor.Game.Common;

/// <summary>Blasts the 3 × 3 square around the tapped piece; each piece in it fires its own pattern.</summary>
public sealed class BombBooster : Booster
{
    public override void Resolve(GameBoard board, Tile tile)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(tile);
        var (x, y) = (tile.x, tile.y);
        for (var row = y - 1; row <= y + 1; row++)
        {
            for (var column = x - 1; column <= x + 1; column++)
            {
                // Read as the blast reaches the cell: a stripe fired earlier in the square may have emptied it.
                if (board.GetTile(column, row) is { destructable: true } piece)
                {
                    board.ExplodeTileViaBooster(piece);
                }
            }
        }
    }
}
