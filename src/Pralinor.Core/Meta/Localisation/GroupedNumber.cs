using System.Globalization;

namespace Pralinor.Core.Meta;

/// <summary>
/// A whole number with its thousands grouped as the player's language writes them: 1,000 in English, 1.000 in German
/// and Spanish, 1 000 in French and Russian. Grouped the English way everywhere, a German player read "1,000" coins
/// as one coin.
/// </summary>
public static class GroupedNumber
{
    private static readonly NumberFormatInfo Comma = WithSeparator(",");
    private static readonly NumberFormatInfo Dot = WithSeparator(".");
    private static readonly NumberFormatInfo Space = WithSeparator(" ");

    /// <summary><paramref name="value"/> grouped for <paramref name="language"/>.</summary>
    public static string For(GameLanguage language, int value) => value.ToString("N0", language switch
    {
        GameLanguage.German or GameLanguage.Spanish => Dot,
        GameLanguage.French or GameLanguage.Russian => Space,
        _ => Comma,
    });

    /// <summary><paramref name="value"/> grouped for the language the texts are shown in now.</summary>
    public static string ForShownLanguage(int value) => For(TranslatedText.GetLanguage(), value);

    private static NumberFormatInfo WithSeparator(string separator)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = separator;
        return NumberFormatInfo.ReadOnly(format);
    }
}
