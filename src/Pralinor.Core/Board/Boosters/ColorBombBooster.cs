namespace Pralinor.Game.Common;

/// <summary>Explodes the tapped candy as an ordinary explosion and leaves a colour bomb in its cell.</summary>
public sealed class ColorBombBooster : Booster
{
    public override void Resolve(GameBoard board, Tile tile)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(tile);
        // Taken first: the exploded piece goes back to its pool and may be handed out again.
        var (x, y) = (tile.x, tile.y);
        board.ExplodeTile(tile, false);
        board.CreateColorBomb(x, y);
    }
}
