/*
 * Checks the two places a desktop run can take its language from: the --language flag, parsed by
 * CommandLineOptions, and the system, read by SystemLanguageSource. The flag takes only bare codes
 * and yields null when absent, while the system source hands on a raw name without turning it into
 * a game language.
 */
using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Desktop;
using Pralinor.Desktop.Platform.Language;

namespace Pralinor.Tests.Meta.Localisation;

public class DesktopLanguageTests
{
    [Theory]
    [InlineData("fr", GameLanguage.French)]
    [InlineData("RU", GameLanguage.Russian)]
    [InlineData("en", GameLanguage.English)]
    public void The_language_flag_takes_one_of_the_five_codes(string code, GameLanguage expected)
    {
        Assert.Equal(expected, CommandLineOptions.Parse(["--level", "2", "--language", code]).Language);
        Assert.Null(CommandLineOptions.Parse(["--level", "2"]).Language);
    }

    /// <summary>
    /// A region is refused here, so "fr-FR" fails although "fr" is accepted. The null row stands
    /// for a flag given last with no value after it, which has its own message.
    /// </summary>
    [Theory]
    [InlineData("it")]
    [InlineData("fr-FR")]
    [InlineData("french")]
    [InlineData(null)]
    public void Any_other_language_flag_is_refused_with_the_codes_it_takes(string? code)
    {
        string[] args = code is null ? ["--language"] : ["--language", code];

        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(code is null ? "--language needs a value" : "en, fr, de, ru, es", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The sources are tried in the order culture, LANGUAGE, LC_ALL, LANG, and an empty one is
    /// passed over. LANGUAGE may hold a list, of which the first entry counts: "fr:en" gives "fr".
    /// </summary>
    [Theory]
    [InlineData("de-AT", null, null, null, "de-AT")]
    [InlineData("", "fr:en", "ru_RU.UTF-8", "es_ES.UTF-8", "fr")]
    [InlineData("", null, "ru_RU.UTF-8", "es_ES.UTF-8", "ru_RU.UTF-8")]
    [InlineData("", "", null, "es_ES.UTF-8", "es_ES.UTF-8")]
    [InlineData("", null, null, null, "")]
    public void The_system_language_is_the_ui_culture_else_the_locale_variables(string culture, string? language, string? lcAll, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LANG"] = lang };
        // The lookup reads the dictionary, not the machine's environment. An empty culture name
        // gives the invariant culture, whose own name is empty, and that sends the source on to
        // the variables.
        var source = new SystemLanguageSource(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, source.LanguageName);
    }
}
