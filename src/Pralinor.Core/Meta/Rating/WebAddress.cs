namespace Pralinor.Core.Platform;

/// <summary>
/// The addresses the game hands to the system: absolute http and https addresses of a named host, written in plain
/// URI characters only. Everything else — files, scripts, relative paths, user names before the host, spaces,
/// quotes, pipes and other characters no URI contains — is refused, so an address from a damaged or hostile
/// configuration can only ever reach a web page. The desktop's address opener applies it to every address.
/// </summary>
public static class WebAddress
{
    public const int MaxLength = 2048;

    // Characters that may not appear in a URI as written (RFC 3986); a shell or an opener would give them meaning.
    private const string Forbidden = "\"<>\\^`{|}";

    /// <summary>Null when the address may be opened, else why not.</summary>
    public static string? Check(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return "the address is empty";
        }

        if (address.Length > MaxLength)
        {
            return $"the address is longer than {MaxLength} characters";
        }

        foreach (var character in address)
        {
            if (character is <= ' ' or > '~' || Forbidden.Contains(character, StringComparison.Ordinal))
            {
                return $"the address holds the character U+{(int)character:X4}, which no web address contains as written";
            }
        }

        // The literal prefix matters: on Unix "/etc/passwd" reads as an absolute file URI, and "https:page" as one without a host.
        if (!address.StartsWith("https://", StringComparison.OrdinalIgnoreCase) && !address.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            return "only http:// and https:// addresses are opened";
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return "the address is not a well-formed http or https address";
        }

        if (string.IsNullOrEmpty(uri.Host))
        {
            return "the address names no host";
        }

        return uri.UserInfo.Length > 0 ? "the address carries a user name before its host" : null;
    }
}
