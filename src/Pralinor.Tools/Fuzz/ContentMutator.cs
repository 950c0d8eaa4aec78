using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Pralinor.Tools.Fuzz;

/// <summary>
/// Makes a damaged copy of a content file from a seed: one to three edits, each either a change of the JSON
/// (a value replaced by one that broke the game before, a member or entry removed, an entry doubled, a type tag
/// swapped) or a change of the bytes (a flipped byte, a cut, a span of noise). The same seed gives the same copy.
/// </summary>
internal sealed class ContentMutator(IReadOnlyList<string> typeTags)
{
    // Raw JSON the serializer cannot write itself (lone surrogates, numbers beyond double) goes in as a marker
    // string and is swapped for its text at the end.
    private const string Marker = "\u0001raw";

    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "2", "3", "7", "99", "-2147483648", "2147483647", "2147483648", "1000000000", "1e30", "-1e30",
        "1e400", "-1e400", "1.5", "-0",
    ];

    private static readonly string[] Texts =
    [
        "\"\\uD800\"", "\"Red\\uDC00\"", "\"\"", "\"Red\"", "\"RandomCandy\"", "\"Moves,Time\"", "\"\\u202Eevil\\u202C\"",
        "\"" + new string('A', 400) + "\"",
    ];

    private static readonly string[] Others =
    [
        "null", "true", "false", "[]", "{}", "[null]", "{\"$type\": \"Pralinor.Game.Common.HoleTile\"}", "{\"$ref\": \"1\"}", "{\"$id\": \"1\"}",
    ];

    private readonly IReadOnlyList<string> typeTags = typeTags ?? throw new ArgumentNullException(nameof(typeTags));

    /// <summary>A damaged copy of <paramref name="original"/> (UTF-8 JSON) for <paramref name="random"/>'s next draws.</summary>
    public byte[] Mutate(byte[] original, Random random)
    {
        ArgumentNullException.ThrowIfNull(original);
        ArgumentNullException.ThrowIfNull(random);
        var bytes = original;
        var edits = random.Next(1, 3);
        for (var edit = 0; edit < edits; edit++)
        {
            bytes = random.Next(10) == 0 ? MutateBytes(bytes, random) : TryMutateJson(bytes, random) ?? MutateBytes(bytes, random);
        }

        return bytes;
    }

    private static byte[] MutateBytes(byte[] bytes, Random random)
    {
        if (bytes.Length == 0)
        {
            return [(byte)random.Next(256)];
        }

        var result = new List<byte>(bytes);
        var at = random.Next(result.Count);
        switch (random.Next(4))
        {
            case 0:
                result[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                result.RemoveRange(at, Math.Min(result.Count - at, random.Next(1, 64)));
                break;
            case 2:
                result.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256)));
                break;
            default:
                result.RemoveRange(at, result.Count - at);
                break;
        }

        return [.. result];
    }

    // Null when the bytes are no longer JSON the node model takes (an earlier edit broke them, or made a member twice).
    private byte[]? TryMutateJson(byte[] bytes, Random random)
    {
        try
        {
            return MutateJson(bytes, random);
        }
        catch (Exception unreadable) when (unreadable is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private byte[]? MutateJson(byte[] bytes, Random random)
    {
        var root = JsonNode.Parse(bytes);

        if (root is null)
        {
            return null;
        }

        var places = new List<(JsonNode Parent, string? Member, int Index)>();
        Collect(root, places);
        if (places.Count == 0)
        {
            return null;
        }

        var raw = new List<string>();
        var (parent, member, index) = places[random.Next(places.Count)];
        switch (random.Next(5))
        {
            case 0 or 1:
                // Mostly a value of the same kind, so the file still reads and the damage reaches the checks and the board.
                var current = Get(parent, member, index);
                var pool = random.Next(4) == 0 ? Others : current is JsonValue value && value.TryGetValue<double>(out _) ? Numbers : current is JsonValue ? Texts : Others;
                Put(parent, member, index, JsonValue.Create(Marker + raw.Count.ToString(CultureInfo.InvariantCulture)));
                raw.Add(pool[random.Next(pool.Length)]);
                break;
            case 2:
                Remove(parent, member, index);
                break;
            case 3 when parent is JsonArray array:
                array.Insert(index, array[index]?.DeepClone());
                break;
            default:
                if (typeTags.Count > 0 && FindTagged(root, random) is { } tagged)
                {
                    tagged["$type"] = typeTags[random.Next(typeTags.Count)];
                }
                else
                {
                    Put(parent, member, index, JsonValue.Create(random.Next(-3, 12)));
                }

                break;
        }

        var text = root.ToJsonString();
        for (var token = 0; token < raw.Count; token++)
        {
            text = text.Replace("\"\\u0001raw" + token.ToString(CultureInfo.InvariantCulture) + "\"", raw[token], StringComparison.Ordinal);
        }

        return Encoding.UTF8.GetBytes(text);
    }

    private static void Collect(JsonNode node, List<(JsonNode, string?, int)> places)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, value) in obj)
                {
                    places.Add((obj, name, -1));
                    if (value is not null)
                    {
                        Collect(value, places);
                    }
                }

                break;
            case JsonArray array:
                for (var index = 0; index < array.Count; index++)
                {
                    places.Add((array, null, index));
                    if (array[index] is { } value)
                    {
                        Collect(value, places);
                    }
                }

                break;
        }
    }

    private static JsonObject? FindTagged(JsonNode root, Random random)
    {
        var tagged = new List<JsonObject>();
        var pending = new Stack<JsonNode>([root]);
        while (pending.TryPop(out var node))
        {
            if (node is JsonObject obj)
            {
                if (obj.ContainsKey("$type"))
                {
                    tagged.Add(obj);
                }

                foreach (var (_, value) in obj)
                {
                    if (value is not null)
                    {
                        pending.Push(value);
                    }
                }
            }
            else if (node is JsonArray array)
            {
                foreach (var value in array)
                {
                    if (value is not null)
                    {
                        pending.Push(value);
                    }
                }
            }
        }

        return tagged.Count > 0 ? tagged[random.Next(tagged.Count)] : null;
    }

    private static JsonNode? Get(JsonNode parent, string? member, int index) =>
        parent is JsonObject obj ? obj[member!] : ((JsonArray)parent)[index];

    private static void Put(JsonNode parent, string? member, int index, JsonNode? value)
    {
        if (parent is JsonObject obj)
        {
            obj[member!] = value;
        }
        else
        {
            ((JsonArray)parent)[index] = value;
        }
    }

    private static void Remove(JsonNode parent, string? member, int index)
    {
        if (parent is JsonObject obj)
        {
            obj.Remove(member!);
        }
        else
        {
            ((JsonArray)parent).RemoveAt(index);
        }
    }
}
