using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>The interstitial the win popup shows before the next level.</summary>
public static class InterstitialShow
{
    /// <summary>How long the win popup waits for an interstitial that is not loaded yet.</summary>
    public const double LoadWaitSeconds = 5;

    /// <summary>
    /// Shows an interstitial and completes once the service reports it shown, failed or closed. One that is not
    /// ready is loaded first, waiting for the loaded or load-failed event at most <see cref="LoadWaitSeconds"/>; after
    /// a failed or late load the show is asked for anyway and the service's show-failed event ends the wait.
    /// </summary>
    /// <param name="advertising">The game-thread form of the service, so its events arrive inside a frame.</param>
    /// <param name="scheduler">The game clock the load wait runs on.</param>
    /// <param name="token">Ends the wait quietly when the popup goes away.</param>
    public static async Task RunAsync(IAdvertising advertising, GameScheduler scheduler, CancellationToken token = default)
    {
        ArgumentNullException.ThrowIfNull(advertising);
        ArgumentNullException.ThrowIfNull(scheduler);
        var loading = false;
        var showing = false;
        void Follow(AdvertisingEvent advertisingEvent)
        {
            switch (advertisingEvent.Kind)
            {
                case AdvertisingEventKind.InterstitialReady or AdvertisingEventKind.InterstitialLoadFailed:
                    loading = false;
                    break;
                case AdvertisingEventKind.InterstitialShowSucceeded or AdvertisingEventKind.InterstitialShowFailed or AdvertisingEventKind.InterstitialClosed:
                    showing = false;
                    break;
            }
        }

        advertising.EventRaised += Follow;
        try
        {
            if (!advertising.IsInterstitialReady())
            {
                loading = true;
                var giveUpAt = scheduler.Time + LoadWaitSeconds;
                advertising.PreloadInterstitial();
                await scheduler.WaitUntil(() => !loading || scheduler.Time >= giveUpAt, token);
            }

            showing = true;
            advertising.ShowInterstitial();
            await scheduler.WaitUntil(() => !showing, token);
        }
        finally
        {
            advertising.EventRaised -= Follow;
        }
    }
}
