using Pralinor.Core.Platform;

namespace Pralinor.Core.Analytics;

/// <summary>Hands events to a sink so that a failing service never stops a game flow.</summary>
public static class AnalyticsDelivery
{
    /// <summary>
    /// Sends <paramref name="analyticsEvent"/>; if the sink throws, the event is dropped and the failure written to
    /// <paramref name="log"/>. Safe on any thread when the sink and the log are.
    /// </summary>
    public static void Send(IAnalyticsSink sink, AnalyticsEvent analyticsEvent, DiagnosticsLog log)
    {
        ArgumentNullException.ThrowIfNull(sink);
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            sink.Send(analyticsEvent);
        }
#pragma warning disable CA1031 // Nothing in the game depends on analytics: whatever the service throws is logged and the game goes on.
        catch (Exception failure)
#pragma warning restore CA1031
        {
            log.Error("Analytics event " + analyticsEvent + " was not sent: " + failure.Message);
        }
    }
}
