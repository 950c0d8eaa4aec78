using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// Chooses the run's language: a language asked for on the command line, else the one the player stored, else the
/// system's. The stored choice is a two-letter code under "language"; it is the desktop's addition to the store.
/// </summary>
public static class LanguagePreference
{
    /// <summary>
    /// The language to use. A stored code the game does not know is reported in <paramref name="log"/> and passed
    /// over for the system's language, so a damaged setting never keeps the game from starting.
    /// </summary>
    public static GameLanguage Choose(GameLanguage? asked, IKeyValueStore? store, ISystemLanguageSource system, DiagnosticsLog log)
    {
        ArgumentNullException.ThrowIfNull(system);
        ArgumentNullException.ThrowIfNull(log);
        if (asked is { } chosen)
        {
            return chosen;
        }

        if (store is not null && store.HasKey(StoreKeys.Language))
        {
            var code = store.GetString(StoreKeys.Language);
            if (LanguageNames.TryFromCode(code, out var stored))
            {
                return stored;
            }

            log.Warning($"The stored language \"{code}\" is not one of {string.Join(", ", LanguageNames.Codes)}; the system language is used.");
        }

        return LanguageNames.FromSystemName(system.LanguageName);
    }

    /// <summary>Keeps <paramref name="language"/> as the player's choice for later runs.</summary>
    public static void Remember(IKeyValueStore store, GameLanguage language)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(StoreKeys.Language, LanguageNames.ToCode(language));
    }

    /// <summary>Goes back to following the system language.</summary>
    public static void Forget(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.DeleteKey(StoreKeys.Language);
    }
}
