using System.Text.Json;

namespace Pralinor.Core;

/// <summary>
/// Reads the game's stored data (levels, the configuration) from JSON text with the game's conventions:
/// fields by exact name, enumerations by name, "$type" tags naming registered classes, "$id"/"$ref" and
/// "$content" wrappers. Every failure is a <see cref="GameDataException"/> naming the resource.
/// </summary>
public static class GameJsonReader
{
    private static readonly JsonDocumentOptions StrictJson = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>Reads a <typeparamref name="T"/> from UTF-8 JSON; a leading byte order mark is allowed.</summary>
    public static T Read<T>(ReadOnlyMemory<byte> utf8Json, string resourceName)
    {
        if (utf8Json.Span.StartsWith("\uFEFF"u8))
        {
            utf8Json = utf8Json[3..];
        }

        // The parser leaves string contents unchecked until they are decoded; checked here, bad bytes are a
        // malformed file rather than a failure half-way through filling a level.
        if (!System.Text.Unicode.Utf8.IsValid(utf8Json.Span))
        {
            throw new GameDataException(resourceName, "malformed JSON: the text is not valid UTF-8");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8Json, StrictJson);
        }
        catch (JsonException malformed)
        {
            throw Malformed(resourceName, malformed);
        }

        using (document)
        {
            return ReadDocument<T>(document.RootElement, resourceName);
        }
    }

    /// <summary>Reads a <typeparamref name="T"/> from JSON text.</summary>
    public static T Read<T>(string json, string resourceName)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Read<T>(System.Text.Encoding.UTF8.GetBytes(json), resourceName);
    }

    private static T ReadDocument<T>(JsonElement root, string resourceName)
    {
        var context = new ReadContext();
        try
        {
            var value = ValueReaders.For(typeof(T), null).Read(root, context, null);
            return value is T result ? result : throw new ReadProblem("the resource holds null, not a " + typeof(T).FullName);
        }
        catch (ReadProblem problem)
        {
            throw new GameDataException(resourceName, problem.Message, context.CurrentPath, null, problem);
        }
#pragma warning disable CA1031 // Whatever a file makes the reader trip on is a broken file, never a crash of the game or a tool.
        catch (Exception failure) when (failure is not (OutOfMemoryException or GameDataException))
#pragma warning restore CA1031
        {
            throw new GameDataException(resourceName, "the value cannot be read: " + JsonText.Shown(failure.Message), context.CurrentPath, null, failure);
        }
    }

    private static GameDataException Malformed(string resourceName, JsonException malformed)
    {
        // The parser's message ends with its own 0-based position; the line is reported 1-based instead.
        var detail = malformed.Message;
        var position = detail.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (position >= 0)
        {
            detail = detail[..position];
        }

        var line = malformed.LineNumber + 1;
        return new GameDataException(resourceName, "malformed JSON: " + JsonText.Shown(detail), null, line, malformed);
    }
}
