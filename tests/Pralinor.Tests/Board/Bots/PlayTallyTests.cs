/*
 * Feeds hand-made attempt results into a PlayTally and checks the figures it derives: the win rate
 * interval, percentiles of moves left on won plays, and goals complete on lost plays. Each test
 * starts from a fresh tally for a level with two goals, which fixes how many goal flags a result
 * must carry.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Bots;

public sealed class PlayTallyTests
{
    // Wins, plays, and the Wilson interval's ends to four places (worked by hand from the formula).
    public static TheoryData<int, int, double, double> Intervals => new()
    {
        { 0, 10, 0.0, 0.2775 },
        { 5, 10, 0.2366, 0.7634 },
        { 10, 10, 0.7225, 1.0 },
        { 320, 1000, 0.2918, 0.3496 },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_win_rate_comes_with_its_95_percent_wilson_interval(int wins, int plays, double low, double high)
    {
        var tally = Tally();
        for (var play = 0; play < plays; play++)
        {
            // The first plays are the won ones: with 5 of 10, plays 0 to 4 win and 5 to 9 lose.
            tally.Add(Play(won: play < wins, movesLeft: 1));
        }

        var (actualLow, actualHigh) = tally.WinRateInterval;
        Assert.Equal(low, actualLow, 4);
        Assert.Equal(high, actualHigh, 4);
    }

    [Fact]
    public void Moves_left_on_wins_give_the_median_and_the_tenth_and_ninetieth_percentiles_by_nearest_rank()
    {
        var tally = Tally();
        foreach (var left in new[] { 9, 1, 4, 10, 2, 8, 3, 7, 5, 6 })
        {
            tally.Add(Play(won: true, movesLeft: left));
        }

        // A loss must stay out of the percentiles. If 30 were counted, the eleven values would
        // give a median of 6 and a ninetieth percentile of 10 instead of 5 and 9.
        tally.Add(Play(won: false, movesLeft: 30));

        Assert.Equal((1, 5, 9), (tally.MovesLeftPercentile(0.1), tally.MovesLeftPercentile(0.5), tally.MovesLeftPercentile(0.9)));
        // Without a win there is no value to rank, so the result is null instead of 0.
        Assert.Null(Tally().MovesLeftPercentile(0.5));
    }

    [Fact]
    public void Lost_plays_count_each_goal_that_was_complete_at_their_end()
    {
        var tally = Tally();
        tally.Add(Play(won: false, movesLeft: 0, goals: [true, false]));
        tally.Add(Play(won: false, movesLeft: 0, goals: [true, true]));
        tally.Add(Play(won: true, movesLeft: 3, goals: [true, true]));

        // The two losses give 1 + 1 for the first goal and 0 + 1 for the second. Counting the win
        // too would give 3 and 2.
        Assert.Equal([2, 1], tally.GoalsCompleteOnLoss);
        Assert.Equal(2, tally.Losses);
    }

    private static PlayTally Tally()
    {
        var level = new Level { limit = 30, goals = [new ReachScoreGoal { score = 100 }, new ReachScoreGoal { score = 200 }] };
        return PlayTally.For(1, BotKinds.Greedy, "sha256:test", level);
    }

    private static BotAttemptResult Play(bool won, int movesLeft, bool[]? goals = null) =>
        new(won, won ? 1 : 0, movesLeft, 0, 10, BotStuck.No, goals ?? [won, won]);
}
