namespace Pralinor.Game.Common;

/// <summary>Destroys the tapped piece, with the chain its own pattern fires.</summary>
public sealed class LollipopBooster : Booster
{
    public override void Resolve(GameBoard board, Tile tile)
    {
        ArgumentNullException.ThrowIfNull(board);
        board.ExplodeTileViaBooster(tile);
    }
}
