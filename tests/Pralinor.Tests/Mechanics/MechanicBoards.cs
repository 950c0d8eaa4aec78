using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

/// <summary>Boards drawn as text with the game's own registry, and the few looks into them the mechanic tests need.</summary>
internal static class MechanicBoards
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

    /// <summary>The drawn board exactly, with the real mechanics and <see cref="DistinctScores"/>.</summary>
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

    public static T Mechanic<T>(this GameBoard board)
        where T : class => board.GameMechanics.OfType<T>().Single();

    public static int Index(this GameBoard board, int x, int y) => x + (y * board.level.width);

    public static ElementType ElementAt(this GameBoard board, int x, int y) => board.GetLevelTile(x, y)!.elementType;

    /// <summary>How many effects of that name are showing now.</summary>
    public static int Showing(this GameBoard board, string effect) => board.fxPool.GetPool(effect).Taken.Count;

    public static IEnumerable<string> Sounds(this HeadlessBoard headless) =>
        headless.Presenter.Requests.Where(r => r.StartsWith("PlaySound ", StringComparison.Ordinal)).Select(r => r["PlaySound ".Length..]);

    /// <summary>The whole grid drawn in board tokens, for comparing a board with the picture it should show.</summary>
    public static string Picture(this GameBoard board) => TextGrid.Render(board);
}
