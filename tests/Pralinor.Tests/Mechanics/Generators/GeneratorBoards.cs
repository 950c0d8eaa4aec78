using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Generators;

/// <summary>Boards for the generator tests: drawn exactly, with the real registry and a delay after big explosions.</summary>
internal static class GeneratorBoards
{
    /// <summary>The wait the 2×2 blocks ask for after firing, in these boards.</summary>
    public const float FiringDelay = 0.5f;

    public static GameConfiguration Configuration()
    {
        var configuration = LayerAndBlockBoards.DistinctScores();
        configuration.afterTwoColorBombExplosionDelay = FiringDelay;
        return configuration;
    }

    /// <summary>
    /// The drawn board, loaded without re-arranging it afterwards (that would replace the linked cells of the 2×2
    /// blocks), so the picture must offer a move; checked here, since a reroll would change it.
    /// </summary>
    public static HeadlessBoard Load(string text, Action<Level>? adjust = null, int seed = 1, Func<int, int, int>? randomRange = null)
    {
        var headless = HeadlessBoard.Load(
            () =>
            {
                var level = TextGrid.Parse(text);
                adjust?.Invoke(level);
                return level;
            },
            seed,
            Configuration,
            randomRange: randomRange);
        Assert.Equal(Normalised(text), headless.Render());
        headless.Presenter.Clear();
        return headless;
    }

    /// <summary>A hit on the piece in the cell the way the board routes it: to the first block mechanic that claims it.</summary>
    public static void Hit(this GameBoard board, int x, int y) => board.DestroySpecialBlocksInternal(board.GetTile(x, y), null);

    /// <summary>The parent of the 2×2 block that covers the cell.</summary>
    public static BigBomb ParentAt(this GameBoard board, int x, int y) => Assert.IsType<Linker4x4>(board.GetTile(x, y)).LinkToParent!;

    /// <summary>Runs an awaited turn-end hook on the game clock until it has finished.</summary>
    public static void RunTurnEnd(this HeadlessBoard headless, Assets.Sugarloom3Kit.Common.Mechanics.ITurnEndUpdate mechanic)
    {
        var flow = headless.Runtime.Scheduler.RunFlow(() => mechanic.TurnEndUpdate(headless.Board).AsTask());
        headless.Runtime.Scheduler.RunUntil(() => flow.IsCompleted, 5);
        Assert.True(flow.IsCompletedSuccessfully);
    }

    public static int Count(this GameBoard board, SpecialBlockType type) => board.gameState.collectedSpecialBlocks[type];

    private static string Normalised(string text) => string.Join(
        "\n",
        text.ReplaceLineEndings("\n").Split('\n')
            .Select(line => string.Join(" ", line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            .Where(line => line.Length > 0));
}
