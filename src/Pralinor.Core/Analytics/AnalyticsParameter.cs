using System.Globalization;

namespace Pralinor.Core.Analytics;

/// <summary>
/// One named value of an event. The value is text, a whole number, a yes/no flag or a real number; the
/// factories are the only way to make one, so a sink never meets another kind.
/// </summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="int"/>, <see cref="bool"/> or <see cref="double"/>.</summary>
    public object Value { get; }

    public static AnalyticsParameter Text(string name, string value) => new(name, value ?? throw new ArgumentNullException(nameof(value)));

    public static AnalyticsParameter Integer(string name, int value) => new(name, value);

    public static AnalyticsParameter Flag(string name, bool value) => new(name, value);

    public static AnalyticsParameter Real(string name, double value) => new(name, value);

    /// <summary>name=value, text quoted, flags as true/false, numbers in the invariant culture.</summary>
    public override string ToString() => Value switch
    {
        string text => $"{Name}=\"{text}\"",
        bool flag => $"{Name}={(flag ? "true" : "false")}",
        IFormattable number => $"{Name}={number.ToString(null, CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Value}",
    };
}
