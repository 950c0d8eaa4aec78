using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Bots;

/// <summary>A bot attempt is judged by the game's own end-of-game decision, at the moments the game makes it.</summary>
public sealed class BotVerdictTests
{
    // Swapping (3,2) with (4,2) clears the reds of row 2. At the turn end the cherry, at the bottom from the start, is
    // collected; the pass that follows drops column 0 by one and lines up the yellows of row 4: a second cascade
    // after the game's end-of-turn check.
    private const string CherryThenCascade = """
        G B P Y O
        O Y G B P
        B R R G R
        Y G B P O
        (Cherry) Y Y B G
        """;

    private static readonly BoardMove ClearTheReds = new(3, 2, 4, 2, false);

    [Fact]
    public void The_last_move_whose_score_comes_only_after_the_turn_end_check_is_a_loss_as_in_the_game()
    {
        var (atCheck, settled) = ScoresOfTheMove();
        Assert.True(settled > atCheck, "the later pass adds nothing: " + atCheck + " then " + settled);

        var attempt = BotAttempt.Start(() => Level(limit: 1, scoreGoal: atCheck + 1), seed: 3, Configuration);
        attempt.PlayMove(ClearTheReds);
        var result = attempt.PlayToEnd(new GreedyBot(new Pralinor.Core.Platform.GameRandom(1)));

        Assert.Equal(LevelVerdict.Lost, attempt.Verdict);
        Assert.False(result.Won);
        Assert.Equal((0, settled, 1, BotStuck.No), (result.Stars, result.Score, result.Turns, result.Stuck));
        // The score goal is met by the end, after the game had already ended the attempt.
        Assert.Equal([true], result.GoalsComplete);
    }

    [Fact]
    public void A_win_counts_its_stars_after_the_bonus_candies_are_played()
    {
        var (atCheck, _) = ScoresOfTheMove();

        var attempt = BotAttempt.Start(
            () => Level(limit: 20, scoreGoal: atCheck, awardSpecialCandies: true, stars: (1, atCheck, atCheck + 1)), seed: 3, Configuration);
        attempt.PlayMove(ClearTheReds);
        var result = attempt.PlayToEnd(new GreedyBot(new Pralinor.Core.Platform.GameRandom(1)));

        Assert.Equal(LevelVerdict.Won, attempt.Verdict);
        Assert.Contains("OpenPopup " + GameBoard.SpecialCandiesAwardPopup, attempt.Host.Headless.Presenter.Requests);
        Assert.Equal(1, attempt.Host.Headless.GameScene.winPopups);
        Assert.Equal((true, 3, 19, 1, BotStuck.No), (result.Won, result.Stars, result.MovesLeft, result.Turns, result.Stuck));
        Assert.Equal(attempt.Board.gameState.score, result.Score);
        Assert.Equal([true], result.GoalsComplete);
    }

    public static TheoryData<string, BoardMove, bool, int> Regenerations => new()
    {
        // The cherry comes down and is collected at the first turn end, on a board without a move: the popup opens
        // while the turn still runs. The pass that follows leaves no move either: it opens again, on the settled
        // board. Both rerolls find moves.
        {
            """
            [Unbreakable] [Unbreakable] [Unbreakable] [Unbreakable]
            G R Y R
            Y G R B
            G R B Y
            (Cherry) G Y G
            """, new BoardMove(0, 3, 1, 3, false), true, 2
        },
        // Three candies in one row are all that is left, and nothing refills: no reroll can give a move, so after
        // one popup the board is stuck and rerolls no more.
        {
            """
            [Unbreakable] [Unbreakable] [Unbreakable]
            R R G
            B B R
            """, new BoardMove(2, 1, 2, 2, false), false, 1
        },
    };

    [Theory]
    [MemberData(nameof(Regenerations))]
    public void A_turn_is_stuck_only_when_no_reroll_can_give_the_board_a_move(
        string picture, BoardMove move, bool settles, int popups)
    {
        var attempt = BotAttempt.Start(() => Unwinnable(picture), seed: 1);
        var requests = attempt.Host.Headless.Presenter.Requests;

        Assert.Equal(settles, attempt.PlayMove(move));

        Assert.Equal(popups, requests.Count(request => request == "OpenPopup " + GameBoard.RegenLevelPopup));
        Assert.Equal(!settles, attempt.Board.IsStuck);
        Assert.True(attempt.Host.Headless.IsSettled);
        Assert.Equal(settles, UsableMoves.Of(attempt.Board).Count > 0);
        var result = BotAttempt.Play(new FirstMoveThenGreedy(move), () => Unwinnable(picture), seed: 1);
        Assert.Equal(settles ? BotStuck.No : BotStuck.BoardStuck, result.Stuck);
        Assert.Equal(settles ? 2 : 1, result.Turns);
    }

    // Two moves to make a million points: the play is lost after its second turn unless it is stuck before.
    private static Level Unwinnable(string picture)
    {
        var level = TextGrid.Parse(picture);
        level.limit = 2;
        level.goals = [new ReachScoreGoal { score = 1_000_000 }];
        return level;
    }

    // The score when the game first checks for the end of the game after the move, and once the turn has settled.
    private static (int AtCheck, int Settled) ScoresOfTheMove()
    {
        var host = HeadlessHost.StartAttempt(() => Level(limit: 5, scoreGoal: 1_000_000), seed: 3, Configuration);
        host.Headless.RunUntilSettled();
        int? atCheck = null;
        host.Headless.GameScene.onCheck = () => atCheck ??= host.Board.gameState.score;
        Assert.True(BotTurn.Play(host, ClearTheReds));
        return (atCheck!.Value, host.Board.gameState.score);
    }

    private static GameConfiguration Configuration() => Replays.RecordedAttempts.ReadConfiguration();

    private static Level Level(int limit, int scoreGoal, bool awardSpecialCandies = false, (int, int, int)? stars = null)
    {
        var level = TextGrid.Parse(CherryThenCascade);
        level.limit = limit;
        level.goals = [new ReachScoreGoal { score = scoreGoal }];
        level.awardSpecialCandies = awardSpecialCandies;
        (level.score1, level.score2, level.score3) = stars ?? (1_000_000, 2_000_000, 3_000_000);
        return level;
    }

    private sealed class FirstMoveThenGreedy(BoardMove first) : IBot
    {
        private readonly GreedyBot greedy = new(new Pralinor.Core.Platform.GameRandom(1));

        public BoardMove? Choose(BotAttempt attempt) => attempt.Moves.Count == 0 ? first : greedy.Choose(attempt);
    }
}
