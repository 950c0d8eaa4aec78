namespace Pralinor.Game.Common;

/// <summary>One line or shape found on the board: its kind and its pieces in the order the detector added them.</summary>
public sealed class Match
{
    public Match(MatchType type) => this.type = type;

    public readonly MatchType type;

    /// <summary>The pieces of the match; created with the record and never replaced.</summary>
    public readonly List<Tile> tiles = [];

    /// <summary>Appends one piece; duplicates are not checked.</summary>
    public void AddTile(Tile tile) => tiles.Add(tile);

    /// <summary>True when some piece of this match is also in <paramref name="other"/>.</summary>
    public bool SharesTileWith(Match other)
    {
        foreach (var tile in tiles)
        {
            if (other.tiles.Contains(tile))
            {
                return true;
            }
        }

        return false;
    }
}
