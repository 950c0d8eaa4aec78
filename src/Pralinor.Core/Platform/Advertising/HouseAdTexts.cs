using Pralinor.Game.UI;

namespace Pralinor.Core.Platform;

/// <summary>The texts of the house advertisement card, each with its English wording; "{0}" is a whole number of seconds.</summary>
public static class HouseAdTexts
{
    /// <summary>The badge that tells the card is an advertisement.</summary>
    public static readonly GameText Label = new("house_ad_label", "Ad");
    public static readonly GameText Tagline = new("house_ad_tagline", "Sweet new levels are waiting for you!");
    public static readonly GameText RewardIn = new("house_ad_reward_in", "Reward in {0} s");
    public static readonly GameText RewardEarned = new("house_ad_reward_earned", "Reward earned!");
    public static readonly GameText CloseIn = new("house_ad_close_in", "You can close in {0} s");
}
