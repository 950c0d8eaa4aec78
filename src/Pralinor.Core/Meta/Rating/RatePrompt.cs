namespace Pralinor.Core.Meta;

/// <summary>
/// When the rate prompt is offered after a win, and what its rate button does. Once the player chose to rate,
/// "App_Already_Rated" is stored and the prompt is never offered again.
/// </summary>
public sealed class RatePrompt(PlayerData playerData, RateHelper rateHelper, IReadOnlyList<int> levelsToShowReviewDialog)
{
    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    private readonly RateHelper rateHelper = rateHelper ?? throw new ArgumentNullException(nameof(rateHelper));
    private readonly IReadOnlyList<int> levels = levelsToShowReviewDialog ?? throw new ArgumentNullException(nameof(levelsToShowReviewDialog));

    /// <summary>
    /// Called by the win popup: with N the stored "next_level" (0 read as 1), true when N − 1 is a listed level, the game
    /// was never rated and the prompt was not offered at N before — then "Rate_Dialog_" + N is stored and the popup
    /// opens "Popups/RateUsPopup". False otherwise, storing nothing.
    /// </summary>
    public bool TryOffer()
    {
        var next = playerData.UnlockedLevel;
        if (!levels.Contains(next - 1) || playerData.AppAlreadyRated || playerData.WasRateDialogOffered(next))
        {
            return false;
        }

        playerData.MarkRateDialogOffered(next);
        return true;
    }

    /// <summary>The prompt's rate button: opens the store page and stores "App_Already_Rated" = 1; the popup then closes.</summary>
    public void Rate()
    {
        rateHelper.RateUs();
        playerData.MarkAppRated();
    }
}
