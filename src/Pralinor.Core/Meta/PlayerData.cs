using System.Globalization;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The player's progress read and written through the store in the exact key texts, kinds and defaults
/// the game uses. Reads are raw: no value is range-checked, so a stored "daily_bonus_day" outside 0–6
/// or a negative count comes back unchanged for the owning feature to deal with.
/// </summary>
public sealed class PlayerData(IKeyValueStore store)
{
    private const int PresentMark = 1;
    /// <summary>The value of a completion record; only its presence is ever read.</summary>
    public const string TutorialCompleted = "completed";

    public IKeyValueStore Store { get; } = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>The stored "next_level" as it stands: 0 until the first start sets it to 1.</summary>
    public int NextLevel
    {
        get => Store.GetInt(StoreKeys.NextLevel);
        set => Store.SetInt(StoreKeys.NextLevel, value);
    }

    /// <summary>The highest unlocked level: "next_level" with 0 read as 1, as everywhere in the game.</summary>
    public int UnlockedLevel => NextLevel == 0 ? 1 : NextLevel;

    public int GetLevelStars(int level) => Store.GetInt(StoreKeys.LevelStars(level));

    public void SetLevelStars(int level, int stars) => Store.SetInt(StoreKeys.LevelStars(level), stars);

    public int GetLevelScore(int level) => Store.GetInt(StoreKeys.LevelScore(level));

    /// <summary>
    /// Records a won level in one store write: the stars when above 0 and not below the stored ones (3 always), the
    /// score when it beats the stored best, and with <paramref name="unlockNext"/> the next level unlocked. So a kill
    /// never leaves a level unlocked past a win without that win's stars. Called when the goals are met (the stars
    /// of the score then) and again when the win popup opens (the final score, bonus candies included).
    /// </summary>
    public void RecordWin(int level, int stars, int score, bool unlockNext)
    {
        var batch = new StoreBatch();
        if (stars > 0 && (stars == 3 || GetLevelStars(level) <= stars))
        {
            batch.SetInt(StoreKeys.LevelStars(level), stars);
        }

        if (score > GetLevelScore(level))
        {
            batch.SetInt(StoreKeys.LevelScore(level), score);
        }

        if (unlockNext)
        {
            batch.SetInt(StoreKeys.NextLevel, level + 1);
        }

        // Extra moves bought for this attempt have done their work.
        if (Store.HasKey(StoreKeys.ExtraMovesPaid))
        {
            batch.DeleteKey(StoreKeys.ExtraMovesPaid);
        }

        Store.Apply(batch);
    }

    public void SetLevelScore(int level, int score) => Store.SetInt(StoreKeys.LevelScore(level), score);

    /// <summary>The coin balance; only the coin account (<see cref="CoinsSystem"/>) writes it.</summary>
    public int Coins
    {
        get => Store.GetInt(StoreKeys.NumCoins);
        internal set => Store.SetInt(StoreKeys.NumCoins, value);
    }

    public int GetBoosters(BoosterType type) => Store.GetInt(StoreKeys.NumBoosters(type));

    public void SetBoosters(BoosterType type, int count) => Store.SetInt(StoreKeys.NumBoosters(type), count);

    public int Lives => Store.GetInt(StoreKeys.NumLives);

    /// <summary>Sound effects are on only while the stored value is exactly 1.</summary>
    public bool SoundEnabled
    {
        get => Store.GetInt(StoreKeys.SoundEnabled) == 1;
        set => Store.SetInt(StoreKeys.SoundEnabled, value ? 1 : 0);
    }

    /// <summary>Music is on only while the stored value is exactly 1.</summary>
    public bool MusicEnabled
    {
        get => Store.GetInt(StoreKeys.MusicEnabled) == 1;
        set => Store.SetInt(StoreKeys.MusicEnabled, value ? 1 : 0);
    }

    public bool AgreedWithPrivacyPolicy => Store.HasKey(StoreKeys.AgreeWithPrivacyPolicy);

