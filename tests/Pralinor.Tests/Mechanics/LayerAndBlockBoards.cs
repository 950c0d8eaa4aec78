using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

/// <summary>Boards for the layer and block tests: the real registry, the turn timings and a score per kind.</summary>
internal static class LayerAndBlockBoards
{
    /// <summary>
    /// The shipped turn timings; candies score 10, every layer its own value (100 + its number) and blocks 40, so
    /// a wrong kind shows in the score.
    /// </summary>
    public static GameConfiguration DistinctScores()
    {
        var configuration = Board.Turn.TurnFixtures.Timings();
        foreach (var type in Enum.GetValues<ElementType>())
        {
            configuration.scoreOverrides.Add(new ElementScore { type = type, score = 100 + (int)type });
        }

        configuration.scoreOverrides.Add(new TileScore { type = TileScoreType.SpecialBlock, score = 40 });
        return configuration;
    }

    /// <summary>The drawn board exactly, seeded, with <see cref="DistinctScores"/> and nothing recorded yet.</summary>
    public static HeadlessBoard Draw(string text, int seed = 1, Action<Level>? adjust = null)
    {
        var headless = HeadlessBoard.Load(
            () =>
            {
                var level = TextGrid.Parse(text);
                adjust?.Invoke(level);
                return level;
            },
            seed,
            DistinctScores);
        headless.Arrange(text);
        headless.Presenter.Clear();
        return headless;
    }

    public static ElementType ElementAt(this GameBoard board, int x, int y) => board.GetLevelTile(x, y)!.elementType;

    /// <summary>How many effects of that name are showing now.</summary>
    public static int Showing(this GameBoard board, string effect) => board.fxPool.GetPool(effect).Taken.Count;
}
