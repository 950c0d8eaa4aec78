/*
 * Checks how AdsLifecycleManager starts advertising and reacts to events that arrive on another
 * thread. One scripted service fills three constructor roles and writes its calls into a single
 * list, which lets a test compare their order across those roles. Init comes first; after it,
 * raised events change CanShowAd or are passed to the analytics sink. Failures are looked for in
 * the in-memory log.
 */
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta;

/// <summary>
/// none
/// </summary>
public class AdsLifecycleManagerTests
{
    private readonly ScriptedAdvertising service = new() { PlatformName = "house" };
    private readonly RecordingAnalyticsSink appAnalytics = new();
    private readonly MemoryLogSink log = new();
    private readonly AdsLifecycleManager manager;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the call list, the events and the log
    /// start out empty.
    /// </summary>
    public AdsLifecycleManagerTests()
    {
        manager = new AdsLifecycleManager(service, service, service, appAnalytics, new DiagnosticsLog(log));
    }

    /// <summary>
    /// The logged text joins the identifier, the tracking flag and the reason, as in "ad-id-7
    /// True".
    /// </summary>
    [Theory]
    [InlineData(false, "advertisingId  False tracking limited")]
    [InlineData(true, "advertisingId ad-id-7 True ")]
    public void Starting_sets_consent_and_metadata_starts_attribution_asks_for_the_identifier_then_starts_both_units_once(
        bool trackingEnabled, string logged)
    {
        service.Identifier = trackingEnabled
            ? new AdvertisingIdentifier("ad-id-7", true, string.Empty)
            : new AdvertisingIdentifier(string.Empty, false, "tracking limited");
        var configuration = new GameConfiguration { mediationAppKeyAndroid = "pralinor-house-ads" };

        manager.Init(configuration);
        // The second call must add nothing; the comparison below covers the whole list, so a
        // repeated step would fail it.
        manager.Init(configuration);

        // Order matters here: consent and metadata come before the ad units start, and the user id
        // is set between the identifier request and that start. With tracking disabled, the two
        // middle calls drop out.
        Assert.Equal(
            [
                "ValidateIntegration", "SetConsent true", "SetMetaData do_not_sell=false", "SetMetaData is_child_directed=false",
                "Attribution.Init pralinor-desktop Warning consentRequired=false", "RequestAdvertisingIdentifier",
                .. trackingEnabled ? (string[])["Attribution.GrantConsent", "SetUserId ad-id-7"] : [],
                "Init pralinor-house-ads RewardedVideo, Interstitial",
            ],
            service.Calls);
        Assert.True(manager.IsStarted);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Info && entry.Text == logged);
    }

    [Fact]
    public void The_desktop_has_no_advertising_identifier_so_it_never_becomes_the_user_id()
    {
        // The ads role still uses the scripted service, so a SetUserId call would show up in its
        // list.
        var desktop = new AdsLifecycleManager(service, new DesktopAdvertisingIdentity(), new DesktopAdvertisingIdentity(), appAnalytics, new DiagnosticsLog(log));

        desktop.Init(new GameConfiguration { mediationAppKeyAndroid = "key" });

        Assert.DoesNotContain(service.Calls, call => call.StartsWith("SetUserId", StringComparison.Ordinal));
        Assert.Contains(log.Entries, entry => entry.Text == "advertisingId  False " + DesktopAdvertisingIdentity.NoIdentifier);
    }

    [Fact]
    public void Without_an_app_key_nothing_is_started_and_the_log_says_so()
    {
        manager.Init(new GameConfiguration { mediationAppKeyAndroid = "" });

        // Not even consent or metadata reaches the service, so the key is checked ahead of those
        // steps.
        Assert.Empty(service.Calls);
        Assert.False(manager.IsStarted);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("app key", StringComparison.Ordinal));
    }

    [Fact]
    public void Interstitial_loads_and_impressions_are_acted_on_at_once_on_the_service_thread()
    {
        manager.Init(new GameConfiguration { mediationAppKeyAndroid = "key" });
        var seen = new List<bool>();

        RunOnServiceThread(() =>
        {
            // Read inside the service thread right after each event, so a manager that queued
            // events for another thread would fail.
            seen.Add(manager.CanShowAd);
            service.Raise(AdvertisingEvent.InterstitialLoadFailed("no fill"));
            seen.Add(manager.CanShowAd);
            service.Raise(AdvertisingEvent.InterstitialReady());
            seen.Add(manager.CanShowAd);
            service.Raise(AdvertisingEvent.ImpressionSucceeded(new ImpressionData("house", "rewarded_video", "house_card", 0.0125, "exact")));
        });

        Assert.Equal([true, false, true], seen);
        // The currency is not part of the ImpressionData passed in; it is added on the way to the
        // sink.
        Assert.Equal(
            "app_analytics ad_impression(ad_platform=\"house\", ad_source=\"house\", ad_unit_name=\"rewarded_video\", ad_format=\"house_card\", "
            + "currency=\"USD\", value=0.0125, precision=\"exact\")",
            Assert.Single(appAnalytics.Events).ToString());
    }

    [Fact]
    public void An_impression_the_analytics_service_refuses_is_logged_and_the_service_thread_goes_on()
    {
        var refusing = new AdsLifecycleManager(service, service, service, new RefusingSink(), new DiagnosticsLog(log));
        refusing.Init(new GameConfiguration { mediationAppKeyAndroid = "key" });

        // The sink throws while the event is being raised. If that exception got out of the
        // manager, RunOnServiceThread would report it and fail the test.
        RunOnServiceThread(() => service.Raise(AdvertisingEvent.ImpressionSucceeded(new ImpressionData("house", "interstitial", "house_card", 0, "exact"))));

        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("ad_impression", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the action on a thread of its own and waits for it. An exception left unhandled there
    /// would end the test process, so it is stored and checked by the caller's thread.
    /// </summary>
    private static void RunOnServiceThread(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
#pragma warning disable CA1031 // Handed back to the test thread to fail the test there.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                failure = exception;
            }
        });
        thread.Start();
        // Join must come before the check: it guarantees that the action has finished and that its
        // writes are visible here.
        thread.Join();
        Assert.Null(failure);
    }

    /// <summary>
    /// Stands for an analytics service that starts normally but fails on each event sent to it.
    /// </summary>
    private sealed class RefusingSink : IAnalyticsSink
    {
        public void Start()
        {
        }

        public void Send(AnalyticsEvent analyticsEvent) => throw new IOException("disk full");
    }
}
