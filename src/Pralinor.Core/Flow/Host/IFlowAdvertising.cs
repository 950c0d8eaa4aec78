using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>
/// Advertising as the popups use it. Calls answer at once; what follows comes back through
/// <see cref="EventRaised"/>, already handed over to the game thread.
/// </summary>
public interface IFlowAdvertising : IBoardAdvertising
{
    /// <summary>The advertising lifecycle allows showing advertisements now.</summary>
    bool CanShowAd { get; }

    /// <summary>The network name reported with a completed rewarded video.</summary>
    string NetworkName { get; }

    bool IsInterstitialReady();

    void ShowInterstitial();

    void ShowRewardedVideo(string placement);

    event Action<FlowAdEvent>? EventRaised;
}
