using Pralinor.Core;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>The board's data from the content folder, read anew on every call so each attempt starts from the file.</summary>
internal sealed class FileBoardContent(int levelNumber) : IBoardContent
{
    public GameConfiguration ReadConfiguration() => FileUtils.LoadJsonFile<GameConfiguration>(StartScreen.ConfigurationResource);

    public Level ReadSelectedLevel() => FileUtils.LoadJsonFile<Level>(StartScreen.LevelResource(levelNumber));
}
