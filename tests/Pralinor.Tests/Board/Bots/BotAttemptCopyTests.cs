/*
 * Plays a seeded attempt with a greedy bot, copies it, then gives attempt and copy the same move
 * and the same idle time, comparing them after each step. State compares the board, counters and
 * clock, Triggers the hint being shown, and Draws the random numbers still to come. A second test
 * checks that playing a copy does not touch the attempt.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Tests.Replays;

namespace Pralinor.Tests.Board.Bots;

/// <summary>The look-ahead bot weighs its moves on copies of the attempt, so a copy must be the attempt exactly.</summary>
public sealed class BotAttemptCopyTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(10, 4)]
    [InlineData(20, 2)]
    [InlineData(24, 5)]
    [InlineData(30, 3)]
    public void A_copy_plays_the_same_swap_to_the_same_board_counters_clock_and_next_draws(int level, int movesBefore)
    {
        var attempt = BotAttempt.Start(() => RecordedAttempts.ReadLevel(level), seed: level, RecordedAttempts.ReadConfiguration);
        var bot = new GreedyBot(new GameRandom(7));
        for (var move = 0; move < movesBefore; move++)
        {
            // Choose must find a move each time, so a level listed here has to stay playable for
            // movesBefore moves and one more; a null choice would throw.
            Assert.True(attempt.PlayMove(bot.Choose(attempt)!.Value));
        }

        // A copy made again from the record of a first one, as the look-ahead bot makes most of its copies.
        var copies = attempt.Copies();
        copies.Walk();
        var copy = (BotAttempt)copies.Make();
        Assert.Equal(State(attempt), State(copy));

        // Chosen once and played on both, so the bot's own random numbers cannot lead the two to
        // different moves.
        var next = bot.Choose(attempt)!.Value;
        Assert.Equal(attempt.PlayMove(next), copy.PlayMove(next));

        Assert.Equal(State(attempt), State(copy));

        // The hint's flow waits while the board is idle; the copy's own must show the same hint at the same moment.
        attempt.Host.Headless.Step(HintIdleSeconds);
        copy.Host.Headless.Step(HintIdleSeconds);
        // Without this, two boards that both show no hint would compare equal and prove nothing.
        Assert.Contains("SuggestedMatch", Triggers(attempt), StringComparison.Ordinal);
        Assert.Equal(Triggers(attempt), Triggers(copy));
        Assert.Equal(State(attempt), State(copy));
        // Comes last because drawing advances both random streams; a difference here might
        // otherwise show only in later refills.
        Assert.Equal(Draws(attempt), Draws(copy));
    }

    [Fact]
    public void Playing_a_copy_leaves_the_attempt_as_it_was()
    {
        var attempt = BotAttempt.Start(() => RecordedAttempts.ReadLevel(10), seed: 2, RecordedAttempts.ReadConfiguration);
        var before = State(attempt);

        var copy = attempt.Copy();
        copy.PlayMove(new GreedyBot(new GameRandom(1)).Choose(copy)!.Value);

        // Guards the next check: if the move had changed nothing, an unchanged attempt would not
        // show that the two are independent.
        Assert.NotEqual(before, State(copy));
        Assert.Equal(before, State(attempt));
    }

    private const double HintIdleSeconds = 12;

    private static string Triggers(BotAttempt attempt)
    {
        var level = attempt.Board.level;
        var headless = attempt.Host.Headless;
        // Cells run row by row: with a width of 9, cell 11 is column 2, row 1. A cell without a
        // trigger becomes a dash, so positions stay aligned.
        return string.Join(",", Enumerable.Range(0, level.width * level.height)
            .Select(cell => headless.TriggerAt(cell % level.width, cell / level.width) ?? "-"));
    }

    private static string State(BotAttempt attempt)
    {
        var board = attempt.Board;
        var state = board.gameState;
        return string.Join("\n",
            attempt.Host.Headless.Render(),
            "score " + state.score + ", limit " + board.currentLimit + ", moves " + attempt.Moves.Count + ", verdict " + attempt.Verdict,
            "candies " + string.Join(",", state.collectedCandies.Values) + " elements " + string.Join(",", state.collectedElements.Values)
            + " blocks " + string.Join(",", state.collectedSpecialBlocks.Values) + " collectables " + string.Join(",", state.collectedCollectables.Values),
            "time " + attempt.Host.Headless.Runtime.Scheduler.Time + ", frames " + attempt.Host.Headless.Frames,
            "goals " + string.Join(",", board.level.goals.Select(goal => goal.IsComplete(state, board.level))));
    }

    private static int[] Draws(BotAttempt attempt) => [.. Enumerable.Range(0, 8).Select(_ => attempt.Host.Headless.Runtime.Random.Range(0, 1 << 30))];
}
