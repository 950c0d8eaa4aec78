using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Desktop;

namespace Pralinor.Tests.Meta.Localisation;

public class FontCoverageTests
{
    [Fact]
    public void The_window_font_loads_every_character_of_every_text_in_every_language()
    {
        var loaded = UiFont.GlyphCodepoints().ToHashSet();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in TranslatedText.AllTexts)
        {
            foreach (var language in Enum.GetValues<GameLanguage>())
            {
                foreach (var rune in text.For(language).EnumerateRunes())
                {
                    if (!loaded.Contains(rune.Value))
                    {
                        missing.Add(string.Create(CultureInfo.InvariantCulture, $"U+{rune.Value:X4} in {language}"));
                    }
                }
            }
        }

        // The punctuation the texts and the players' languages lean on, beyond what the table happens to use.
        foreach (var rune in "éèêàçôœüöäßñ¡¿ÉÜÑЁёЙй«»—…".EnumerateRunes())
        {
            if (!loaded.Contains(rune.Value))
            {
                missing.Add(string.Create(CultureInfo.InvariantCulture, $"U+{rune.Value:X4}"));
            }
        }

        Assert.Empty(missing);
    }
}
