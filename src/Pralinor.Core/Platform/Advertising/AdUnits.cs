namespace Pralinor.Core.Platform;

/// <summary>The kinds of advertisement the advertising service is started for.</summary>
[Flags]
public enum AdUnits
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
}
