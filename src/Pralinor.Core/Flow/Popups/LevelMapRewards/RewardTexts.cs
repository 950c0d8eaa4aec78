/*
 * Pairs a text key with its English wording in shared GameText values, created once and read by
 * reference wherever a caption is needed.
 */
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The texts of the map's daily rewards and rewarded videos, each with its English wording.</summary>
public static class RewardTexts
{
    public static readonly GameText DailyBonusTitle = new("daily_bonus_title", "Daily bonus");
    public static readonly GameText Claim = new("claim", "Claim");
    public static readonly GameText SpinWheelTitle = new("spin_wheel_title", "Spin the wheel");
    public static readonly GameText Spin = new("spin", "Spin");
    /// <summary>
    /// The wording is shorter than the key: free_spin shows just "Free".
    /// </summary>
    public static readonly GameText FreeSpin = new("free_spin", "Free");
    public static readonly GameText RewardedAdsTitle = new("rewarded_ads_title", "Watch videos for rewards");
    public static readonly GameText VideoHint = new("video_hint", "Watch a short video here for free coins and boosters!");
    /// <summary>
    /// Ends in the single ellipsis character, not three full stops, so searches must match that.
    /// </summary>
    public static readonly GameText Loading = new("loading", "Loading…");
    public static readonly GameText Close = new("close", "Close");
}
