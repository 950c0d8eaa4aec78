namespace Pralinor.Core.Analytics;

/// <summary>The two analytics services every event is meant for.</summary>
public enum AnalyticsService
{
    /// <summary>The game-events service: standard game events and named custom events with a dictionary of values.</summary>
    GameEvents,

    /// <summary>The app analytics service: named events with a list of text or integer parameters.</summary>
    AppAnalytics,
}
