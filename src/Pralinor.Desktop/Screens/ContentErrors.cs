using System.Globalization;
using Pralinor.Core;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// A game data file that cannot be read, found in whatever the game stopped on, shown as the screen that names the
/// file and what is wrong with it instead of a general error.
/// </summary>
internal static class ContentErrors
{
    public const string ConfigurationResource = "game_configuration";

    /// <summary>The data error behind <paramref name="failure"/> (itself or what it wraps), or none.</summary>
    public static GameDataException? Find(Exception? failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (e is GameDataException data)
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>"The game configuration cannot be read" or "Level N cannot be shown", with the file's path and the problem.</summary>
    public static ErrorScreen Screen(GameDataException failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var title = failure.ResourceName == ConfigurationResource
            ? "The game configuration cannot be read"
            : failure.ResourceName.StartsWith("Levels/", StringComparison.Ordinal)
                ? string.Create(CultureInfo.InvariantCulture, $"Level {failure.ResourceName["Levels/".Length..]} cannot be shown")
                : $"{failure.ResourceName} cannot be read";
        return new ErrorScreen(title, $"File: {Path.Combine(FileUtils.ContentRoot, failure.ResourceName + ".json")}\n\n{failure.Message}");
    }
}
