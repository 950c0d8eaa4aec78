using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// Picks the colour of every RandomCandy cell of a level from the level's available colours (all six when it
/// names none), so the window can show a level before a board exists. The same seed always gives the same picks.
/// </summary>
internal static class RandomCandyColours
{
    public static IReadOnlyDictionary<int, CandyColor> Pick(Level level, Random random)
    {
        var palette = level.availableColors.Count > 0 ? level.availableColors : [.. Enum.GetValues<CandyColor>()];
        var picks = new Dictionary<int, CandyColor>();
        for (var index = 0; index < level.tiles.Count; index++)
        {
            if (level.tiles[index] is CandyTile { type: CandyType.RandomCandy })
            {
                picks[index] = palette[random.Next(palette.Count)];
            }
        }

        return picks;
    }
}
