using System.Globalization;

namespace Pralinor.Core.Meta;

/// <summary>
/// A number and the word it counts, in each language with that language's plural forms: English, German and Spanish
/// have one form for 1 and another for the rest, French counts 0 and 1 as singular, and Russian has a form for
/// 1, 21, 31 … (not 11), one for 2–4, 22–24 … (not 12–14), and one for the rest. <c>{0}</c> in a form stands for
/// the number. Russian's three forms are for 1, for 2–4 and for 5 and above.
/// </summary>
public sealed record CountedText(
    (string One, string Other) English,
    (string One, string Other) French,
    (string One, string Other) German,
    (string One, string Few, string Many) Russian,
    (string One, string Other) Spanish)
{
    /// <summary>The form for <paramref name="count"/> in <paramref name="language"/>, with the number written in.</summary>
    public string For(GameLanguage language, int count)
    {
        var form = language switch
        {
            GameLanguage.French => Math.Abs(count) <= 1 ? French.One : French.Other,
            GameLanguage.German => Math.Abs(count) == 1 ? German.One : German.Other,
            GameLanguage.Russian => RussianForm(Math.Abs(count)),
            GameLanguage.Spanish => Math.Abs(count) == 1 ? Spanish.One : Spanish.Other,
            _ => Math.Abs(count) == 1 ? English.One : English.Other,
        };
        return string.Format(CultureInfo.InvariantCulture, form, count);
    }

    private string RussianForm(int count) => (count % 10, count % 100) switch
    {
        (1, not 11) => Russian.One,
        (2 or 3 or 4, < 12 or > 14) => Russian.Few,
        _ => Russian.Many,
    };
}
