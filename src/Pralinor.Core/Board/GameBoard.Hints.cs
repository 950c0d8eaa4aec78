using System.Runtime.CompilerServices;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>The popup resource shown while a board without a usable move is rerolled.</summary>
    public const string RegenLevelPopup = "Popups/RegenLevelPopup";

    /// <summary>How long the regeneration popup shows before the board is rerolled.</summary>
    public const double RegenerationWaitSeconds = 0.5;

    /// <summary>
    /// True once a regeneration spent every reroll without finding a move: this attempt cannot go on. Cleared when
    /// the level is built again.
    /// </summary>
    public bool IsStuck { get; private set; }

    // The hint timer is background activity: a board waiting for the player is settled.
    private static readonly WaitTag HintTag = new("hint");

    // The swaps the running hint task chose from; refilled by each new task.
    private readonly List<Swap> hintSwaps = [];

    private readonly HintTimer hintTimer = new();

    /// <summary>True from <see cref="StartHintTimer"/> until <see cref="CancelHintTimer"/>, even once the hint has shown.</summary>
    public bool IsHintTimerRunning => hintTimer.IsRunning;

    /// <summary>Starts the level's tutorials, then the hint timer; called when play begins.</summary>
    public void StartGame()
    {
        services.tutorials.StartLevelTutorials(this);
        StartHintTimer();
    }

    /// <summary>
    /// Replaces the pending hint task by a new one (none once the board is destroyed): after <see cref="GameplayConstants.TimeBetweenRandomMatchSuggestions"/>
    /// seconds one usable swap is suggested, or, when there is none and no playable colour bomb, the board is rerolled.
    /// </summary>
    public void StartHintTimer()
    {
        CancelHintTimer();
        if (IsDestroyed)
        {
            return;
        }

        hintTimer.Start();
        Runtime.Scheduler.StartFlow(static hint => hint.board.HighlightRandomMatchAsync(hint.generation), (board: this, generation: hintTimer.Generation));
    }

    /// <summary>
    /// The hint task of the hint timer started as <paramref name="generation"/>: nothing during awarding or a
    /// tutorial; with usable swaps, waits and then shows one unless the timer was cancelled or started again
    /// meanwhile; without any (and without a playable colour bomb, which shows itself at once), opens the
    /// regeneration popup and rerolls the board.
    /// </summary>
    [AsyncMethodBuilder(typeof(FlowMethodBuilder))]
    public async ValueTask HighlightRandomMatchAsync(int generation)
    {
        if (currentlyAwarding || IsTutorialMode)
        {
            return;
        }

        // Only the newest hint task reads the list after its wait: starting another cancels this one first.
        var swaps = hintSwaps;
        FillSuggestedSwaps(swaps);
        if (swaps.Count > 0)
        {
            // Every gravity pass cancels this wait; ending without an exception keeps that cheap.
            var waited = hintTimer.Wait(Runtime.Scheduler, GameplayConstants.TimeBetweenRandomMatchSuggestions, HintTag);
            if (await waited && hintTimer.IsCurrent(generation))
            {
                HighlightRandomMatch(swaps);
            }

            return;
        }

        if (!getHasPlayableColorBomb())
        {
            services.presenter.OpenPopup(RegenLevelPopup);
            Runtime.Scheduler.StartFlow(static board => board.RegenerateLevelAsync(), this);
        }
    }

    /// <summary>
    /// The possible swaps worth suggesting, in their order, in a new list: none with a piece on a frozen cell or
    /// with a block. Clears the shown hint first.
    /// </summary>
    public List<Swap> GetSuggestedSwaps()
    {
        var swaps = new List<Swap>(possibleSwaps.Count);
        FillSuggestedSwaps(swaps);
        return swaps;
    }

    // The game's own askers refill a list they own, so asking after every gravity pass allocates nothing.
    private void FillSuggestedSwaps(List<Swap> swaps)
    {
        ClearSuggestedMatch();
        swaps.Clear();
        foreach (var swap in possibleSwaps)
        {
            if (IsSuggestable(swap))
            {
                swaps.Add(swap);
            }
        }
    }

    private int CountSuggestedSwaps()
    {
        ClearSuggestedMatch();
        var count = 0;
        foreach (var swap in possibleSwaps)
        {
            if (IsSuggestable(swap))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Shows one random swap of the list as a hint: the moved piece and the line it would complete pulse.</summary>
    public void HighlightRandomMatch(List<Swap> swapsCopy)
    {
        ArgumentNullException.ThrowIfNull(swapsCopy);
        var swap = swapsCopy[RandomRange(0, swapsCopy.Count)];
        var (a, b) = (swap.tileA, swap.tileB);
        if (a.IsInPool || b.IsInPool)
        {
            return;
        }

        var (c, d, f, g) = (a.x, a.y, b.x, b.y);
        SetTile(a, f, g);
        SetTile(b, c, d);
        if (HasMatch(f, g))
        {
            suggestedMatch.AddRange(GetTilesToHighlight(a, f, g));
        }
        else if (HasMatch(c, d))
        {
            suggestedMatch.AddRange(GetTilesToHighlight(b, c, d));
        }

        foreach (var tile in suggestedMatch)
        {
            FireIfShown(tile, SuggestedMatchTrigger);
        }

        SetTile(a, c, d);
        SetTile(b, f, g);
    }

    /// <summary>
    /// The piece that would stand at (x, y) followed by the other pieces of the one line it would complete there,
    /// nearest first; a row is preferred to a column.
    /// </summary>
    public List<Tile> GetTilesToHighlight(Tile tile, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(tile);
        var highlighted = new List<Tile> { tile };
        if (tile is not Candy candy)
        {
            return highlighted;
        }

        if (HasHorizontalMatch(x, y))
        {
            AddSameColorRun(highlighted, x - 1, y, -1, 0, candy.color);
            AddSameColorRun(highlighted, x + 1, y, 1, 0, candy.color);
        }
        else if (HasVerticalMatch(x, y))
        {
            AddSameColorRun(highlighted, x, y - 1, 0, -1, candy.color);
            AddSameColorRun(highlighted, x, y + 1, 0, 1, candy.color);
        }

        return highlighted;
    }

    /// <summary>
    /// The in-play reroll behind the regeneration popup: after half a second, rerolls until a usable swap or a
    /// playable colour bomb exists or 1000 attempts are spent, then starts a new hint task. When every attempt is
    /// spent without a move, the board is stuck: <see cref="IsStuck"/> is set, the game scene is told once through
    /// <see cref="IBoardGameScene.OnBoardStuck"/>, and no further hint or reroll is started. A board destroyed during
    /// the half second is not touched.
    /// </summary>
    [AsyncMethodBuilder(typeof(FlowMethodBuilder))]
    public async ValueTask RegenerateLevelAsync()
    {
        var log = Runtime.Log;
        var scheduler = Runtime.Scheduler;
        log.Info("Start regenerating at {0}", scheduler.Time);
        await scheduler.Delay(RegenerationWaitSeconds);
        // The popup's wait is not cut short, but a board that went away meanwhile is left alone.
        if (IsDestroyed)
        {
            return;
        }

        log.Info("Waiting complete at {0}", scheduler.Time);
        var suggested = CountSuggestedSwaps();
        log.Info("Get suggested swaps at {0}", scheduler.Time);
        var attempt = 0;
        for (; suggested == 0; attempt++)
        {
            if (attempt > MaxRegenerationAttempts - 1 || getHasPlayableColorBomb())
            {
                break;
            }

            log.Info("Start regenerating attempt {0} at {1}", attempt, scheduler.Time);
            RegenerateLevel();
            log.Info("Regenerating complete attempt {0} at {1}", attempt, scheduler.Time);
            UpdatePossibleSwaps();
            suggested = CountSuggestedSwaps();
            log.Info("Get suggested swaps for attempt {0} at {1}", attempt, scheduler.Time);
        }

        log.Info("Attempt count: {0}", attempt);
        log.Info("Level regenerating complete at {0}", scheduler.Time);
        // A thousand rerolls without a move means the pieces left cannot make one (too few candies, or blocks
        // sealing off the refill): rerolling again would spin for ever behind the popup, so the attempt is handed
        // back to the game scene instead.
        if (suggested == 0 && !getHasPlayableColorBomb())
        {
            IsStuck = true;
            log.Info("The board is stuck at {0}", scheduler.Time);
            services.gameScene.OnBoardStuck();
            return;
        }

        StartHintTimer();
    }

    private bool IsSuggestable(Swap swap) => IsSuggestable(swap.tileA) && IsSuggestable(swap.tileB);

    private bool IsSuggestable(Tile tile) => tile is not SpecialBlock && !isIce(GetLevelTile(tile.x, tile.y));

    private void AddSameColorRun(List<Tile> run, int x, int y, int stepX, int stepY, CandyColor color)
    {
        for (; IsSameColor(x, y, color); x += stepX, y += stepY)
        {
            run.Add(GetTile(x, y)!);
        }
    }
}
