namespace Pralinor.Desktop.Platform;

/// <summary>Where the game keeps the player's files when no folder is given on the command line.</summary>
public static class UserDataFolder
{
    public const string GameFolderName = "pralinor";

    /// <summary>"$XDG_DATA_HOME/pralinor", else "~/.local/share/pralinor".</summary>
    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// A relative XDG_DATA_HOME is ignored, as the XDG base directory rules demand, so the store never
    /// lands in whatever folder the game happened to be started from.
    /// </summary>
    public static string Resolve(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, GameFolderName);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                "The user's data folder is unknown: neither XDG_DATA_HOME nor HOME names a folder. Give one with --data-dir.");
        }

        return Path.Combine(home, ".local", "share", GameFolderName);
    }
}
