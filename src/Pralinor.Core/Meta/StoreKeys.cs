using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The text of every key the game keeps in the store. Every feature forms its keys here, so all of them
/// agree on the exact texts; level numbers are written in decimal without leading zeros.
/// </summary>
public static class StoreKeys
{
    public const string NextLevel = "next_level";
    public const string LevelStarsPrefix = "level_stars_";
    public const string LevelScorePrefix = "level_score_";
    public const string NumCoins = "num_coins";

    /// <summary>Coins paid for extra moves not yet played out; see <see cref="ExtraMovesPurchase"/>.</summary>
    public const string ExtraMovesPaid = "extra_moves_paid";
    public const string NumBoostersPattern = "num_boosters_{0}";
    public const string NumLives = "num_lives";
    public const string SoundEnabled = "sound_enabled";
    public const string MusicEnabled = "music_enabled";
    public const string AgreeWithPrivacyPolicy = "AgreeWithPrivacyPolicy";
    public const string DateLastPlayed = "date_last_played";
    public const string DailyBonusDay = "daily_bonus_day";
    public const string DateLastSpin = "date_last_spin";
    public const string NumSpins = "num_spins";
    public const string RewardedAdsTime = "RewardedAdsTimeKey";
    public const string RewardedAdsCount = "RewardedAdsCountKey";
    // The stored spelling is the game's and must stay as it is.
    public const string InterstitialSkipedLevels = "interstitial_skiped_levels";
    public const string ReplayAdLevel = "ReplayAdLevel";
    public const string RateDialogPrefix = "Rate_Dialog_";
    public const string AppAlreadyRated = "App_Already_Rated";
    public const string AvatarSelected = "avatar_selected";
    public const string TutorialPrefix = "Tutorial_";
    public const string TutorialGiftPrefix = "TutorialGift_";
    public const string RewardedAdTutorialHasNotBooster = "RewardedAdTutorial_has_not_booster";
    public const string RewardedAdTutorialOnStartAfter = "RewardedAdTutorial_on_start_after";
    public const string LevelAttempts = "level_attempts";

    // The desktop's additions: the player's language choice, and the reminder schedule the desktop keeps itself.
    public const string Language = "language";
    public const string NotificationChannels = "notification_channels";
    public const string ScheduledNotifications = "scheduled_notifications";

    public static string LevelStars(int level) => LevelStarsPrefix + Decimal(level);

    public static string LevelScore(int level) => LevelScorePrefix + Decimal(level);

    /// <summary>"num_boosters_" with the booster's number: "num_boosters_0" for the lollipop … "num_boosters_3" for the colour bomb.</summary>
    public static string NumBoosters(BoosterType type) => string.Format(CultureInfo.InvariantCulture, NumBoostersPattern, (int)type);

    /// <summary>The rate-prompt mark; <paramref name="nextLevel"/> is the stored "next_level" when the prompt was offered.</summary>
    public static string RateDialog(int nextLevel) => RateDialogPrefix + Decimal(nextLevel);

    public static string Tutorial(string tutorialKey)
    {
        ArgumentNullException.ThrowIfNull(tutorialKey);
        return TutorialPrefix + tutorialKey;
    }

    /// <summary>The mark that a booster lesson has given its booster, so it gives it only once.</summary>
    public static string TutorialGift(string tutorialKey)
    {
        ArgumentNullException.ThrowIfNull(tutorialKey);
        return TutorialGiftPrefix + tutorialKey;
    }

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
