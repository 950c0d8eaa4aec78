/*
 * Holds the string keys that link a request to open a popup with the factory that makes it:
 * callers pass one to a scene's OpenPopupAsync, and PopupRegistry keys its factories by the same
 * constants.
 */
namespace Pralinor.Game.Popups;

/// <summary>The resource names popups are opened by.</summary>
public static class PopupNames
{
    /// <summary>
    /// The registry matches names ordinally, case included, and throws for a name without an entry,
    /// so a new constant needs an entry there; if two shared a value, the later entry would
    /// silently replace the earlier.
    /// </summary>
    public const string AlertPopup = "Popups/AlertPopup";
    public const string BuyBoostersPopup = "Popups/BuyBoostersPopup";
    public const string ConsentPopup = "Popups/ConsentPopup";
    public const string DailyBonusPopup = "Popups/DailyBonusPopup";
    public const string ExitGamePopup = "Popups/ExitGamePopup";
    public const string QuitGamePopup = "Popups/QuitGamePopup";
    public const string InGameSettingsPopup = "Popups/InGameSettingsPopup";
    public const string LevelGoalsPopup = "Popups/LevelGoalsPopup";
    public const string LosePopup = "Popups/LosePopup";
    public const string NoMovesOrTimePopup = "Popups/NoMovesOrTimePopup";
    public const string RateUsPopup = "Popups/RateUsPopup";
    public const string RegenLevelPopup = "Popups/RegenLevelPopup";
    public const string RewardedAdsPopup = "Popups/RewardedAdsPopup";
    public const string SettingsPopup = "Popups/SettingsPopup";
    public const string StuckBoardPopup = "Popups/StuckBoardPopup";
    public const string SpecialCandiesAwardPopup = "Popups/SpecialCandiesAwardPopup";
    public const string SpinWheelPopup = "Popups/SpinWheelPopup";
    /// <summary>
    /// RewardedAdsPopup opens this one too, and awaits its closing before moving the progress
    /// slider on.
    /// </summary>
    public const string SpinWheelPrizePopup = "Popups/SpinWheelPrizePopup";
    public const string WinPopup = "Popups/WinPopup";
}
