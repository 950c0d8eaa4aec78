/*
 * Checks how a run settles on one of the five game languages. LanguageNames.FromSystemName turns a
 * system name into a language, and LanguagePreference.Choose applies the order of command line,
 * stored choice, then system. Remember and Forget change the stored choice under the "language"
 * key, which Choose reads on its next call. The system is played by a fixed name and the log is
 * kept in memory, so both can be checked without touching the machine.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Meta.Localisation;

public class LanguageChoiceTests
{
    /// <summary>
    /// Only the part before "-" or "_" counts, in either case, and it must match as a whole:
    /// "ES-mx" is Spanish, but "fra" is not French. Unknown, empty and null names end at English.
    /// </summary>
    [Theory]
    [InlineData("fr", GameLanguage.French)]
    [InlineData("fr-CA", GameLanguage.French)]
    [InlineData("de", GameLanguage.German)]
    [InlineData("de-AT", GameLanguage.German)]
    [InlineData("ru", GameLanguage.Russian)]
    [InlineData("ru_RU.UTF-8", GameLanguage.Russian)]
    [InlineData("es", GameLanguage.Spanish)]
    [InlineData("ES-mx", GameLanguage.Spanish)]
    [InlineData("it", GameLanguage.English)]
    [InlineData("it-IT", GameLanguage.English)]
    [InlineData("en-US", GameLanguage.English)]
    [InlineData("pt", GameLanguage.English)]
    [InlineData("pt_BR.UTF-8@euro", GameLanguage.English)]
    [InlineData("fra", GameLanguage.English)]
    [InlineData("C", GameLanguage.English)]
    [InlineData("", GameLanguage.English)]
    [InlineData(null, GameLanguage.English)]
    public void The_system_language_picks_one_of_the_five_by_its_language_part(string? systemName, GameLanguage expected)
    {
        Assert.Equal(expected, LanguageNames.FromSystemName(systemName));
    }

    /// <summary>
    /// Each row takes away the strongest source left, so the next one in line has to decide; the
    /// last falls through to English because "it" is not among the five.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.Spanish, "ru", "de-DE", GameLanguage.Spanish)]
    [InlineData(null, "ru", "de-DE", GameLanguage.Russian)]
    [InlineData(null, null, "de-DE", GameLanguage.German)]
    [InlineData(null, null, "it-IT", GameLanguage.English)]
    public void The_command_line_beats_the_stored_choice_which_beats_the_system(GameLanguage? asked, string? stored, string system, GameLanguage expected)
    {
        var store = new MemoryKeyValueStore();
        if (stored is not null)
        {
            store.SetString("language", stored);
        }

        var log = new MemoryLogSink();

        Assert.Equal(expected, LanguagePreference.Choose(asked, store, new FixedLanguage(system), new DiagnosticsLog(log)));
        // An absent choice is a normal state and must not be reported.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_damaged_stored_choice_is_reported_and_the_system_language_used()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("language", "klingon");
        var log = new MemoryLogSink();

        var chosen = LanguagePreference.Choose(null, store, new FixedLanguage("fr_FR.UTF-8"), new DiagnosticsLog(log));

        Assert.Equal(GameLanguage.French, chosen);
        // Single also fails on a second entry, so the damage is reported exactly once, with the
        // bad value quoted.
        Assert.Contains("\"klingon\"", Assert.Single(log.Entries).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_remembered_choice_is_stored_as_its_code_until_forgotten()
    {
        var store = new MemoryKeyValueStore();
        var log = new DiagnosticsLog(new MemoryLogSink());

        LanguagePreference.Remember(store, GameLanguage.German);
        Assert.Equal("de", store.GetString("language"));
        // The system says Russian, so German can only have come from the store; after Forget the
        // same call gives Russian.
        Assert.Equal(GameLanguage.German, LanguagePreference.Choose(null, store, new FixedLanguage("ru"), log));

        LanguagePreference.Forget(store);
        Assert.Equal(GameLanguage.Russian, LanguagePreference.Choose(null, store, new FixedLanguage("ru"), log));
    }

    private sealed class FixedLanguage(string name) : ISystemLanguageSource
    {
        public string LanguageName => name;
    }
}
