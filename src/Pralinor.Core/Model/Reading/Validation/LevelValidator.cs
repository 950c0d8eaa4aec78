using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>
/// Checks content files the way the game will read them: every file must read, and what it holds must pass
/// <see cref="LevelChecks"/> or <see cref="ConfigurationChecks"/>. A whole content folder must also hold one
/// level for each number from 1 to the configuration's levelsCount.
/// </summary>
public static class LevelValidator
{
    public const string ConfigurationResource = "game_configuration";
    private const string LevelsFolder = "Levels";

    /// <summary>Checks the configuration and every file in the Levels folder of <paramref name="content"/>.</summary>
    public static IReadOnlyList<ContentProblem> CheckContent(ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var problems = new List<ContentProblem>();
        var configurationFile = content.PathOf(ConfigurationResource);
        var configuration = Load<GameConfiguration>(configurationFile, problems);
        if (configuration is not null)
        {
            Report(configurationFile, ConfigurationChecks.Check(configuration), problems);
        }

        var levelNumbers = new HashSet<int>();
        foreach (var file in LevelFiles(content))
        {
            var number = LevelNumberOf(file);
            if (number is null)
            {
                problems.Add(new(file, "the game never opens this file: level files are named by their number, as in 12.json"));
                continue;
            }

            levelNumbers.Add(number.Value);
            CheckLevelFile(file, number, configuration, problems);
        }

        for (var number = 1; number <= (configuration?.levelsCount ?? 0); number++)
        {
            if (!levelNumbers.Contains(number))
            {
                problems.Add(new(content.PathOf(LevelsFolder + "/" + number), "level " + number + " is missing; levelsCount is " + configuration!.levelsCount));
            }
        }

        return problems;
    }

    /// <summary>
    /// Checks the given files: a file named game_configuration.json as the configuration, any other as a level
    /// (one named by a number must hold that level). Levels are measured against the configuration among the
    /// files, else against <paramref name="configuration"/> (the one the game would play them with), if any.
    /// </summary>
    public static IReadOnlyList<ContentProblem> CheckFiles(IEnumerable<string> files, GameConfiguration? configuration = null)
    {
        ArgumentNullException.ThrowIfNull(files);
        var problems = new List<ContentProblem>();
        var all = files.ToList();
        foreach (var file in all.Where(IsConfigurationFile))
        {
            var read = Load<GameConfiguration>(file, problems);
            if (read is not null)
            {
                Report(file, ConfigurationChecks.Check(read), problems);
                configuration = read;
            }
        }

        foreach (var file in all.Where(file => !IsConfigurationFile(file)))
        {
            CheckLevelFile(file, LevelNumberOf(file), configuration, problems);
        }

        return problems;
    }

    private static bool IsConfigurationFile(string file) => Path.GetFileName(file) == ConfigurationResource + ".json";

    private static void CheckLevelFile(string file, int? number, GameConfiguration? configuration, List<ContentProblem> problems)
    {
        var level = Load<Level>(file, problems);
        if (level is not null)
        {
            Report(file, LevelChecks.Check(level, number, configuration), problems);
        }
    }

    private static T? Load<T>(string file, List<ContentProblem> problems)
        where T : class
    {
        try
        {
            return ContentFolder.LoadFile<T>(file, file);
        }
        catch (GameDataException error)
        {
            problems.Add(new(file, error.Detail));
            return null;
        }
    }

    private static void Report(string file, IEnumerable<string> found, List<ContentProblem> problems) =>
        problems.AddRange(found.Select(problem => new ContentProblem(file, problem)));

    private static IEnumerable<string> LevelFiles(ContentFolder content)
    {
        var folder = Path.Combine(content.Root, LevelsFolder);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json").OrderBy(file => LevelNumberOf(file) ?? int.MaxValue).ThenBy(file => file, StringComparer.Ordinal)
            : [];
    }

    // Only decimal numbers without leading zeros name levels ("Levels/12"); "012.json" is never opened.
    private static int? LevelNumberOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number > 0 && number.ToString(CultureInfo.InvariantCulture) == name
            ? number
            : null;
    }
}
