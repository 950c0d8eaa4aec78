namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// Resolves every match on the grid: the combined matches of the four detectors are destroyed in order with
    /// their explosion chains, each large match leaves its special candy, and the gravity step is started (not
    /// awaited) with the wait the explosions need. <paramref name="isPlayerMatch"/> is true right after a player's
    /// swap, when special candies go to the swapped pieces' cells, and false for cascades, when they go to a random
    /// cell of their match. False, with nothing changed, when the grid holds no match.
    /// </summary>
    public bool HandleMatches(bool isPlayerMatch)
    {
        var matches = DetectCombinedMatches();
        if (matches.Count == 0)
        {
            return false;
        }

        var anySpecial = false;
        foreach (var match in matches)
        {
            var anchor = match.tiles[RandomRange(0, match.tiles.Count)];
            var anchorIndex = IndexInGrid(anchor);
            anySpecial |= ContainsStripedOrWrapped(match);
            foreach (var piece in match.tiles)
            {
                ExplodeTile(piece, anySpecial && piece.IsSpecialCandy());
            }

            CreateEarnedSpecialCandy(match, isPlayerMatch, anchor, anchorIndex);
        }

        var delay = anySpecial ? gameConfig.gravityFallDelay : 0f;
        ApplyGravity(Math.Max(delay, MaxDelayAfterDestroy()));
        return true;
    }

    private static bool ContainsStripedOrWrapped(Match match)
    {
        foreach (var piece in match.tiles)
        {
            if (piece is StripedCandy or WrappedCandy)
            {
                return true;
            }
        }

        return false;
    }

    // A player's match rewards the swapped pieces' cells; a cascade's rewards the anchor drawn before the match went.
    private void CreateEarnedSpecialCandy(Match match, bool isPlayerMatch, Tile anchor, int anchorIndex)
    {
        var count = match.tiles.Count;
        if (count < 4)
        {
            return;
        }

        int x, y;
        CandyColor color;
        if (isPlayerMatch)
        {
            if (lastSelectedTile is not null && match.tiles.Contains(lastSelectedTile))
            {
                (x, y, color) = (lastSelectedTileX, lastSelectedTileY, lastSelectedCandyColor);
            }
            else if (lastOtherSelectedTile is not null && match.tiles.Contains(lastOtherSelectedTile))
            {
                (x, y, color) = (lastOtherSelectedTileX, lastOtherSelectedTileY, lastOtherSelectedCandyColor);
            }
            else
            {
                return;
            }
        }
        else
        {
            if (anchorIndex < 0 || anchor is not Candy candy)
            {
                return;
            }

            (x, y, color) = (anchorIndex % level.width, anchorIndex / level.width, candy.color);
        }

        if (count > 4 && match.type is MatchType.TShaped or MatchType.LShaped)
        {
            CreateWrappedTile(x, y, color);
        }
        else if (count > 4)
        {
            CreateColorBomb(x, y);
        }
        else if (swapDirection == SwapDirection.Vertical)
        {
            CreateVerticalStripedTile(x, y, color);
        }
        else
        {
            CreateHorizontalStripedTile(x, y, color);
        }
    }
}
