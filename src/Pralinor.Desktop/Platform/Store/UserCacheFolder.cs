namespace Pralinor.Desktop.Platform;

/// <summary>
/// Where the game keeps what it can make again (the painted atlas, the synthesised music), so a second start
/// skips the work. Nothing in it is needed: a missing, stale or unwritable cache only costs time.
/// </summary>
public static class UserCacheFolder
{
    /// <summary>"$XDG_CACHE_HOME/pralinor", else "~/.cache/pralinor"; null when neither names a folder.</summary>
    public static string? Resolve() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A relative XDG_CACHE_HOME is ignored, as the XDG base directory rules demand.</summary>
    public static string? Resolve(string? xdgCacheHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathFullyQualified(xdgCacheHome))
        {
            return Path.Combine(xdgCacheHome, UserDataFolder.GameFolderName);
        }

        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", UserDataFolder.GameFolderName);
    }
}
