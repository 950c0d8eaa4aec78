/*
 * Converts a single JSON value into an int, float, bool or string through four shared readers.
 * Each goes by the JSON kind before converting and never crosses kinds, so the text "5" is refused
 * as an int. The context and the existing value go unused, so the result depends on the JSON
 * alone.
 */
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>The plain values of stored fields: ints and floats are JSON numbers, bools true or false, strings strings.</summary>
internal static class ScalarReaders
{
    public static readonly ValueReader Int = new IntReader();
    public static readonly ValueReader Float = new FloatReader();
    public static readonly ValueReader Bool = new BoolReader();
    public static readonly ValueReader String = new StringReader();

    private sealed class IntReader() : ValueReader(typeof(int))
    {
        /// <summary>
        /// The kind is tested first because TryGetInt32 throws on anything but a number; for 1.5 or
        /// 2147483648 it returns false, which ends as a mismatch.
        /// </summary>
        protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) =>
            json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var value)
                ? value
                : throw JsonKinds.Mismatch("a 32-bit whole number", json);
    }

    private sealed class FloatReader() : ValueReader(typeof(float))
    {
        /// <summary>
        /// TryGetSingle can succeed with infinity for a number such as 1e39, so IsFinite is what
        /// turns overflow into a mismatch.
        /// </summary>
        protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) =>
            json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var value) && float.IsFinite(value)
                ? value
                : throw JsonKinds.Mismatch("a number that a 32-bit float holds (at most ±3.4e38)", json);
    }

    private sealed class BoolReader() : ValueReader(typeof(bool))
    {
        protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) => json.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw JsonKinds.Mismatch("true or false", json),
        };
    }

    private sealed class StringReader() : ValueReader(typeof(string))
    {
        /// <summary>
        /// A JSON null that gets this far becomes a null string, whereas the other three readers
        /// throw a mismatch for it.
        /// </summary>
        protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) => json.ValueKind switch
        {
            JsonValueKind.String => JsonText.StringOf(json),
            JsonValueKind.Null => null,
            _ => throw JsonKinds.Mismatch("a string", json),
        };
    }
}
