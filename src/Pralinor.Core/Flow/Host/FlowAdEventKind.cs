/*
 * Tells a receiver which FlowAdEvent field matters: Placement for a reward, Available for
 * availability changes.
 */
namespace Pralinor.Game.Scenes;

/// <summary>What an advertising event reports.</summary>
public enum FlowAdEventKind
{
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialShown,
    InterstitialShowFailed,
    InterstitialClosed,
    RewardedVideoRewarded,
    RewardedVideoAvailabilityChanged,
}
