namespace Pralinor.Core.Platform;

/// <summary>What an advertising event reports.</summary>
public enum AdvertisingEventKind
{
    /// <summary>A rewarded video can now be shown, or no longer can (<see cref="AdvertisingEvent.Available"/>).</summary>
    RewardedVideoAvailabilityChanged,

    /// <summary>The player watched a rewarded video to its end and has earned its reward.</summary>
    RewardedVideoRewarded,

    /// <summary>A rewarded video was closed, watched to the end or not.</summary>
    RewardedVideoClosed,

    /// <summary>A rewarded video was asked for but could not be shown.</summary>
    RewardedVideoShowFailed,

    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClosed,

    /// <summary>An advertisement was seen; <see cref="AdvertisingEvent.Impression"/> tells which and what it earned.</summary>
    ImpressionSucceeded,
}
