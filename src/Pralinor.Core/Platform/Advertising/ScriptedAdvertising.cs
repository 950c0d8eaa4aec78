using System.Globalization;

namespace Pralinor.Core.Platform;

/// <summary>
/// The headless advertising service, with the install attribution and the advertising identifier beside it: a test
/// sets what is available and what identifier the platform answers, raises the service's events when it wants (from
/// any thread, as the real service may) and reads back every call the game made to the three, in order.
/// </summary>
public sealed class ScriptedAdvertising : IAdvertising, IInstallAttribution, IAdvertisingIdentifierSource
{
    private readonly Lock gate = new();
    private readonly List<string> calls = [];
    private volatile bool rewardedVideoAvailable;
    private volatile bool interstitialReady;

    public event Action<AdvertisingEvent>? EventRaised;

    public string PlatformName { get; set; } = "scripted";

    /// <summary>The calls made so far as "Name argument…" texts, oldest first (queries are not recorded).</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    /// <summary>What <see cref="IsRewardedVideoAvailable"/> answers; setting it raises no event (see <see cref="SetRewardedVideoAvailable"/>).</summary>
    public bool RewardedVideoAvailable
    {
        get => rewardedVideoAvailable;
        set => rewardedVideoAvailable = value;
    }

    /// <summary>What <see cref="IsInterstitialReady"/> answers.</summary>
    public bool InterstitialIsReady
    {
        get => interstitialReady;
        set => interstitialReady = value;
    }

    /// <summary>What the platform answers when the advertising identifier is asked for; at once, on the asking thread.</summary>
    public AdvertisingIdentifier Identifier { get; set; } = new(string.Empty, false, string.Empty);

    /// <summary>Changes the availability and raises the availability event on the calling thread, as the service does.</summary>
    public void SetRewardedVideoAvailable(bool available)
    {
        rewardedVideoAvailable = available;
        Raise(AdvertisingEvent.AvailabilityChanged(available));
    }

    /// <summary>Raises <paramref name="advertisingEvent"/> on the calling thread.</summary>
    public void Raise(AdvertisingEvent advertisingEvent)
    {
        ArgumentNullException.ThrowIfNull(advertisingEvent);
        EventRaised?.Invoke(advertisingEvent);
    }

    public void ClearCalls()
    {
        lock (gate)
        {
            calls.Clear();
        }
    }

    public void ValidateIntegration() => Record("ValidateIntegration");

    public void SetConsent(bool granted) => Record("SetConsent " + (granted ? "true" : "false"));

    public void SetMetaData(string key, string value) => Record($"SetMetaData {key}={value}");

    public void SetUserId(string userId) => Record("SetUserId " + userId);

    public void Init(string appKey, AdUnits adUnits) => Record(string.Format(CultureInfo.InvariantCulture, "Init {0} {1}", appKey, adUnits));

    public void PreloadInterstitial() => Record("PreloadInterstitial");

    void IInstallAttribution.Init(string appId, LogLevel logLevel, bool consentRequired) =>
        Record(string.Format(CultureInfo.InvariantCulture, "Attribution.Init {0} {1} consentRequired={2}", appId, logLevel, consentRequired ? "true" : "false"));

    void IInstallAttribution.GrantConsent() => Record("Attribution.GrantConsent");

    public void Request(Action<AdvertisingIdentifier> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        Record("RequestAdvertisingIdentifier");
        onAnswer(Identifier);
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial() => Record("ShowInterstitial");

    public bool IsRewardedVideoAvailable() => rewardedVideoAvailable;

    public void ShowRewardedVideo(string placement) => Record("ShowRewardedVideo " + placement);

    private void Record(string call)
    {
        lock (gate)
        {
            calls.Add(call);
        }
    }
}