    public void AgreeWithPrivacyPolicy() => Store.SetInt(StoreKeys.AgreeWithPrivacyPolicy, PresentMark);

    /// <summary>The day the last daily bonus was given, or null when none was given since the streak began.</summary>
    public DateTime? DateLastPlayed
    {
        get => ReadDay(StoreKeys.DateLastPlayed);
        set => WriteDay(StoreKeys.DateLastPlayed, value);
    }

    public int DailyBonusDay
    {
        get => Store.GetInt(StoreKeys.DailyBonusDay);
        set => Store.SetInt(StoreKeys.DailyBonusDay, value);
    }

    /// <summary>Forgets the daily-bonus streak: both of its keys go in one batch, so a crash cannot keep half of it.</summary>
    public void BreakDailyBonusStreak() =>
        Store.Apply(new StoreBatch().DeleteKey(StoreKeys.DateLastPlayed).DeleteKey(StoreKeys.DailyBonusDay));

    /// <summary>The day of the last spin of the wheel, or null before the first spin.</summary>
    public DateTime? DateLastSpin
    {
        get => ReadDay(StoreKeys.DateLastSpin);
        set => WriteDay(StoreKeys.DateLastSpin, value);
    }

    public int NumSpins
    {
        get => Store.GetInt(StoreKeys.NumSpins);
        set => Store.SetInt(StoreKeys.NumSpins, value);
    }

