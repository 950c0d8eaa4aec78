namespace Pralinor.Core.Platform;

/// <summary>One stored value: a 32-bit integer or a string.</summary>
public readonly record struct StoreValue
{
    private StoreValue(StoreValueKind kind, int integer, string? text)
    {
        Kind = kind;
        Integer = integer;
        Text = text;
    }

    public StoreValueKind Kind { get; }

    /// <summary>The integer; 0 for a string value.</summary>
    public int Integer { get; }

    /// <summary>The string; null for an integer value.</summary>
    public string? Text { get; }

    public static StoreValue Of(int value) => new(StoreValueKind.Integer, value, null);

    public static StoreValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(StoreValueKind.String, 0, value);
    }

    public override string ToString() => Kind == StoreValueKind.Integer ? $"{Integer}" : $"\"{Text}\"";
}
