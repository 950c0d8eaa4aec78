namespace Pralinor.Game.Scenes;

/// <summary>
/// Advertising for headless runs: availability set by the test, requests recorded, and events raised by the test
/// through <see cref="Raise"/> (on the game thread, as the real service's are after their hand-over).
/// </summary>
public sealed class ScriptedFlowAdvertising : IFlowAdvertising
{
    private readonly List<string> requests = [];

    public bool CanShowAd { get; set; } = true;

    public bool InterstitialReady { get; set; }

    public bool RewardedVideoAvailable { get; set; }

    public string NetworkName => "House";

    /// <summary>Every request so far: "PreloadInterstitial", "ShowInterstitial", "ShowRewardedVideo rewardedVideo".</summary>
    public IReadOnlyList<string> Requests => requests;

    public event Action<FlowAdEvent>? EventRaised;

    public void Raise(FlowAdEvent adEvent) => EventRaised?.Invoke(adEvent);

    public void PreloadInterstitial() => requests.Add("PreloadInterstitial");

    public bool IsRewardedVideoAvailable() => RewardedVideoAvailable;

    public bool IsInterstitialReady() => InterstitialReady;

    public void ShowInterstitial() => requests.Add("ShowInterstitial");

    public void ShowRewardedVideo(string placement) => requests.Add("ShowRewardedVideo " + placement);
}
