namespace Pralinor.Game.Common;

public partial class GameConfiguration
{
    /// <summary>
    /// The score of a destroyed piece: its class picks the score kind (special candies first, then blocks,
    /// collectables and other candies) and the first override of that kind wins; a piece of none of these classes
    /// scores the default.
    /// </summary>
    public int GetTileScore(Tile? piece)
    {
        TileScoreType? kind = piece switch
        {
            StripedCandy or WrappedCandy or ColorBomb => TileScoreType.SpecialCandy,
            SpecialBlock => TileScoreType.SpecialBlock,
            Collectable => TileScoreType.Collectable,
            Candy => TileScoreType.NormalCandy,
            _ => null,
        };
        return kind is { } scoreType ? GetTileScore(scoreType) : defaultTileScore;
    }
}
