namespace Pralinor.Core.Platform;

/// <summary>
/// The desktop's advertising service: the game's own advertisements, shown as a card in the game window, with
/// availability, loading and events as a real service has them. Loading and the countdown run on the game
/// clock. The events leave through <c>deliver</c>, which on the desktop hands them to a thread of its own (so the
/// game meets events from another thread, as with a real service) and in tests raises them at once; either way
/// it must keep their order. Called on the game thread.
/// </summary>
public sealed class HouseAdvertising : IAdvertising
{
    public const string Platform = "house";
    public const string InterstitialPlacement = "interstitial";

    // Loading is background activity: a headless run does not wait for the next advertisement to be ready.
    private static readonly WaitTag Loading = new("house advertisement loading");

    private readonly GameScheduler scheduler;
    private readonly Action<Action> deliver;
    private readonly HouseAdTimings timings;
    private AdUnits adUnits;
    private bool interstitialLoading;
    private bool interstitialReady;
    private bool rewardedLoading;
    private bool rewardedAvailable;
    private CancellationTokenSource? countdown;

    public HouseAdvertising(GameScheduler scheduler, Action<Action>? deliver = null, HouseAdTimings? timings = null)
    {
        this.scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        this.deliver = deliver ?? (raise => raise());
        this.timings = timings ?? new HouseAdTimings();
    }

    public event Action<AdvertisingEvent>? EventRaised;

    public string PlatformName => Platform;

    /// <summary>The card on screen, or null while none is shown.</summary>
    public HouseAdCard? Current { get; private set; }

    // House advertisements collect nothing about the player: consent, metadata and the user id change nothing.
    public void ValidateIntegration()
    {
    }

    public void SetConsent(bool granted)
    {
    }

    public void SetMetaData(string key, string value)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void Init(string appKey, AdUnits adUnits)
    {
        ArgumentException.ThrowIfNullOrEmpty(appKey);
        this.adUnits |= adUnits;
        if (adUnits.HasFlag(AdUnits.RewardedVideo))
        {
            LoadRewardedVideo();
        }
    }

    public void PreloadInterstitial()
    {
        if (!adUnits.HasFlag(AdUnits.Interstitial))
        {
            Raise(AdvertisingEvent.InterstitialLoadFailed("the service was not started for interstitials"));
            return;
        }

        if (interstitialReady || interstitialLoading || Current?.Kind == HouseAdKind.Interstitial)
        {
            return;
        }

        interstitialLoading = true;
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(timings.LoadSeconds, tag: Loading);
            interstitialLoading = false;
            interstitialReady = true;
            Raise(AdvertisingEvent.InterstitialReady());
        });
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady || Current is not null)
        {
            Raise(AdvertisingEvent.InterstitialShowFailed(Current is null ? "no interstitial is loaded" : "an advertisement is already shown"));
            return;
        }

        interstitialReady = false;
        Show(new HouseAdCard(HouseAdKind.Interstitial, InterstitialPlacement, timings.InterstitialSeconds));
        Raise(AdvertisingEvent.InterstitialShowSucceeded());
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable;

    public void ShowRewardedVideo(string placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (!rewardedAvailable || Current is not null)
        {
            Raise(AdvertisingEvent.RewardedVideoShowFailed(placement, Current is null ? "no rewarded video is loaded" : "an advertisement is already shown"));
            return;
        }

        rewardedAvailable = false;
        Raise(AdvertisingEvent.AvailabilityChanged(false));
        Show(new HouseAdCard(HouseAdKind.RewardedVideo, placement, timings.RewardedVideoSeconds));
    }

    /// <summary>
    /// The player pressed the card's close button. Ignored (false) while no card is shown or an interstitial still
    /// counts down. A rewarded video closed before its countdown ran out pays nothing; the next one starts loading.
    /// </summary>
    public bool Close()
    {
        if (Current is not { CanClose: true } card)
        {
            return false;
        }

        countdown?.Cancel();
        countdown?.Dispose();
        countdown = null;
        Current = null;
        if (card.Kind == HouseAdKind.Interstitial)
        {
            Raise(AdvertisingEvent.InterstitialClosed());
        }
        else
        {
            Raise(AdvertisingEvent.RewardedVideoClosed(card.Placement));
            LoadRewardedVideo();
        }

        return true;
    }

    private void Show(HouseAdCard card)
    {
        Current = card;
        var unit = card.Kind == HouseAdKind.Interstitial ? "interstitial" : "rewarded_video";
        Raise(AdvertisingEvent.ImpressionSucceeded(new ImpressionData(Platform, unit, "house_card", 0, "exact")));
        countdown = new CancellationTokenSource();
        var token = countdown.Token;
        var shownAt = scheduler.Time;
        var seconds = card.SecondsLeft;
        scheduler.RunFlow(async () =>
        {
            // Each second is counted from the moment the card appeared, so frame lengths never add up to a late payout.
            for (var elapsed = 1; elapsed <= seconds; elapsed++)
            {
                await scheduler.Delay(shownAt + elapsed - scheduler.Time, token);
                card.SecondsLeft = seconds - elapsed;
            }

            if (card.Kind == HouseAdKind.RewardedVideo)
            {
                Raise(AdvertisingEvent.Rewarded(card.Placement));
            }
        });
    }

    private void LoadRewardedVideo()
    {
        if (rewardedAvailable || rewardedLoading)
        {
            return;
        }

        rewardedLoading = true;
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(timings.LoadSeconds, tag: Loading);
            rewardedLoading = false;
            rewardedAvailable = true;
            Raise(AdvertisingEvent.AvailabilityChanged(true));
        });
    }

    private void Raise(AdvertisingEvent advertisingEvent) => deliver(() => EventRaised?.Invoke(advertisingEvent));
}
