/*
 * Turns a service into the fixed text that AnalyticsEvent.ToString puts before the event's name.
 */
namespace Pralinor.Core.Analytics;

/// <summary>The text that names each service in a written event.</summary>
public static class AnalyticsServiceNames
{
    public const string GameEvents = "game_events";
    public const string AppAnalytics = "app_analytics";

    /// <summary>
    /// A new enum member needs its own arm here, or writing its events as text throws.
    /// </summary>
    public static string Of(AnalyticsService service) => service switch
    {
        AnalyticsService.GameEvents => GameEvents,
        AnalyticsService.AppAnalytics => AppAnalytics,
        _ => throw new ArgumentOutOfRangeException(nameof(service), service, "Not an analytics service."),
    };
}
