namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// Counts one move: raises <see cref="OnTurn"/>, clears the hint and, for a move-limited level, takes one move
    /// off (never below 0) and shows the rest. Called for every accepted swap and every combo swap; boosters do
    /// not count a move.
    /// </summary>
    public void PerformMove()
    {
        OnTurn?.Invoke();
        ClearSuggestedMatch();
        if (level.limitType != LimitType.Moves)
        {
            return;
        }

        movesLeft.Spend();
        if (currentLimit <= 2)
        {
            // Asked only so the out-of-moves offer is ready; the answer is not needed here.
            _ = services.advertising.IsRewardedVideoAvailable();
        }

        if (currentLimit <= 4)
        {
            services.advertising.PreloadInterstitial();
            movesLeft.ClampAtZero();
        }

        UpdateLimitText();
    }
}
