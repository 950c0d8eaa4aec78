namespace Pralinor.Core.Analytics;

/// <summary>One event for one service: its name and its parameters in the order they are sent.</summary>
public sealed record AnalyticsEvent
{
    public AnalyticsEvent(AnalyticsService service, string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        Service = service;
        Name = name;
        Parameters = parameters;
    }

    public AnalyticsService Service { get; }

    public string Name { get; }

    public IReadOnlyList<AnalyticsParameter> Parameters { get; }

    /// <summary>"service name(p1=v1, p2=v2)": a compact form for logs and for comparing events.</summary>
    public override string ToString() => $"{AnalyticsServiceNames.Of(Service)} {Name}({string.Join(", ", Parameters)})";
}
