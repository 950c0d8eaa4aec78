using Pralinor.Core.Replays;

namespace Pralinor.Game.Common;

/// <summary>
/// One attempt at a level played by a bot, headless in fast-forward, and judged the way the game judges it: at each
/// turn end the board reports, <see cref="LevelEnd.Decide"/> on the moves left (on a timed level, the whole seconds of
/// game time left). A win plays the end-of-level bonus candies before its stars are counted, as the game does. The
/// attempt is reproducible from its level, seed and moves, and <see cref="Copy"/> makes an exact copy of it as it stands.
/// </summary>
public sealed class BotAttempt
{
    private readonly Func<Level> levelFactory;
    private readonly Func<GameConfiguration>? configurationFactory;
    private readonly List<BoardMove> moves = [];
    private readonly double started;
    private int limitLeftAtVerdict;
    private bool winPopupOpened;

    private BotAttempt(Func<Level> levelFactory, int seed, Func<GameConfiguration>? configurationFactory, ReplayRecorder? recorder)
    {
        this.levelFactory = levelFactory;
        this.configurationFactory = configurationFactory;
        Host = HeadlessHost.StartAttempt(levelFactory, seed, configurationFactory, recorder);
        var scene = Host.Headless.GameScene;
        scene.onCheck = Judge;
        scene.onWinPopup = () => winPopupOpened = true;
        started = Host.Headless.Runtime.Scheduler.Time;
        Host.Headless.RunUntilSettled();
    }

    public HeadlessHost Host { get; }

    public GameBoard Board => Host.Board;

    /// <summary>The game's decision so far; it does not change once it is not <see cref="LevelVerdict.GoesOn"/>.</summary>
    public LevelVerdict Verdict { get; private set; }

    /// <summary>The moves played so far, in order.</summary>
    public IReadOnlyList<BoardMove> Moves => moves;

    /// <summary>Moves left, or on a timed level the whole seconds of game time left since play began.</summary>
    public int LimitLeft => Board.level.limitType == LimitType.Time
        ? Math.Max(0, Board.level.limit - (int)Math.Floor(Host.Headless.Runtime.Scheduler.Time - started))
        : Board.currentLimit;

    /// <summary>
    /// The level built on a runtime seeded with <paramref name="seed"/>, play begun and the board settled.
    /// <paramref name="recorder"/>, when given, records every frame of the attempt.
    /// </summary>
    public static BotAttempt Start(Func<Level> levelFactory, int seed, Func<GameConfiguration>? configurationFactory = null,
        ReplayRecorder? recorder = null)
    {
        ArgumentNullException.ThrowIfNull(levelFactory);
        return new BotAttempt(levelFactory, seed, configurationFactory, recorder);
    }

    /// <summary>Starts an attempt (<see cref="Start"/>) and lets <paramref name="bot"/> play it to its end.</summary>
    public static BotAttemptResult Play(IBot bot, Func<Level> levelFactory, int seed,
        Func<GameConfiguration>? configurationFactory = null, ReplayRecorder? recorder = null) =>
        Start(levelFactory, seed, configurationFactory, recorder).PlayToEnd(bot);

    /// <summary>
    /// Plays one move to the end of its turn (<see cref="BotTurn.Play"/>), the game judging as the turn ends. False
    /// when the turn left the board stuck.
    /// </summary>
    public bool PlayMove(BoardMove move)
    {
        moves.Add(move);
        return BotTurn.Play(Host, move, () => winPopupOpened);
    }

    /// <summary>
    /// An exact copy of the attempt as it stands: every piece, counter, pending wait and suspended flow, the clock and
    /// the generator are the copy's own, so the same moves played on both lead to the same boards and the same random
    /// draws. See <see cref="Copies"/>.
    /// </summary>
    public BotAttempt Copy() => (BotAttempt)Copies().Walk();

    /// <summary>
    /// Copies of the attempt's whole object graph (<see cref="ObjectGraphCopies"/>), each exact as the attempt stands
    /// when it is made. The level and configuration factories are shared; a recorded attempt's copies record nothing.
    /// </summary>
    public ObjectGraphCopies Copies() =>
        new(this, shared: [levelFactory, configurationFactory], dropped: [Host.Headless.Recorder]);

    /// <summary>
    /// Lets <paramref name="bot"/> choose and play moves until the game ends the attempt, the bot finds no usable move,
    /// or the board is stuck (both a loss, <see cref="BotAttemptResult.Stuck"/>).
    /// </summary>
    public BotAttemptResult PlayToEnd(IBot bot)
    {
        ArgumentNullException.ThrowIfNull(bot);
        while (true)
        {
            if (Board.level.limitType == LimitType.Time && Verdict == LevelVerdict.GoesOn)
            {
                // The clock runs out between turns too.
                Judge();
            }

            if (Verdict != LevelVerdict.GoesOn)
            {
                return Finish(BotStuck.No);
            }

            if (bot.Choose(this) is not { } move)
            {
                return Finish(BotStuck.NoUsableMove);
            }

            if (!PlayMove(move))
            {
                return Finish(BotStuck.BoardStuck);
            }
        }
    }

    // The game scene's end-of-turn check, made at the same moments: the first decision stands, play ends with it,
    // and a win starts the bonus candies when the level awards them.
    private void Judge()
    {
        if (Verdict != LevelVerdict.GoesOn)
        {
            return;
        }

        var limitLeft = LimitLeft;
        Verdict = LevelEnd.Decide(Board.level, Board.gameState, limitLeft);
        if (Verdict == LevelVerdict.GoesOn)
        {
            return;
        }

        limitLeftAtVerdict = limitLeft;
        Board.EndGame();
        if (Verdict == LevelVerdict.Won && Board.ShouldAwardSpecialCandies)
        {
            Board.AwardSpecialCandies();
        }
    }

    private BotAttemptResult Finish(BotStuck stuck)
    {
        var won = Verdict == LevelVerdict.Won;
        if (won && Board.CurrentlyAwarding && !winPopupOpened)
        {
            Host.Headless.RunUntil(() => winPopupOpened && !Host.Headless.Runtime.Scheduler.HasPendingWork);
        }

        var level = Board.level;
        var state = Board.gameState;
        var goals = new bool[level.goals.Count];
        for (var index = 0; index < goals.Length; index++)
        {
            goals[index] = level.goals[index].IsComplete(state, level);
        }

        var score = state.score;
        var movesLeft = Verdict == LevelVerdict.GoesOn ? LimitLeft : limitLeftAtVerdict;
        return new BotAttemptResult(won, won ? StarRating.For(score, level) : 0, movesLeft, score, moves.Count, stuck, goals);
    }
}
