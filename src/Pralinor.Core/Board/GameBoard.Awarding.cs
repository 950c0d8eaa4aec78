namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>The notice shown before the moves left turn into special candies; it closes itself.</summary>
    public const string SpecialCandiesAwardPopup = "Popups/SpecialCandiesAwardPopup";

    /// <summary>Played for every awarded candy.</summary>
    public const string BoosterAwardSound = "BoosterAward";

    // Scratch list of the cells holding a plain candy, reused by every awarded candy.
    private readonly List<int> plainCandyCells = [];

    /// <summary>True while the end-of-level show runs; player input is ignored and gravity passes resolve no match.</summary>
    public bool CurrentlyAwarding => awarding.IsRunning;

    /// <summary>True while a tap may end the show (<see cref="EndAwardingSpecialCandies"/>).</summary>
    public bool CanSkipAwarding => awarding.CanSkip;

    /// <summary>
    /// The game scene's condition for the show, checked when all goals are complete: a move-limited level that
    /// awards special candies and has moves left. Otherwise the win popup opens without the show.
    /// </summary>
    public bool ShouldAwardSpecialCandies =>
        level.limitType == LimitType.Moves && level.awardSpecialCandies && currentLimit > 0;

    /// <summary>
    /// Starts the end-of-level show (<see cref="AwardSpecialCandiesAsync"/>) with a new cancellation source and
    /// does not wait for it; input is blocked from this call on. Called by the game scene when the level is won
    /// and <see cref="ShouldAwardSpecialCandies"/> holds. A second call while the show runs is ignored.
    /// </summary>
    public void AwardSpecialCandies()
    {
        if (currentlyAwarding || IsDestroyed)
        {
            return;
        }

        awarding.Arm(lifetime.Token);
        // The turn that won the level started a hint timer; the show must not be interrupted by a hint.
        CancelHintTimer();
        ClearSuggestedMatch();
        _ = Runtime.Scheduler.RunFlow(AwardSpecialCandiesAsync);
    }

    /// <summary>
    /// The end-of-level show: after the configured waits and the bonus notice, each move left becomes a special
    /// candy (wrapped, or striped in a random direction, as the level says) on a random plain candy, 0.2 s apart,
    /// each taking one move off; then the special candies on the board are exploded one at a time in cell order,
    /// each followed by a gravity pass, until none is left, and the win popup is opened through the game scene.
    /// Every wait ends the show quietly once the skip (or the board's end) cancels it. Moves that find no plain
    /// candy to become are paid out as points, as a skip would.
    /// </summary>
    public async Task AwardSpecialCandiesAsync()
    {
        var token = awarding.Token
            ?? throw new InvalidOperationException("The show runs only through AwardSpecialCandies, which gives it its cancellation.");
        var scheduler = Runtime.Scheduler;
        awarding.MarkRunning();
        await scheduler.Delay(gameConfig.beforeSpecialCandiesDelay, token);
        await services.presenter.OpenPopupAsync(SpecialCandiesAwardPopup);
        token.ThrowIfCancellationRequested();
        await scheduler.Delay(gameConfig.afterSpecialCandiesDelay, token);

        services.presenter.ShowAwardingSkipHint(true);
        awarding.AllowSkip();
        RememberMovesLeftOnWin();

        while (currentLimit > 0 && currentlyAwarding)
        {
            if (!AwardSpecialCandy())
            {
                PayOutMoves(currentLimit);
                break;
            }

            PlaySound(BoosterAwardSound);
            movesLeft.Spend();
            UpdateLimitText();
            await scheduler.Delay(GameplayConstants.TimeBetweenRewardedCandiesCreation, token);
        }

        while (currentlyAwarding)
        {
            var special = FirstSpecialCandy();
            if (special is null)
            {
                awarding.Release();
                FinishAwarding();
                services.gameScene.OpenWinPopup();
                return;
            }

            ExplodeTile(special, false);
            await ApplyGravityAsync(0f, token).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// The skip, called by the game scene on a press while <see cref="CanSkipAwarding"/> holds: the show stops at
    /// its next wait, every move left and every special candy on the board is paid with <c>movesScore</c> points,
    /// the moves go to 0, and the win popup is opened through the game scene. Ignored while skipping is not allowed.
    /// </summary>
    public void EndAwardingSpecialCandies()
    {
        if (!canSkipAwarding)
        {
            return;
        }

        awarding.Release();
        FinishAwarding();
        var specialCandies = 0;
        foreach (var piece in tiles)
        {
            if (piece.IsSpecialCandy())
            {
                specialCandies++;
            }
        }

        PayOutMoves(currentLimit + specialCandies);
        services.gameScene.OpenWinPopup();
    }

    // Turns one random plain candy into the level's awarded special candy; false when there is no plain candy.
    private bool AwardSpecialCandy()
    {
        plainCandyCells.Clear();
        for (var index = 0; index < tiles.Count; index++)
        {
            if (tiles[index] is Candy and not StripedCandy and not WrappedCandy)
            {
                plainCandyCells.Add(index);
            }
        }

        if (plainCandyCells.Count == 0)
        {
            return false;
        }

        var cell = plainCandyCells[RandomRange(0, plainCandyCells.Count)];
        var (x, y) = (cell % level.width, cell / level.width);
        tiles[cell]!.ReturnToPool();
        SetTile(null, x, y);
        if (level.awardedSpecialCandyType == AwardedSpecialCandyType.Wrapped)
        {
            CreateWrappedTile(x, y, GetRandomCandyColor());
        }
        else if (RandomRange(0, 2) == 0)
        {
            CreateVerticalStripedTile(x, y, GetRandomCandyColor());
        }
        else
        {
            CreateHorizontalStripedTile(x, y, GetRandomCandyColor());
        }

        return true;
    }

    private Tile? FirstSpecialCandy()
    {
        foreach (var piece in tiles)
        {
            if (piece.IsSpecialCandy())
            {
                return piece;
            }
        }

        return null;
    }

    // Pays movesScore for each of the units (moves left, special candies left) and takes the moves to 0.
    private void PayOutMoves(int units)
    {
        UpdateScore(gameConfig.movesScore * units);
        movesLeft.Set(0);
        UpdateLimitText();
    }

    private void FinishAwarding()
    {
        awarding.Finish();
        services.presenter.ShowAwardingSkipHint(false);
    }
}
