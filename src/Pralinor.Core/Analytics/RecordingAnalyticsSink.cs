namespace Pralinor.Core.Analytics;

/// <summary>The headless sink: keeps every event sent, in order, for tests and tools to read.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    private readonly Lock gate = new();
    private readonly List<AnalyticsEvent> events = [];
    private int starts;

    /// <summary>A copy of the events sent so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (gate)
            {
                return [.. events];
            }
        }
    }

    public int Starts
    {
        get
        {
            lock (gate)
            {
                return starts;
            }
        }
    }

    public void Start()
    {
        lock (gate)
        {
            starts++;
        }
    }

    public void Send(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        lock (gate)
        {
            events.Add(analyticsEvent);
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            events.Clear();
        }
    }
}
