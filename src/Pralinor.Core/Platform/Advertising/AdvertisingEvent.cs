namespace Pralinor.Core.Platform;

/// <summary>One event of the advertising service; the factories fill in what each kind carries.</summary>
public sealed record AdvertisingEvent
{
    private AdvertisingEvent(AdvertisingEventKind kind)
    {
        Kind = kind;
    }

    public AdvertisingEventKind Kind { get; }

    /// <summary>For an availability change: whether a rewarded video can be shown now.</summary>
    public bool Available { get; private init; }

    /// <summary>For the rewarded-video events: the placement the video was shown for.</summary>
    public string? Placement { get; private init; }

    /// <summary>For the failures: the service's explanation.</summary>
    public string? Reason { get; private init; }

    /// <summary>For an impression: what was shown.</summary>
    public ImpressionData? Impression { get; private init; }

    public static AdvertisingEvent AvailabilityChanged(bool available) =>
        new(AdvertisingEventKind.RewardedVideoAvailabilityChanged) { Available = available };

    public static AdvertisingEvent Rewarded(string placement) =>
        new(AdvertisingEventKind.RewardedVideoRewarded) { Placement = placement ?? throw new ArgumentNullException(nameof(placement)) };

    public static AdvertisingEvent RewardedVideoClosed(string placement) =>
        new(AdvertisingEventKind.RewardedVideoClosed) { Placement = placement ?? throw new ArgumentNullException(nameof(placement)) };

    public static AdvertisingEvent RewardedVideoShowFailed(string placement, string reason) =>
        new(AdvertisingEventKind.RewardedVideoShowFailed) { Placement = placement ?? throw new ArgumentNullException(nameof(placement)), Reason = reason };

    public static AdvertisingEvent InterstitialReady() => new(AdvertisingEventKind.InterstitialReady);

    public static AdvertisingEvent InterstitialLoadFailed(string reason) => new(AdvertisingEventKind.InterstitialLoadFailed) { Reason = reason };

    public static AdvertisingEvent InterstitialShowSucceeded() => new(AdvertisingEventKind.InterstitialShowSucceeded);

    public static AdvertisingEvent InterstitialShowFailed(string reason) => new(AdvertisingEventKind.InterstitialShowFailed) { Reason = reason };

    public static AdvertisingEvent InterstitialClosed() => new(AdvertisingEventKind.InterstitialClosed);

    public static AdvertisingEvent ImpressionSucceeded(ImpressionData impression) =>
        new(AdvertisingEventKind.ImpressionSucceeded) { Impression = impression ?? throw new ArgumentNullException(nameof(impression)) };
}
