using System.Text.Json;

namespace Pralinor.Core;

/// <summary>
/// Enumerations are stored by value name (case-sensitive), by several names joined by "," and combined by
/// bitwise or, or by their integer value, which is kept as it is even when no name has it.
/// </summary>
internal sealed class EnumReader : ValueReader
{
    private readonly Dictionary<string, object> valuesByName = new(StringComparer.Ordinal);

    public EnumReader(Type enumType)
        : base(enumType)
    {
        if (Enum.GetUnderlyingType(enumType) != typeof(int))
        {
            throw new ReadProblem("enumeration " + enumType.FullName + " is not stored as a 32-bit integer");
        }

        foreach (var name in Enum.GetNames(enumType))
        {
            valuesByName[name] = Enum.Parse(enumType, name);
        }
    }

    /// <summary>Reads a stored name text; also the form of enumeration keys in dictionaries.</summary>
    public object ParseName(string text)
    {
        if (valuesByName.TryGetValue(text, out var single))
        {
            return single;
        }

        var combined = 0;
        foreach (var part in text.Split(','))
        {
            var name = part.Trim();
            combined |= valuesByName.TryGetValue(name, out var value)
                ? (int)value
                : throw new ReadProblem("Cannot find enum name " + JsonText.Shown(name) + " on type " + Type);
        }

        return Enum.ToObject(Type, combined);
    }

    protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) => json.ValueKind switch
    {
        JsonValueKind.String => ParseName(JsonText.StringOf(json)),
        JsonValueKind.Number => json.TryGetInt32(out var value)
            ? Enum.ToObject(Type, value)
            : throw new ReadProblem(JsonText.Shown(json.GetRawText()) + " is not a 32-bit whole number for " + Type),
        _ => throw new ReadProblem("EnumConverter encountered an unknown JSON data type"),
    };
}
