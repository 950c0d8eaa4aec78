namespace Pralinor.Core;

/// <summary>
/// The game's resources, read from the content folder beside the program. Code that needs another folder
/// (tools, tests) uses its own <see cref="ContentFolder"/> instead of changing <see cref="ContentRoot"/>.
/// </summary>
public static class FileUtils
{
    private static string contentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder that resource names are resolved against.</summary>
    public static string ContentRoot
    {
        get => contentRoot;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            contentRoot = value;
        }
    }

    /// <summary>Reads the resource ("Levels/12", "game_configuration") as a <typeparamref name="T"/>.</summary>
    public static T LoadJsonFile<T>(string resourceName) => new ContentFolder(ContentRoot).LoadJsonFile<T>(resourceName);

    /// <summary>Whether the resource exists; the level map asks this before it opens a level.</summary>
    public static bool FileExists(string resourceName) => new ContentFolder(ContentRoot).FileExists(resourceName);
}
