namespace Pralinor.Core.Meta;

/// <summary>
/// Reads a language out of a culture or locale name by its language part alone, so every country's French is
/// French. Only the game's own languages are recognised; anything else — Italian, Portuguese, "C", nothing — is
/// English.
/// </summary>
public static class LanguageNames
{
    private static readonly (string Code, GameLanguage Language)[] codes =
    [
        ("en", GameLanguage.English),
        ("fr", GameLanguage.French),
        ("de", GameLanguage.German),
        ("ru", GameLanguage.Russian),
        ("es", GameLanguage.Spanish),
    ];

    /// <summary>The two-letter codes a player may ask for, in the order of <see cref="GameLanguage"/>.</summary>
    public static IEnumerable<string> Codes => codes.Select(entry => entry.Code);

    /// <summary>The game language of a system language name; English for any language the game has no texts in.</summary>
    public static GameLanguage FromSystemName(string? name) =>
        TryFromCode(LanguagePart(name), out var language) ? language : GameLanguage.English;

    /// <summary>True when <paramref name="code"/> is exactly one of <see cref="Codes"/> (any letter case).</summary>
    public static bool TryFromCode(string? code, out GameLanguage language)
    {
        foreach (var (known, value) in codes)
        {
            if (string.Equals(code, known, StringComparison.OrdinalIgnoreCase))
            {
                language = value;
                return true;
            }
        }

        language = GameLanguage.English;
        return false;
    }

    public static string ToCode(GameLanguage language)
    {
        foreach (var (code, value) in codes)
        {
            if (value == language)
            {
                return code;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(language), language, "Not one of the game's languages.");
    }

    // "pt_BR.UTF-8@euro", "fr-CA" and "de" all start with their language; the country, encoding and modifier follow.
    private static string LanguagePart(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return string.Empty;
        }

        var trimmed = name.Trim();
        var end = trimmed.IndexOfAny(['-', '_', '.', '@']);
        return end < 0 ? trimmed : trimmed[..end];
    }
}
