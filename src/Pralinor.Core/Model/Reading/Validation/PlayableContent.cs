using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>
/// The game's own reads of levels and the configuration pass the checks <see cref="LevelValidator"/> runs, so a
/// file that validate rejects never reaches a board: it is a <see cref="GameDataException"/> naming the file.
/// </summary>
internal static class PlayableContent
{
    private const string LevelResourcePrefix = "Levels/";
    private const int ShownProblems = 3;

    /// <summary>Raises <see cref="GameDataException"/> when <paramref name="value"/> is a level or configuration that cannot be played.</summary>
    public static void Require(object? value, string resourceName, ContentFolder folder)
    {
        var problems = value switch
        {
            Level level => LevelChecks.Check(level, LevelNumberOf(resourceName), folder.LoadJsonFile<GameConfiguration>(LevelValidator.ConfigurationResource)),
            GameConfiguration configuration => ConfigurationChecks.Check(configuration),
            _ => [],
        };
        if (problems.Count > 0)
        {
            var more = problems.Count > ShownProblems ? "; and " + (problems.Count - ShownProblems).ToString(CultureInfo.InvariantCulture) + " more problem(s)" : "";
            throw new GameDataException(resourceName, "the game cannot play this file: " + string.Join("; ", problems.Take(ShownProblems)) + more);
        }
    }

    private static int? LevelNumberOf(string resourceName) =>
        resourceName.StartsWith(LevelResourcePrefix, StringComparison.Ordinal)
        && int.TryParse(resourceName.AsSpan(LevelResourcePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
