namespace Pralinor.Core;

/// <summary>
/// The game's data files under one root folder: a resource name such as "Levels/12" is the file
/// Levels/12.json under the root. Names can never reach outside the root.
/// </summary>
public sealed class ContentFolder
{
    private const string Extension = ".json";

    public ContentFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The file that holds a resource. Raises <see cref="GameDataException"/> for a name outside the root.</summary>
    public string PathOf(string resourceName)
    {
        ArgumentNullException.ThrowIfNull(resourceName);
        if (resourceName.Length == 0 || Path.IsPathRooted(resourceName) || resourceName[0] is '/' or '\\'
            || resourceName.Contains('\0', StringComparison.Ordinal) || resourceName.Split('/', '\\').Contains(".."))
        {
            throw new GameDataException(resourceName, "the resource name reaches outside the content folder");
        }

        var path = Path.GetFullPath(Path.Combine(Root, resourceName + Extension));
        return path.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new GameDataException(resourceName, "the resource name reaches outside the content folder");
    }

    /// <summary>Whether a text resource of this name exists.</summary>
    public bool FileExists(string resourceName) => File.Exists(PathOf(resourceName));

    /// <summary>
    /// Reads a resource as a <typeparamref name="T"/>; any failure is a <see cref="GameDataException"/>. A level or
    /// the configuration must also pass the content checks, so what this returns can be played.
    /// </summary>
    public T LoadJsonFile<T>(string resourceName)
    {
        var value = LoadFile<T>(PathOf(resourceName), resourceName);
        PlayableContent.Require(value, resourceName, this);
        return value;
    }

    /// <summary>
    /// Reads any file as a <typeparamref name="T"/> (tools check files outside the content folder); errors name
    /// the file as <paramref name="displayName"/>. The content checks are left to the caller.
    /// </summary>
    public static T LoadFile<T>(string path, string displayName)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new GameDataException(displayName, "the resource does not exist (no file " + path + ")", innerException: missing);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new GameDataException(displayName, "the resource cannot be read: " + unreadable.Message, innerException: unreadable);
        }

        return GameJsonReader.Read<T>(bytes, displayName);
    }
}
