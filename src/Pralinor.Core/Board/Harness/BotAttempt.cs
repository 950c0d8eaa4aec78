using Pralinor.Core.Platform;
using Pralinor.Core.Replays;

namespace Pralinor.Game.Common;

/// <summary>One attempt at a level played to its end by the <see cref="GreedyBot"/>, headless in fast-forward.</summary>
public static class BotAttempt
{
    /// <summary>
    /// Builds the level on a runtime seeded with <paramref name="seed"/> and plays settled turns until every goal
    /// is complete (a win, with stars by <see cref="StarRating"/>) or the limit is used up: no moves left, or for a
    /// timed level its seconds of game time gone. The bot breaks ties with its own generator, seeded alike.
    /// <paramref name="recorder"/>, when given, records every frame of the attempt.
    /// </summary>
    public static BotAttemptResult Play(Func<Level> levelFactory, int seed,
        Func<GameConfiguration>? configurationFactory = null, ReplayRecorder? recorder = null)
    {
        var host = HeadlessHost.StartAttempt(levelFactory, seed, configurationFactory, recorder);
        return PlayToEnd(host, new GreedyBot(new GameRandom(seed)));
    }

    /// <summary>Plays settled turns on a started attempt until it is won or lost.</summary>
    public static BotAttemptResult PlayToEnd(HeadlessHost host, GreedyBot bot)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(bot);
        var board = host.Board;
        var scheduler = host.Headless.Runtime.Scheduler;
        var started = scheduler.Time;
        host.Headless.RunUntilSettled();
        var turns = 0;
        while (true)
        {
            var score = board.gameState.score;
            var left = LimitLeft(board, scheduler.Time - started);
            if (board.level.goals.TrueForAll(goal => goal.IsComplete(board.gameState, board.level)))
            {
                return new BotAttemptResult(true, StarRating.For(score, board.level), left, score, turns, false);
            }

            if (left <= 0)
            {
                return new BotAttemptResult(false, 0, 0, score, turns, false);
            }

            if (!bot.PlayTurn(host))
            {
                return new BotAttemptResult(false, 0, left, score, turns, true);
            }

            turns++;
        }
    }

    // A timed level's limit is counted down by the game scene, not the board: here, whole seconds of game time.
    private static int LimitLeft(GameBoard board, double elapsedSeconds) =>
        board.level.limitType == LimitType.Time
            ? Math.Max(0, board.level.limit - (int)Math.Floor(elapsedSeconds))
            : board.currentLimit;
}
