using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Desktop.Platform.Language;

/// <summary>Sets the run's language at start-up from --language, the stored choice and the system, and logs which it is.</summary>
internal static class RunLanguage
{
    /// <param name="asked">The --language flag's language, if given.</param>
    /// <param name="store">The player's store once it is open; without it the stored choice is not consulted.</param>
    /// <param name="log">Where the choice and a damaged stored setting are reported.</param>
    public static GameLanguage Apply(GameLanguage? asked, IKeyValueStore? store, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var system = new SystemLanguageSource();
        var language = LanguagePreference.Choose(asked, store, system, new DiagnosticsLog(new DesktopLogSink(log)));
        TranslatedText.SetLanguage(language);
        log.Info($"Texts in {language} (system language \"{system.LanguageName}\"{(asked is null ? string.Empty : ", chosen with --language")}).");
        return language;
    }
}
