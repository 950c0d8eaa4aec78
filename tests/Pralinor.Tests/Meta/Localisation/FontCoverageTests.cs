/*
 * Checks that the window font loads a glyph for each character the game's texts can show.
 * ShownTexts gathers the texts from the table, the translated texts and the tutorials, together
 * with some extra punctuation, and the test looks up each character among the code points UiFont
 * loads.
 */
using System.Globalization;
using System.Reflection;
using Pralinor.Core.Meta;
using Pralinor.Desktop;

namespace Pralinor.Tests.Meta.Localisation;

public class FontCoverageTests
{
    [Fact]
    public void The_window_font_loads_every_character_of_every_text_in_every_language()
    {
        var loaded = UiFont.GlyphCodepoints().ToHashSet();
        // Gaps are collected, not failed one by one, so a single run names them all; the set drops
        // repeats from the same text.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (where, text) in ShownTexts())
        {
            // Runes, not chars, are compared, because a character beyond U+FFFF takes two chars
            // but has one code point.
            foreach (var rune in text.EnumerateRunes())
            {
                if (!loaded.Contains(rune.Value))
                {
                    missing.Add(string.Create(CultureInfo.InvariantCulture, $"U+{rune.Value:X4} in {where}"));
                }
            }
        }

        Assert.Empty(missing);
    }

    private static IEnumerable<(string Where, string Text)> ShownTexts()
    {
        foreach (var (text, localised) in TextTable.All)
        {
            foreach (var language in Enum.GetValues<GameLanguage>())
            {
                yield return ($"{text.Key} ({language})", localised.For(language));
            }
        }

        foreach (var localised in TranslatedText.AllTexts)
        {
            // The languages are joined into one string, so a gap here is reported under the
            // English text without naming the language.
            yield return (localised.English, string.Concat(Enum.GetValues<GameLanguage>().Select(localised.For)));
        }

        // Each tutorial keeps its step texts as one array of the five languages per step.
        foreach (var tutorial in TutorialCatalogue.CreateAll())
        {
            // The step texts are found by reflection as public static string arrays, so an array
            // declared in any other way would go unchecked.
            foreach (var field in tutorial.GetType().GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(string[])))
            {
                yield return ($"{tutorial.GetType().Name}.{field.Name}", string.Concat((string[])field.GetValue(null)!));
            }
        }

        // The punctuation the players' languages lean on, beyond what the texts happen to use now.
        yield return ("typography", "éèêàçôœüöäßñ¡¿ÉÜÑЁёЙй«»—…’\u00A0");
    }
}
