using Pralinor.Game.Common;

namespace Pralinor.Core.Platform;

/// <summary>
/// The advertising service: interstitials between levels and rewarded videos the player chooses to watch.
/// The calls are made on the main thread and answer at once; what happens later comes back through
/// <see cref="EventRaised"/>, which the service may raise on any thread of its own. Game state is changed
/// only on the main thread, so flows subscribe through <see cref="GameThreadAdvertising"/>.
/// The board's two requests (<see cref="IBoardAdvertising.PreloadInterstitial"/>, which also serves the win and
/// lose flows, and <see cref="IBoardAdvertising.IsRewardedVideoAvailable"/>) are part of it.
/// </summary>
public interface IAdvertising : IBoardAdvertising
{
    /// <summary>The service's platform name, reported with every impression.</summary>
    string PlatformName { get; }

    /// <summary>Every event of the service, in the order it happened; possibly raised off the main thread.</summary>
    event Action<AdvertisingEvent>? EventRaised;

    void ValidateIntegration();

    void SetConsent(bool granted);

    void SetMetaData(string key, string value);

    void SetUserId(string userId);

    /// <summary>Starts the service with its app key for the given kinds of advertisement; rewarded videos start loading.</summary>
    void Init(string appKey, AdUnits adUnits);

    /// <summary>True when an interstitial can be shown now.</summary>
    bool IsInterstitialReady();

    /// <summary>Shows the loaded interstitial; later the show succeeded, show failed and closed events follow.</summary>
    void ShowInterstitial();

    /// <summary>
    /// Shows a rewarded video for <paramref name="placement"/>; the rewarded event follows only when the player has
    /// earned the reward, then the closed event; a video that cannot be shown raises show failed.
    /// </summary>
    void ShowRewardedVideo(string placement);
}
