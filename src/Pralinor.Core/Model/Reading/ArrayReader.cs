using System.Text.Json;

namespace Pralinor.Core;

/// <summary>An array is a JSON array of any length; it replaces the array the constructor made.</summary>
internal sealed class ArrayReader<T>(ValueReader entryReader, bool entriesMayBeNull) : ValueReader(typeof(T[]))
{
    private readonly ListReader<T> entries = new(entryReader, entriesMayBeNull);

    protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) =>
        json.ValueKind switch
        {
            JsonValueKind.Array => entries.ReadEntries(json, context).ToArray(),
            JsonValueKind.Null => null,
            _ => throw JsonKinds.Mismatch("an array", json),
        };
}
