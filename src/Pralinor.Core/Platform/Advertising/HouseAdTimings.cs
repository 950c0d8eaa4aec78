namespace Pralinor.Core.Platform;

/// <summary>How long the house advertisements take, in seconds of game time.</summary>
/// <param name="LoadSeconds">From a load request (or a closed rewarded video) until the next one is ready.</param>
/// <param name="InterstitialSeconds">The countdown before an interstitial can be closed.</param>
/// <param name="RewardedVideoSeconds">The countdown a rewarded video must run to pay.</param>
public sealed record HouseAdTimings(int LoadSeconds = 1, int InterstitialSeconds = 5, int RewardedVideoSeconds = 10);
