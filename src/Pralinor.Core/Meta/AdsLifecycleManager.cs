using System.Globalization;
using Pralinor.Core.Analytics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// Starts the advertising service and the install attribution once the player has started the game, and follows the
/// advertising events for what lives as long as the run: whether an interstitial can be shown, and the impression
/// analytics event. It acts on the events, and on the platform's advertising identifier, on whatever thread they
/// arrive, and touches nothing else of the game.
/// </summary>
public sealed class AdsLifecycleManager
{
    /// <summary>The currency every impression's revenue is reported in.</summary>
    public const string ImpressionCurrency = "USD";

    /// <summary>The game's app identifier with the install-attribution service.</summary>
#pragma warning disable IDE1006 // given names of the game
    public const string appGUID_Android = "pralinor-desktop";

    /// <summary>How much the install-attribution service logs.</summary>
    public const LogLevel logLevel = LogLevel.Warning;
#pragma warning restore IDE1006

    private readonly IAdvertising service;
    private readonly IInstallAttribution attribution;
    private readonly IAdvertisingIdentifierSource advertisingIds;
    private readonly IAnalyticsSink appAnalytics;
    private readonly DiagnosticsLog log;
    private volatile bool canShowAd = true;

    // The advertising app key the service was started with; null until started.
    private string? appKey;

    /// <param name="service">The advertising service itself, not its game-thread form: this manager hears events as they come.</param>
    /// <param name="attribution">The install-attribution service.</param>
    /// <param name="advertisingIds">The platform's advertising identifier.</param>
    /// <param name="appAnalytics">The app analytics service the impression events go to.</param>
    /// <param name="log">Where the advertising identifier, a failed impression event and a missing app key are reported.</param>
    public AdsLifecycleManager(IAdvertising service, IInstallAttribution attribution, IAdvertisingIdentifierSource advertisingIds,
        IAnalyticsSink appAnalytics, DiagnosticsLog log)
    {
        this.service = service ?? throw new ArgumentNullException(nameof(service));
        this.attribution = attribution ?? throw new ArgumentNullException(nameof(attribution));
        this.advertisingIds = advertisingIds ?? throw new ArgumentNullException(nameof(advertisingIds));
        this.appAnalytics = appAnalytics ?? throw new ArgumentNullException(nameof(appAnalytics));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>True at start; afterwards whether the last interstitial load succeeded.</summary>
    public bool CanShowAd => canShowAd;

    public bool IsStarted => appKey is not null;

    /// <summary>
    /// Starts the service with the configuration's advertising app key, the first time only: validation, consent
    /// granted without asking, "do_not_sell" and "is_child_directed" both "false"; the install attribution without
    /// consent required; the request for the advertising identifier, which when it allows tracking grants the
    /// attribution consent and becomes the service's user id; then the service itself for rewarded videos and
    /// interstitials. Called by the home scene when the player starts the game. With no app key in the configuration
    /// nothing is started and no advertisement is ever offered.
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
        attribution.Init(appGUID_Android, logLevel, consentRequired: false);
        advertisingIds.Request(OnAdvertisingIdentifier);

        // Listening before the service starts, so no event of its start-up can be missed.
        service.EventRaised += OnEvent;
        service.Init(appKey, AdUnits.RewardedVideo | AdUnits.Interstitial);
    }

    private void OnAdvertisingIdentifier(AdvertisingIdentifier identifier)
    {
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"advertisingId {identifier.Id} {identifier.TrackingEnabled} {identifier.Error}"));
        if (identifier.TrackingEnabled)
        {
            attribution.GrantConsent();
            service.SetUserId(identifier.Id);
        }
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
