/*
 * Words the reader's type errors, with Mismatch falling back on Describe for everything but
 * numbers.
 */
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>How the reader names JSON values in its error messages.</summary>
internal static class JsonKinds
{
    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>
    /// Returns the problem for the caller to throw. A number is quoted, as in "expected an array,
    /// found the number 12"; a string is named by kind only.
    /// </summary>
    public static ReadProblem Mismatch(string expected, JsonElement found) =>
        new("expected " + expected + ", found " + (found.ValueKind == JsonValueKind.Number
            ? "the number " + JsonText.Shown(found.GetRawText())
            : Describe(found.ValueKind)));
}
