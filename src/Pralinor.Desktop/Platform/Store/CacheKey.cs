using System.Globalization;
using System.Text;

namespace Pralinor.Desktop.Platform;

/// <summary>
/// A short, stable name for what a cached file was made from. Not cryptographic, on purpose: it only has to tell
/// one build's inputs from another's, and the cryptography library alone would add milliseconds and megabytes to
/// every start.
/// </summary>
public static class CacheKey
{
    /// <summary>32 hexadecimal digits (two 64-bit FNV-1a hashes of the text's UTF-8 bytes with different seeds).</summary>
    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        const ulong prime = 1099511628211;
        ulong first = 14695981039346656037, second = 0x9E3779B97F4A7C15;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            first = (first ^ b) * prime;
            second = (second ^ b) * prime;
            second ^= second >> 29;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{first:X16}{second:X16}");
    }
}
