using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The daily allowance of rewarded videos watched from the level map: how many were watched on the current
/// calendar day, whether one more may be offered, and which reward the next one pays.
/// </summary>
public sealed class RewardedAdsSystem(PlayerData playerData, IClock clock)
{
    /// <summary>Rewarded videos a day from the level map.</summary>
#pragma warning disable IDE1006 // a given name of the game
    public const int countPerDay = 3;
#pragma warning restore IDE1006

    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    private readonly IClock clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>Videos watched since the last reset ("RewardedAdsCountKey"; absent or unreadable is 0).</summary>
    public int RewardedAdsCount
    {
        get => playerData.RewardedAdsCount;
        set => playerData.RewardedAdsCount = value;
    }

    /// <summary>When the count was last raised or reset ("RewardedAdsTimeKey"; absent or unreadable is now).</summary>
    public DateTime RewardedAdsTime
    {
        get => playerData.GetRewardedAdsTime(clock.Now);
        set => playerData.SetRewardedAdsTime(value);
    }

    /// <summary>Whether the level map may offer another video today.</summary>
    public bool IsAvailable => RewardedAdsCount < countPerDay;

    /// <summary>
    /// Starts a new day's count when the stored time lies on an earlier calendar day: count 0 and time now, stored
    /// together. Called when the persistent manager is made and whenever the level map refreshes; true when the
    /// count was reset, so the map refreshes its rewarded-video button.
    /// </summary>
    public bool ResetIfNewDay()
    {
        var now = clock.Now;
        if (RewardedAdsTime.Date >= now.Date)
        {
            return false;
        }

        playerData.ResetRewardedAds(now);
        return true;
    }

    /// <summary>
    /// Pays for a video watched from the level map: the reward at the current count in <paramref name="rewards"/> is
    /// granted through <paramref name="coins"/> or onto its booster stock, with the count raised by 1 and the time set
    /// to now, all in one store write, so a kill never counts a video without paying it. Returns the reward paid; null,
    /// and nothing stored, once every reward of the list has been paid.
    /// </summary>
    public SpinWheelItem? PayNextReward(IReadOnlyList<SpinWheelItem> rewards, CoinsSystem coins)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        ArgumentNullException.ThrowIfNull(coins);
        var count = RewardedAdsCount;
        if (count < 0 || count >= rewards.Count)
        {
            return null;
        }

        var reward = rewards[count];
        RewardGranting.Grant(reward.type, reward.amount, coins, playerData, playerData.RewardedAdsRecord(count + 1, clock.Now));
        return reward;
    }
}
