using Pralinor.Core;
using Pralinor.Core.Editor;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Editor;

/// <summary>Opens the editor on a level of the content folder, or on a new level after the last one.</summary>
internal static class EditorLaunch
{
    /// <summary>
    /// The editor for level <paramref name="levelNumber"/> (0 for a new level numbered levelsCount + 1), which plays
    /// its level with <paramref name="startPlaytest"/>, or an error screen that names the file when the configuration
    /// or the level cannot be read.
    /// </summary>
    public static IWindowScreen Open(int levelNumber, string contentRoot, Func<int, string, Playtest> startPlaytest)
    {
        var content = new ContentFolder(contentRoot);
        try
        {
            var configuration = content.LoadJsonFile<GameConfiguration>(LevelValidator.ConfigurationResource);
            var editor = levelNumber == 0
                ? LevelEditor.New(configuration.levelsCount + 1, configuration)
                : new LevelEditor(content.LoadJsonFile<Level>("Levels/" + levelNumber), levelNumber, configuration);
            var configurationFile = File.ReadAllBytes(content.PathOf(LevelValidator.ConfigurationResource));
            var difficulty = new LiveDifficulty(() => GameJsonReader.Read<GameConfiguration>(configurationFile, LevelValidator.ConfigurationResource));
            return new EditorHost(new EditorScreen(new EditorSession(editor, content), difficulty), startPlaytest);
        }
        catch (GameDataException error)
        {
            return new ErrorScreen("The level cannot be opened in the editor", "File: " + content.PathOf(error.ResourceName) + "\n\n" + error.Message);
        }
    }
}
