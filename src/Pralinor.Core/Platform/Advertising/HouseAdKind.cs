namespace Pralinor.Core.Platform;

public enum HouseAdKind
{
    /// <summary>Between levels; closable only once its countdown has run out.</summary>
    Interstitial,

    /// <summary>Chosen by the player; closable at any time, paying only when its countdown has run out.</summary>
    RewardedVideo,
}
