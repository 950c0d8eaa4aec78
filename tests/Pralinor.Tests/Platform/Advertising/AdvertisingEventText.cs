using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform.Advertising;

/// <summary>Short texts of advertising events, so a test can compare a whole sequence at a glance.</summary>
internal static class AdvertisingEventText
{
    public static string Of(AdvertisingEvent advertisingEvent) => advertisingEvent.Kind switch
    {
        AdvertisingEventKind.RewardedVideoAvailabilityChanged => $"available {advertisingEvent.Available}",
        AdvertisingEventKind.ImpressionSucceeded => $"impression {advertisingEvent.Impression!.AdUnit}",
        _ when advertisingEvent.Placement is { } placement => $"{advertisingEvent.Kind} {placement}",
        _ => advertisingEvent.Kind.ToString(),
    };
}
