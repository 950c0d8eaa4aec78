namespace Pralinor.Game.Common;

/// <summary>One line or shape found on the board: its kind and its pieces in the order the detector added them.</summary>
public sealed class Match
{
    public Match(MatchType type) => this.type = type;

#pragma warning disable CA1051 // the given field of the game, rewritten only when a pool hands the record out again
    public MatchType type;
#pragma warning restore CA1051

    /// <summary>The pieces of the match; the list is kept when a pool reuses the record.</summary>
    public readonly List<Tile> tiles = [];

    /// <summary>Appends one piece; duplicates are not checked.</summary>
    public void AddTile(Tile tile) => tiles.Add(tile);

    /// <summary>True when some piece of this match is also in <paramref name="other"/>.</summary>
    public bool SharesTileWith(Match other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var tile in tiles)
        {
            if (other.tiles.Contains(tile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Empties the record for a new match of <paramref name="kind"/>.</summary>
    internal void Reuse(MatchType kind)
    {
        type = kind;
        tiles.Clear();
    }
}
