using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Turn;

/// <summary>Boards with the shipped turn timings, and picture assertions that let refilled cells be anything.</summary>
internal static class TurnFixtures
{
    /// <summary>The timings of the shipped configuration; every piece scores 10.</summary>
    public static GameConfiguration Timings() => new()
    {
        gravityFallSpeed = 0.2f,
        applyGravityDelay = 0.1f,
        gravityFallDelay = 0.15f,
        swapSpeed = 0.2f,
        wrongSwapSpeed = 0.15f,
        explodeGeneratedTilesDelayBefore = 0.3f,
        defaultTileScore = 10,
    };

    /// <summary>
    /// A board of the picture whose registry holds only the given mechanics, so the board's own rules are what is
    /// tested, whatever mechanics the game ships.
    /// </summary>
    public static HeadlessBoard TurnBoard(string text, params IGameMechanic[] mechanics) =>
        HeadlessBoard.FromText(text, createMechanics: () => Registry(mechanics), configurationFactory: Timings);

    /// <summary>A registry holding the given mechanics in its first slots, in order.</summary>
    public static IGameMechanic?[] Registry(params IGameMechanic[] mechanics)
    {
        var registry = new IGameMechanic?[MechanicRegistry.Count];
        mechanics.CopyTo(registry, 0);
        return registry;
    }

    /// <summary>
    /// Asserts the board's picture; a "?" in the expected picture stands for any plain candy (a refill).
    /// </summary>
    public static void AssertPicture(string expected, HeadlessBoard headless)
    {
        var actual = headless.Render();
        var expectedRows = Rows(expected);
        var actualRows = Rows(actual);
        var matches = expectedRows.Length == actualRows.Length
            && expectedRows.Zip(actualRows).All(pair => pair.First.Length == pair.Second.Length
                && pair.First.Zip(pair.Second).All(cell => Fits(cell.First, cell.Second)));
        Assert.True(matches, "Expected\n" + string.Join("\n", expectedRows.Select(row => string.Join(" ", row)))
            + "\nbut the board is\n" + actual);
    }

    private static bool Fits(string expected, string actual) =>
        expected == actual || (expected == "?" && actual.Length == 1 && "BGOPRY".Contains(actual[0]));

    private static string[][] Rows(string text) =>
    [
        .. text.ReplaceLineEndings("\n").Split('\n')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(row => row.Length > 0),
    ];
}
