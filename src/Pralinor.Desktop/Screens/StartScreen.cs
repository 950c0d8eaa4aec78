using System.Globalization;
using Pralinor.Core;
using Pralinor.Core.Platform;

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

    /// <summary>
    /// Seeds the game's generator and builds the level's board through the Core's reader; a reader error, or a level
    /// the board cannot be built from, becomes the screen, never a crash.
    /// </summary>
    public static IWindowScreen Create(int levelNumber, int seed, DesktopLog log, BoardHost host)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            GameRandom.Shared.Seed(seed);
            var screen = BoardScreen.Open(levelNumber, log, host);
            log.Info($"Showing level {levelNumber} with seed {seed}.");
            return screen;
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
        catch (InvalidOperationException e)
        {
            // The file reads, but the board cannot be built from it (a level without colours to draw, say).
            var title = $"Level {levelNumber} cannot be played";
            var resource = LevelResource(levelNumber);
            log.Error($"{title}: {e.Message}");
            return new ErrorScreen(title, $"File: {Path.Combine(FileUtils.ContentRoot, resource + ".json")}\n\n{resource}: {e.Message}");
        }
    }
}
