using System.Globalization;
using Pralinor.Core;
using Pralinor.Desktop.Board;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// Chooses what the window opens on: the chosen level's board when the configuration and the level read
/// cleanly, otherwise an error screen naming the file and what is wrong with it.
/// </summary>
internal static class StartScreen
{
    public const string ConfigurationResource = "game_configuration";

    public static string LevelResource(int levelNumber) =>
        "Levels/" + levelNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the game data through the Core's reader; a reader error becomes the screen, never a crash.</summary>
    public static IWindowScreen Create(int levelNumber, int seed, DesktopLog log)
    {
        try
        {
            // The configuration is read even though the first screen shows none of it: a broken one must be
            // reported at start, not when a later screen first needs it.
            _ = FileUtils.LoadJsonFile<GameConfiguration>(ConfigurationResource);
            var level = FileUtils.LoadJsonFile<Level>(LevelResource(levelNumber));
            log.Info($"Showing level {levelNumber} with seed {seed}.");
#pragma warning disable CA5394 // picks board colours, not secrets; seeded so a look can be reproduced
            return new BoardScreen(levelNumber, level, RandomCandyColours.Pick(level, new Random(seed)));
#pragma warning restore CA5394
        }
        catch (GameDataException e)
        {
            var title = e.ResourceName == ConfigurationResource
                ? "The game configuration cannot be read"
                : $"Level {levelNumber} cannot be shown";
            var file = Path.Combine(FileUtils.ContentRoot, e.ResourceName + ".json");
            log.Error($"{title}: {e.Message}");
            return new ErrorScreen(title, $"File: {file}\n\n{e.Message}");
        }
    }
}
