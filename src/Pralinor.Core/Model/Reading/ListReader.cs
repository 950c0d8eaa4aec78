/*
 * Reads a JSON array entry by entry into a new list, ignoring any existing one. ArrayReader shares
 * ReadEntries and copies its result to an array.
 */
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>A list is a JSON array; the list read replaces the one the constructor made.</summary>
internal sealed class ListReader<T>(ValueReader entryReader, bool entriesMayBeNull) : ValueReader(typeof(List<T>))
{
    protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) =>
        json.ValueKind switch
        {
            JsonValueKind.Array => ReadEntries(json, context),
            JsonValueKind.Null => null,
            _ => throw JsonKinds.Mismatch("an array", json),
        };

    internal List<T> ReadEntries(JsonElement json, ReadContext context)
    {
        var list = new List<T>(json.GetArrayLength());
        var index = 0;
        foreach (var entry in json.EnumerateArray())
        {
            // Left again only on success, so a bad fourth entry is reported with a path ending in
            // [3].
            context.EnterIndex(index++);
            var value = entryReader.Read(entry, context, null);
            // Tested before the cast below, which would fail on null with a different exception if
            // T is a value type.
            if (value is null && !entriesMayBeNull)
            {
                throw new ReadProblem("this entry cannot be null");
            }

            list.Add((T)value!);
            context.Leave();
        }

        return list;
    }
}
