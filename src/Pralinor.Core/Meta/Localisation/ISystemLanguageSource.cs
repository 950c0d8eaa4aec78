namespace Pralinor.Core.Meta;

/// <summary>Where the machine's language comes from: the user-interface culture of the system.</summary>
public interface ISystemLanguageSource
{
    /// <summary>
    /// The system's language as a culture or locale name ("fr-FR", "de", "ru_RU.UTF-8"), or an empty text when the
    /// system names none.
    /// </summary>
    string LanguageName { get; }
}