    /// <summary>Rewarded videos watched since the last reset; absent or not a decimal integer reads as 0.</summary>
    public int RewardedAdsCount
    {
        get => int.TryParse(Store.GetString(StoreKeys.RewardedAdsCount), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;
        set => Store.SetString(StoreKeys.RewardedAdsCount, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>When the rewarded-video count was last reset or raised; absent or not a tick count reads as <paramref name="now"/>.</summary>
    public DateTime GetRewardedAdsTime(DateTime now) =>
        long.TryParse(Store.GetString(StoreKeys.RewardedAdsTime), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Local)
            : now;

    public void SetRewardedAdsTime(DateTime time) =>
        Store.SetString(StoreKeys.RewardedAdsTime, time.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Starts a new rewarded-video day: count "0" and time <paramref name="now"/>, landing together.</summary>
    public void ResetRewardedAds(DateTime now) => SetRewardedAds(0, now);

    /// <summary>Stores the rewarded-video count with the time it changed; both land together.</summary>
    public void SetRewardedAds(int count, DateTime time) => Store.Apply(RewardedAdsRecord(count, time));

    /// <summary>The writes of the rewarded-video count and the time it changed, for a batch that carries more.</summary>
    public StoreBatch RewardedAdsRecord(int count, DateTime time) =>
        new StoreBatch()
            .SetString(StoreKeys.RewardedAdsCount, count.ToString(CultureInfo.InvariantCulture))
            .SetString(StoreKeys.RewardedAdsTime, time.Ticks.ToString(CultureInfo.InvariantCulture));

    public int InterstitialSkipedLevels
    {
        get => Store.GetInt(StoreKeys.InterstitialSkipedLevels);
        set => Store.SetInt(StoreKeys.InterstitialSkipedLevels, value);
    }

    public int ReplayAdLevel
    {
        get => Store.GetInt(StoreKeys.ReplayAdLevel);
        set => Store.SetInt(StoreKeys.ReplayAdLevel, value);
    }

    /// <param name="nextLevel">The stored "next_level" when the prompt is considered.</param>
    public bool WasRateDialogOffered(int nextLevel) => Store.HasKey(StoreKeys.RateDialog(nextLevel));

    public void MarkRateDialogOffered(int nextLevel) => Store.SetInt(StoreKeys.RateDialog(nextLevel), PresentMark);

    public bool AppAlreadyRated => Store.HasKey(StoreKeys.AppAlreadyRated);

    public void MarkAppRated() => Store.SetInt(StoreKeys.AppAlreadyRated, PresentMark);

    /// <summary>0 marks the player with the first avatar picture, any other value with the second.</summary>
    public int AvatarSelected => Store.GetInt(StoreKeys.AvatarSelected);

    public bool IsTutorialCompleted(string tutorialKey) => Store.HasKey(StoreKeys.Tutorial(tutorialKey));

    public void CompleteTutorial(string tutorialKey) => Store.SetString(StoreKeys.Tutorial(tutorialKey), TutorialCompleted);

    /// <summary>True once the booster lesson <paramref name="tutorialKey"/> has given the player its booster.</summary>
    public bool IsTutorialGiftGiven(string tutorialKey) => Store.HasKey(StoreKeys.TutorialGift(tutorialKey));

    /// <summary>
    /// Gives one <paramref name="type"/> booster for the lesson <paramref name="tutorialKey"/> and marks the gift, in one
    /// store write, so a kill can never give it twice or mark it without giving it.
    /// </summary>
    public void GiveTutorialBooster(string tutorialKey, BoosterType type) =>
        Store.Apply(new StoreBatch()
            .SetInt(StoreKeys.NumBoosters(type), Math.Max(0, GetBoosters(type)) + 1)
            .SetInt(StoreKeys.TutorialGift(tutorialKey), PresentMark));

    public bool RewardedAdTutorialHasNotBoosterShown => Store.HasKey(StoreKeys.RewardedAdTutorialHasNotBooster);

    public void MarkRewardedAdTutorialHasNotBoosterShown() => Store.SetInt(StoreKeys.RewardedAdTutorialHasNotBooster, PresentMark);

    public bool RewardedAdTutorialOnStartAfterShown => Store.HasKey(StoreKeys.RewardedAdTutorialOnStartAfter);

    public void MarkRewardedAdTutorialOnStartAfterShown() => Store.SetInt(StoreKeys.RewardedAdTutorialOnStartAfter, PresentMark);

    public int LevelAttempts
    {
        get => Store.GetInt(StoreKeys.LevelAttempts);
        set => Store.SetInt(StoreKeys.LevelAttempts, value);
    }

    /// <summary>The attempt number analytics reports: the stored count, or 1 before anything was counted.</summary>
    public int ReportedLevelAttempts => Store.GetInt(StoreKeys.LevelAttempts, 1);

    /// <summary>
    /// Gives a new player lives, coins, sound and music, each only when its key is absent, so a later
    /// start never resets them. Called once when the game's persistent manager is created.
    /// </summary>
    public void WriteFirstStartDefaults(int maxLives, int initialCoins)
    {
        var batch = new StoreBatch();
        AddIfAbsent(batch, StoreKeys.NumLives, maxLives);
        AddIfAbsent(batch, StoreKeys.NumCoins, initialCoins);
        AddIfAbsent(batch, StoreKeys.SoundEnabled, 1);
        AddIfAbsent(batch, StoreKeys.MusicEnabled, 1);
        Store.Apply(batch);
    }

    private void AddIfAbsent(StoreBatch batch, string key, int value)
    {
        if (!Store.HasKey(key))
        {
            batch.SetInt(key, value);
        }
    }

    // A day that is not a date is damage: reported, and read as no day, which restarts the feature that kept it.
    private DateTime? ReadDay(string key)
    {
        if (!Store.HasKey(key))
        {
            return null;
        }

        var text = Store.GetString(key);
        if (StoreDate.TryParse(text, out var day))
        {
            return day;
        }

        Store.ReportDamagedValue(key, $"holds \"{StoreValueText.Shown(text)}\", which is not a date");
        return null;
    }

    private void WriteDay(string key, DateTime? day)
    {
        if (day is { } value)
        {
            Store.SetString(key, StoreDate.Format(value));
        }
        else
        {
            Store.DeleteKey(key);
        }
    }
}
