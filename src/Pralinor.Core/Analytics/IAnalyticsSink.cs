namespace Pralinor.Core.Analytics;

/// <summary>
/// Where events go: one analytics service, or a stand-in for it. The game never reads anything back and never
/// waits; a sink may be called from the advertising SDK's thread (the ad-impression event), so it must be safe
/// to call from any thread.
/// </summary>
public interface IAnalyticsSink
{
    /// <summary>
    /// Called once when the persistent manager is made: switch on crash reports and check what the service depends
    /// on. Nothing waits for the outcome.
    /// </summary>
    void Start();

    void Send(AnalyticsEvent analyticsEvent);
}
