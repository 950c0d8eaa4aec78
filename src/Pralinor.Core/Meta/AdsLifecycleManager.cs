using Pralinor.Core.Analytics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// Starts the advertising service once the player has started the game, and follows its events for what lives as
/// long as the run: whether an interstitial can be shown, and the impression analytics event. It acts on the
/// events on whatever thread the service raised them, and touches nothing else of the game.
/// </summary>
public sealed class AdsLifecycleManager
{
    /// <summary>The currency every impression's revenue is reported in.</summary>
    public const string ImpressionCurrency = "USD";

    private readonly IAdvertising service;
    private readonly IAnalyticsSink appAnalytics;
    private readonly DiagnosticsLog log;
    private volatile bool canShowAd = true;

    // The advertising app key the service was started with; null until started.
    private string? appKey;

    /// <param name="service">The advertising service itself, not its game-thread form: this manager hears events as they come.</param>
    /// <param name="appAnalytics">The app analytics service the impression events go to.</param>
    /// <param name="log">Where a failed impression event and a missing app key are reported.</param>
    public AdsLifecycleManager(IAdvertising service, IAnalyticsSink appAnalytics, DiagnosticsLog log)
    {
        this.service = service ?? throw new ArgumentNullException(nameof(service));
        this.appAnalytics = appAnalytics ?? throw new ArgumentNullException(nameof(appAnalytics));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>True at start; afterwards whether the last interstitial load succeeded.</summary>
    public bool CanShowAd => canShowAd;

    public bool IsStarted => appKey is not null;

    /// <summary>
    /// Starts the service with the configuration's advertising app key, the first time only: validation, consent
    /// granted without asking, "do_not_sell" and "is_child_directed" both "false", then the service itself for
    /// rewarded videos and interstitials. Called by the home scene when the player starts the game. With no app key
    /// in the configuration the service is never started and no advertisement is ever offered.
    /// </summary>
    public void Init(GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (IsStarted)
        {
            return;
        }

        if (string.IsNullOrEmpty(configuration.mediationAppKeyAndroid))
        {
            log.Warning("Advertising is not started: the configuration has no advertising app key.");
            return;
        }

        appKey = configuration.mediationAppKeyAndroid;
        service.ValidateIntegration();
        service.SetConsent(true);
        service.SetMetaData("do_not_sell", "false");
        service.SetMetaData("is_child_directed", "false");

        // Listening before the service starts, so no event of its start-up can be missed.
        service.EventRaised += OnEvent;
        service.Init(appKey, AdUnits.RewardedVideo | AdUnits.Interstitial);
    }

    private void OnEvent(AdvertisingEvent advertisingEvent)
    {
        switch (advertisingEvent.Kind)
        {
            case AdvertisingEventKind.InterstitialReady:
                canShowAd = true;
                break;
            case AdvertisingEventKind.InterstitialLoadFailed:
                canShowAd = false;
                break;
            case AdvertisingEventKind.ImpressionSucceeded when advertisingEvent.Impression is { } impression:
                AnalyticsDelivery.Send(appAnalytics, ImpressionEvent(impression), log);
                break;
        }
    }

    private AnalyticsEvent ImpressionEvent(ImpressionData impression) => new(
        AnalyticsService.AppAnalytics,
        "ad_impression",
        AnalyticsParameter.Text("ad_platform", service.PlatformName),
        AnalyticsParameter.Text("ad_source", impression.AdNetwork),
        AnalyticsParameter.Text("ad_unit_name", impression.AdUnit),
        AnalyticsParameter.Text("ad_format", impression.InstanceName),
        AnalyticsParameter.Text("currency", ImpressionCurrency),
        AnalyticsParameter.Real("value", impression.Revenue),
        AnalyticsParameter.Text("precision", impression.Precision));
}
