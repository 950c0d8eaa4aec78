namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>The most rerolls tried before a level is played as it stands.</summary>
    private const int MaxRegenerationAttempts = 1000;

    public const string SuggestedMatchTrigger = "SuggestedMatch";
    public const string ResetTrigger = "Reset";

    /// <summary>
    /// Rerolls every plain candy once, column by column, each new colour chosen against the candies already
    /// rerolled around it. Striped and wrapped candies, colour bombs, blocks, collectables and layers stay.
    /// </summary>
    public void RegenerateLevel()
    {
        for (var x = 0; x < level.width; x++)
        {
            for (var y = 0; y < level.height; y++)
            {
                var old = GetTile(x, y);
                if (!old.IsNormalCandy())
                {
                    continue;
                }

                var candy = CreateTile(x, y, false, false);
                candy.view.Position = old!.view.Position;
                old.ReturnToPool();
                SetTile(candy, x, y);
            }
        }
    }

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>
    /// True when a colour bomb on a cell without a layer has a candy beside it (left, right, above, below; the
    /// first colour bomb column by column). The bomb and that candy are then shown as the hint.
    /// </summary>
    public bool getHasPlayableColorBomb()
#pragma warning restore IDE1006
    {
        for (var x = 0; x < level.width; x++)
        {
            for (var y = 0; y < level.height; y++)
            {
                if (GetTile(x, y) is not ColorBomb bomb
                    || (GetLevelTile(x, y)?.elementType ?? ElementType.None) != ElementType.None)
                {
                    continue;
                }

                var partner = FirstCandy(GetTile(x - 1, y), GetTile(x + 1, y), GetTile(x, y - 1), GetTile(x, y + 1));
                if (partner is null)
                {
                    continue;
                }

                suggestedMatch.Add(bomb);
                suggestedMatch.Add(partner);
                FireIfShown(bomb, SuggestedMatchTrigger);
                FireIfShown(partner, SuggestedMatchTrigger);
                return true;
            }
        }

        return false;
    }

    /// <summary>Removes the hint: its pieces stop pulsing.</summary>
    public void ClearSuggestedMatch()
    {
        foreach (var tile in suggestedMatch)
        {
            FireIfShown(tile, ResetTrigger);
        }

        suggestedMatch.Clear();
    }

    private static void FireIfShown(Tile tile, string trigger)
    {
        if (tile.view.IsShown)
        {
            tile.view.SetTrigger(trigger);
        }
    }

    // The level must start with a move: reroll until one exists, a colour bomb is playable, or the attempts run out.
    private void EnsurePossibleSwaps()
    {
        for (var attempt = 0; ; attempt++)
        {
            UpdatePossibleSwaps();
            if (possibleSwaps.Count > 0 || attempt > MaxRegenerationAttempts - 1 || getHasPlayableColorBomb())
            {
                return;
            }

            RegenerateLevel();
        }
    }

    private static Candy? FirstCandy(params ReadOnlySpan<Tile?> neighbours)
    {
        foreach (var tile in neighbours)
        {
            if (tile is Candy candy)
            {
                return candy;
            }
        }

        return null;
    }
}
