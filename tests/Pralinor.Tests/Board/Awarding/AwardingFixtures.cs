using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Awarding;

/// <summary>Won boards with moves left, ready for the end-of-level show, and what to read off them.</summary>
internal static class AwardingFixtures
{
    public const float BeforeDelay = 0.5f;
    public const float AfterDelay = 0.3f;
    public const int MovesScore = 100;

    /// <summary>Five rows without a match, with one horizontally striped candy already on the board.</summary>
    public const string Board =
        """
        R G B Y P
        G B Y P R
        B Y Bh R G
        Y P R G B
        P R G B Y
        """;

    /// <summary>The turn timings with the show's waits, the skip's points per unit, and pieces that score nothing.</summary>
    public static GameConfiguration Configuration()
    {
        var configuration = Timings();
        configuration.beforeSpecialCandiesDelay = BeforeDelay;
        configuration.afterSpecialCandiesDelay = AfterDelay;
        configuration.movesScore = MovesScore;
        configuration.defaultTileScore = 0;
        return configuration;
    }

    /// <summary>The drawn board of a level that awards <paramref name="type"/>, with <paramref name="movesLeft"/> moves left.</summary>
    public static HeadlessBoard AwardingBoard(
        int movesLeft, AwardedSpecialCandyType type = AwardedSpecialCandyType.Wrapped, string text = Board,
        Func<GameConfiguration>? configuration = null)
    {
        var headless = HeadlessBoard.Load(
            () =>
            {
                var level = TextGrid.Parse(text);
                level.awardSpecialCandies = true;
                level.awardedSpecialCandyType = type;
                return level;
            },
            configurationFactory: configuration ?? Configuration,
            createMechanics: () => Registry());
        headless.Arrange(text);
        headless.Board.SetMovesLeft(movesLeft);
        return headless;
    }

    public static int SpecialCandies(HeadlessBoard headless) => headless.Board.tiles.Count(piece => piece.IsSpecialCandy());

    public static int Awards(HeadlessBoard headless) => headless.Sounds.Count(sound => sound == GameBoard.BoosterAwardSound);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after 60 s of game time.</summary>
    public static void RunUntil(HeadlessBoard headless, Func<bool> condition) =>
        Assert.True(headless.Runtime.Scheduler.RunUntil(condition, 60), "The condition did not come true in 60 s of game time.");
}
