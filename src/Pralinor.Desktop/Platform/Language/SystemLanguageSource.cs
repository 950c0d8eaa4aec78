using System.Globalization;
using Pralinor.Core.Meta;

namespace Pralinor.Desktop.Platform.Language;

/// <summary>
/// The machine's language: the user-interface culture, or, where .NET sees none (the invariant culture, as under
/// invariant globalisation), the locale variables in the order the C library reads them.
/// </summary>
internal sealed class SystemLanguageSource(Func<string, string?>? environment = null, CultureInfo? uiCulture = null) : ISystemLanguageSource
{
    private static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly Func<string, string?> environment = environment ?? Environment.GetEnvironmentVariable;

    public string LanguageName
    {
        get
        {
            var culture = uiCulture ?? CultureInfo.CurrentUICulture;
            if (!string.IsNullOrEmpty(culture.Name))
            {
                return culture.Name;
            }

            foreach (var variable in LocaleVariables)
            {
                // LANGUAGE is a list of preferences such as "fr:en"; the first one is the player's.
                var value = environment(variable)?.Split(':')[0];
                if (!string.IsNullOrEmpty(value))
                {
                    return value;
                }
            }

            return string.Empty;
        }
    }
}
