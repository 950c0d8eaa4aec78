/*
 * Fills one dictionary from either JSON form: ReadValue picks the target, ReadMembers or
 * ReadEntries adds to it in place, and both pass values through ReadEntryValue for the null rule.
 * Entries are stored by indexer, so a repeated key keeps its last value and a stored key replaces
 * a default.
 */
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>
/// A dictionary is a JSON object whose member names are the keys written as values would be, or a JSON array
/// of {"Key": …, "Value": …} objects. What the file holds is merged into the dictionary the constructor made,
/// so defaults for keys the file leaves out survive.
/// </summary>
internal sealed class DictionaryReader<TKey, TValue>(DictionaryKeyReader keys, ValueReader valueReader, bool valuesMayBeNull)
    : ValueReader(typeof(Dictionary<TKey, TValue>))
    where TKey : notnull
{
    /// <summary>
    /// Makes FieldBinding pass the field's current dictionary as existing; otherwise it would pass
    /// null and the defaults would be lost.
    /// </summary>
    public override bool MergesIntoExisting => true;

    protected override object? ReadValue(JsonElement json, ReadContext context, object? existing)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (json.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array))
        {
            throw JsonKinds.Mismatch("an object or an array of Key/Value entries", json);
        }

        var dictionary = existing as Dictionary<TKey, TValue> ?? [];
        if (json.ValueKind == JsonValueKind.Object)
        {
            ReadMembers(json, context, dictionary);
        }
        else
        {
            ReadEntries(json, context, dictionary);
        }

        return dictionary;
    }

    private void ReadMembers(JsonElement json, ReadContext context, Dictionary<TKey, TValue> dictionary)
    {
        ReservedMembers.RejectTypeTag(json);
        foreach (var member in json.EnumerateObject())
        {
            var name = JsonText.NameOf(member);
            if (ReservedMembers.IsReserved(name))
            {
                continue;
            }

            // Enter and Leave must stay paired. When a read throws, Leave is skipped on purpose of
            // the path: GameJsonReader reports CurrentPath, which then still points at the failing
            // entry.
            context.EnterMember(name);
            dictionary[(TKey)keys.FromName(name)] = ReadEntryValue(member.Value, context);
            context.Leave();
        }

        var id = ReservedMembers.IdOf(json);
        if (id is not null)
        {
            context.Name(id, dictionary);
        }
    }

    private void ReadEntries(JsonElement json, ReadContext context, Dictionary<TKey, TValue> dictionary)
    {
        var index = 0;
        foreach (var entry in json.EnumerateArray())
        {
            context.EnterIndex(index++);
            if (entry.ValueKind != JsonValueKind.Object)
            {
                throw JsonKinds.Mismatch("an object with \"Key\" and \"Value\"", entry);
            }

            // Only a missing member fails here; a "Value" that is present but null goes on to
            // ReadEntryValue.
            if (!JsonText.TryGetMember(entry, "Key", out var keyJson) || !JsonText.TryGetMember(entry, "Value", out var valueJson))
            {
                throw new ReadProblem("a dictionary entry needs both \"Key\" and \"Value\"");
            }

            context.EnterMember("Key");
            var key = keys.Reader.Read(keyJson, context, null) ?? throw new ReadProblem("a dictionary key cannot be null");
            context.Leave();
            context.EnterMember("Value");
            dictionary[(TKey)key] = ReadEntryValue(valueJson, context);
            context.Leave();
            // The second Leave closes the index entered at the top of the loop.
            context.Leave();
        }
    }

    private TValue ReadEntryValue(JsonElement json, ReadContext context)
    {
        // Passing null as existing means a value is read afresh, not merged into the default under
        // the same key.
        var value = valueReader.Read(json, context, null);
        return value is null && !valuesMayBeNull ? throw new ReadProblem("this value cannot be null") : (TValue)value!;
    }
}
