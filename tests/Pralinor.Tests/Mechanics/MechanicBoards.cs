using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

/// <summary>Boards with the game's own registry for mechanic tests, and the small steps those tests repeat.</summary>
internal static class MechanicBoards
{
    public const int BlockScore = 7;
    public const int CollectableScore = 11;

    /// <summary>
    /// The drawn board with the game's registry, after <paramref name="adjust"/> changed its level, showing exactly
    /// the picture; blocks score <see cref="BlockScore"/> and collectables <see cref="CollectableScore"/>.
    /// </summary>
    public static HeadlessBoard Load(string text, Action<Level>? adjust = null) => Load(text, adjust, () => new GameConfiguration
    {
        scoreOverrides =
        [
            new TileScore { type = TileScoreType.SpecialBlock, score = BlockScore },
            new TileScore { type = TileScoreType.Collectable, score = CollectableScore },
        ],
    });

    /// <summary>The drawn board with the game's registry and the given configuration, after <paramref name="adjust"/> changed its level.</summary>
    public static HeadlessBoard Load(string text, Action<Level>? adjust, Func<GameConfiguration> configuration)
    {
        var headless = HeadlessBoard.Load(
            () =>
            {
                var level = TextGrid.Parse(text);
                adjust?.Invoke(level);
                return level;
            },
            configurationFactory: configuration);
        headless.Arrange(text);
        return headless;
    }

    public static T Mechanic<T>(this GameBoard board) => board.GameMechanics.OfType<T>().Single();

    public static int Index(this GameBoard board, int x, int y) => x + (y * board.level.width);

    /// <summary>Runs an awaitable hook on the game clock until it ends and gives its answer.</summary>
    public static T Await<T>(this GameBoard board, Func<Task<T>> hook, double maxSeconds = 10)
    {
        T? answer = default;
        var done = false;
        _ = board.Runtime.Scheduler.RunFlow(async () =>
        {
            answer = await hook();
            done = true;
        });
        Assert.True(board.Runtime.Scheduler.RunUntil(() => done, maxSeconds), "the hook did not end in time");
        return answer!;
    }

    /// <summary>Runs an awaitable hook without an answer on the game clock until it ends.</summary>
    public static void Await(this GameBoard board, Func<Task> hook) =>
        board.Await(async () =>
        {
            await hook();
            return true;
        });

    public static string Render(this GameBoard board) => TextGrid.Render(board);

    /// <summary>A picture's rows joined the way <see cref="TextGrid.Render"/> writes them.</summary>
    public static string Picture(string text) =>
        string.Join('\n', text.Split('\n').Select(row => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            .Where(row => row.Length > 0));
}
