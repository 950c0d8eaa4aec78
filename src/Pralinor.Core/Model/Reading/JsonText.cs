using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>
/// The texts of a file as the reader takes them: strings and member names decoded without letting a broken
/// escape escape as an exception, and any text of the file shown in a message bounded and escaped, so a hostile
/// file cannot fill a screen or reorder the words around it.
/// </summary>
internal static class JsonText
{
    /// <summary>The most characters of a file's text that a message quotes.</summary>
    public const int MaxShownLength = 200;

    /// <summary>A JSON string's text; a lone UTF-16 surrogate escape ("\uD800") is a read problem.</summary>
    public static string StringOf(JsonElement json)
    {
        try
        {
            return json.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw LoneSurrogate("a string");
        }
    }

    /// <summary>A member's name, with the same rule as <see cref="StringOf"/>.</summary>
    public static string NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            throw LoneSurrogate("a member name");
        }
    }

    /// <summary>Looks a member up by name; the search decodes every name, so a broken one is a read problem too.</summary>
    public static bool TryGetMember(JsonElement json, string name, out JsonElement value)
    {
        try
        {
            return json.TryGetProperty(name, out value);
        }
        catch (InvalidOperationException)
        {
            throw LoneSurrogate("a member name");
        }
    }

    /// <summary>
    /// <paramref name="text"/> for a message: at most <see cref="MaxShownLength"/> characters, with every character
    /// that <see cref="IsUnsafe"/> names written as a \uXXXX escape (a surrogate pair shows as its character).
    /// </summary>
    public static string Shown(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var shown = new StringBuilder(Math.Min(text.Length, MaxShownLength) + 16);
        var index = 0;
        for (; index < text.Length && shown.Length < MaxShownLength; index++)
        {
            var character = text[index];
            if (char.IsHighSurrogate(character) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                shown.Append(character).Append(text[++index]);
            }
            else if (IsUnsafe(character))
            {
                shown.Append("\\u").Append(((int)character).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                shown.Append(character);
            }
        }

        return index < text.Length
            ? shown.Append("… (" + (text.Length - index).ToString(CultureInfo.InvariantCulture) + " more characters)").ToString()
            : shown.ToString();
    }

    /// <summary>
    /// Whether a character of a file's text would act on the message rather than show in it: control characters,
    /// invisible format characters (the bidirectional overrides and isolates among them), line and paragraph
    /// separators, and a surrogate that is not half of a pair.
    /// </summary>
    public static bool IsUnsafe(char character) =>
        char.IsSurrogate(character) || char.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static ReadProblem LoneSurrogate(string what) =>
        new(what + " holds a lone UTF-16 surrogate escape (such as \\uD800), which is no character");
}
