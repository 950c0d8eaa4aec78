/*
 * Keeps the game's texts complete and well formed in each language. Reflection collects the
 * declared texts and compares them with the table, and then each table key is checked for its
 * translations and typography. Tutorial texts sit in static string arrays outside the table, so
 * they are found by reflection too and go through the same AssertTypography. A new class of texts
 * must be added to the list in the first test, or its table entries will count as undeclared.
 */
using Pralinor.Core.Platform;
using System.Reflection;
using Pralinor.Core.Meta;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Meta.Localisation;

public class TextTableTests
{
    // Where the other language's word really is the English one.
    private static readonly HashSet<(string Key, GameLanguage Language)> SameAsEnglish =
    [
        ("ok", GameLanguage.French), ("ok", GameLanguage.German), ("ok", GameLanguage.Spanish),
        ("pause", GameLanguage.French), ("pause", GameLanguage.German),
        ("score", GameLanguage.French),
        ("level_prefix", GameLanguage.German),
    ];

    /// <summary>
    /// English is left out because it is the text the others are compared with.
    /// </summary>
    private static readonly GameLanguage[] Translations = [GameLanguage.French, GameLanguage.German, GameLanguage.Russian, GameLanguage.Spanish];

    /// <summary>
    /// Handing out keys makes each text a test case of its own; Entry finds the text again from its
    /// key.
    /// </summary>
    public static TheoryData<string> Keys => [.. TextTable.All.Select(entry => entry.Text.Key)];

    [Fact]
    public void Every_declared_game_text_is_in_the_table_and_the_table_holds_no_other()
    {
        // Only public static fields of type GameText are taken. They are static, so GetValue needs
        // no instance.
        var declared = new[] { typeof(GameTexts), typeof(RewardTexts), typeof(BoosterTexts), typeof(SettingsTexts), typeof(HouseAdTexts) }
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType == typeof(GameText))
            .Select(field => (GameText)field.GetValue(null)!)
            .ToList();

        // Both lists are sorted, so the order of declaration doesn't matter, but a key that is
        // missing, extra or repeated on one side still fails.
        Assert.Equal(declared.Select(text => text.Key).Order(StringComparer.Ordinal), TextTable.All.Select(entry => entry.Text.Key).Order(StringComparer.Ordinal));
        Assert.All(declared, text => Assert.Equal(text.English, TextTable.For(text).English));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_text_is_translated_into_every_language(string key)
    {
        var (text, localised) = Entry(key);

        foreach (var language in Translations)
        {
            var translated = localised.For(language);
            Assert.False(string.IsNullOrWhiteSpace(translated), $"{key} has no {language} text");
            // This is an exclusive or: a text must either differ from English or be listed in
            // SameAsEnglish, not both. German "pause" passes because it is listed and equal; if
            // its translation changed, the test would fail until the entry was removed.
            Assert.True(SameAsEnglish.Contains((key, language)) != (translated != text.English), $"{key} in {language}: \"{translated}\"");
            // A prefix keeps the space before the number it is shown with.
            Assert.Equal(text.English.EndsWith(' '), translated.EndsWith(' '));
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_own_translation_follows_its_languages_typography(string key)
    {
        var (_, localised) = Entry(key);
        if (TranslatedText.AllTexts.Contains(localised))
        {
            return; // The getters' texts are kept exactly as they were given.
        }

        AssertTypography(localised.French, localised.Spanish, localised.Russian);
    }

    public static TheoryData<string, string> TutorialTexts
    {
        get
        {
            var texts = new TheoryData<string, string>();
            foreach (var tutorial in TutorialCatalogue.CreateAll())
            {
                // Without FlattenHierarchy, GetFields leaves out static fields inherited from a
                // base class, so each tutorial yields only the arrays it declares itself.
                foreach (var stepText in tutorial.GetType().GetFields(BindingFlags.Public | BindingFlags.Static).Where(member => member.FieldType == typeof(string[])))
                {
                    texts.Add(tutorial.GetType().Name, stepText.Name);
                }
            }

            return texts;
        }
    }

    [Theory]
    [MemberData(nameof(TutorialTexts))]
    public void Each_tutorial_text_follows_its_languages_typography(string tutorial, string field)
    {
        // The case carries only names, so the tutorial's type is looked up again before its field
        // is read.
        var type = TutorialCatalogue.CreateAll().First(lesson => lesson.GetType().Name == tutorial).GetType();
        var texts = (string[])type.GetField(field)!.GetValue(null)!;

        // GetLanguage turns a language into its position in the tutorial's array.
        AssertTypography(
            texts[TutorialBase.GetLanguage(GameLanguage.French)],
            texts[TutorialBase.GetLanguage(GameLanguage.Spanish)],
            texts[TutorialBase.GetLanguage(GameLanguage.Russian)]);
    }

    // French keeps « ! ? : ; » on the line of their word with a no-break space; Spanish opens what it exclaims or
    // asks; Russian is all Cyrillic.
    private static void AssertTypography(string french, string spanish, string russian)
    {
        foreach (var mark in new[] { '!', '?', ':', ';' })
        {
            Assert.DoesNotContain(" " + mark, french, StringComparison.Ordinal);
            var at = french.IndexOf(mark, StringComparison.Ordinal);
            Assert.True(at < 0 || french[at - 1] == '\u00A0', $"French \"{french}\" wants a no-break space before {mark}");
        }

        // Opening and closing marks must both be present or both absent; their numbers are not
        // compared.
        Assert.Equal(spanish.Contains('!', StringComparison.Ordinal), spanish.Contains('¡', StringComparison.Ordinal));
        Assert.Equal(spanish.Contains('?', StringComparison.Ordinal), spanish.Contains('¿', StringComparison.Ordinal));
        // Only the letters A to Z in either case fail, so digits, spaces and punctuation are
        // allowed.
        Assert.DoesNotContain(russian, char.IsAsciiLetter);
    }

    [Theory]
    [InlineData("tessel")]
    [InlineData("tile")]
    [InlineData("element")]
    public void No_english_text_uses_a_word_of_the_code_instead_of_the_players_word(string word)
    {
        // The search ignores case and also matches inside longer words, so "reptile" would fail
        // for "tile".
        Assert.DoesNotContain(TextTable.All, entry => entry.Localised.English.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_text_the_table_lacks_is_reported_by_its_key()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => TextTable.For(new GameText("no_such_text", "Nothing")));

        Assert.Contains("\"no_such_text\"", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Single throws if a key is missing or occurs twice, so the tests that use it also rely on
    /// keys being unique.
    /// </summary>
    private static (GameText Text, LocalisedText Localised) Entry(string key) => TextTable.All.Single(entry => entry.Text.Key == key);
}
