using System.Globalization;
using Pralinor.Core;

namespace Pralinor.Desktop;

/// <summary>
/// The files and level a command line names, checked before the window opens: a --level the content has no file for,
/// and a --screenshot or --record file that cannot be written, so the run does not end in a crash or a lost file.
/// </summary>
internal static class RunFiles
{
    /// <summary>One line saying what the run cannot use, or null when all is usable.</summary>
    public static string? FindProblem(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.LevelChosen && MissingLevel(options.LevelNumber) is { } missing)
        {
            return missing;
        }

        foreach (var (flag, path) in new[] { ("--screenshot", options.ScreenshotPath), ("--record", options.RecordPath) })
        {
            if (path is not null && Unwritable(path) is { } reason)
            {
                return $"{flag} cannot write {path}: {reason}";
            }
        }

        return null;
    }

    private static string? MissingLevel(int level)
    {
        var content = new ContentFolder(FileUtils.ContentRoot);
        if (content.FileExists("Levels/" + level.ToString(CultureInfo.InvariantCulture)))
        {
            return null;
        }

        var folder = Path.GetDirectoryName(content.PathOf("Levels/1"))!;
        var count = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json").Count() : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"--level {level}: there is no level {level} in {folder} ({(count == 0 ? "it holds no levels" : $"it holds {count} level files")}).");
    }

    // Opens the file for writing the way the run will, leaving what was there (and nothing, if nothing was).
    private static string? Unwritable(string path)
    {
        var existed = File.Exists(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(path);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
