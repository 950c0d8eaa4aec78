using System.Text.Json;

namespace Pralinor.Core;

/// <summary>The members that belong to the reader rather than to a stored field.</summary>
internal static class ReservedMembers
{
    public const string Type = "$type";
    public const string Id = "$id";
    public const string Ref = "$ref";
    public const string Version = "$version";
    public const string Content = "$content";

    public static bool IsReserved(string member) =>
        member is Type or Id or Ref or Version or Content;

    /// <summary>
    /// Only stored classes may be chosen by a tag; on any other value (a list, a dictionary) a "$type" would name
    /// a class the reader never creates, so it is refused rather than ignored.
    /// </summary>
    public static void RejectTypeTag(JsonElement json)
    {
        if (JsonText.TryGetMember(json, Type, out var tag))
        {
            throw new ReadProblem("\"$type\" " + JsonText.Shown(tag.ValueKind == JsonValueKind.String ? JsonText.StringOf(tag) : tag.GetRawText())
                + " is not a class that stored data may hold");
        }
    }

    /// <summary>The name an object gives itself with "$id", if any; ids are strings or numbers.</summary>
    public static string? IdOf(JsonElement json) =>
        JsonText.TryGetMember(json, Id, out var id) ? IdText(id, Id) : null;

    public static string IdText(JsonElement id, string member) => id.ValueKind switch
    {
        JsonValueKind.String => JsonText.StringOf(id),
        JsonValueKind.Number => id.GetRawText(),
        _ => throw JsonKinds.Mismatch("a string or a number in \"" + member + "\"", id),
    };
}
