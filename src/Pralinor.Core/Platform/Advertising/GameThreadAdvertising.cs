namespace Pralinor.Core.Platform;

/// <summary>
/// The advertising service as game flows see it: calls go straight to the service, and each of its events,
/// from whatever thread it came, is raised again on the game thread at the start of the next frame, in the
/// order the service raised them. The subscribers are read when the event is raised on the game thread, so a
/// popup that unsubscribed in the meantime no longer hears it.
/// </summary>
public sealed class GameThreadAdvertising : IAdvertising, IDisposable
{
    private readonly IAdvertising service;
    private readonly Dispatcher dispatcher;

    public GameThreadAdvertising(IAdvertising service, Dispatcher dispatcher)
    {
        this.service = service ?? throw new ArgumentNullException(nameof(service));
        this.dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        service.EventRaised += HandOver;
    }

    /// <summary>Raised on the game thread only.</summary>
    public event Action<AdvertisingEvent>? EventRaised;

    public string PlatformName => service.PlatformName;

    public void ValidateIntegration() => service.ValidateIntegration();

    public void SetConsent(bool granted) => service.SetConsent(granted);

    public void SetMetaData(string key, string value) => service.SetMetaData(key, value);

    public void SetUserId(string userId) => service.SetUserId(userId);

    public void Init(string appKey, AdUnits adUnits) => service.Init(appKey, adUnits);

    public void PreloadInterstitial() => service.PreloadInterstitial();

    public bool IsInterstitialReady() => service.IsInterstitialReady();

    public void ShowInterstitial() => service.ShowInterstitial();

    public bool IsRewardedVideoAvailable() => service.IsRewardedVideoAvailable();

    public void ShowRewardedVideo(string placement) => service.ShowRewardedVideo(placement);

    /// <summary>Stops handing the service's events over; events already handed over are still raised.</summary>
    public void Dispose() => service.EventRaised -= HandOver;

    private void HandOver(AdvertisingEvent advertisingEvent) => dispatcher.Post(() => EventRaised?.Invoke(advertisingEvent));
}
