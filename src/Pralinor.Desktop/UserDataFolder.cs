namespace Pralinor.Desktop;

/// <summary>Where the player's own files live: --data-dir, else $XDG_DATA_HOME/pralinor, else ~/.local/share/pralinor.</summary>
internal static class UserDataFolder
{
    public static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overridePath))
        {
            return overridePath;
        }

        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(dataHome, "pralinor");
    }
}
