/*
 * Maps configuration and level requests to named JSON resources in one content folder, asking the
 * folder again on each call and keeping no loaded data here.
 */
using System.Globalization;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The game's data from a content folder: "game_configuration" and "Levels/1" … as JSON files.</summary>
public sealed class ContentFolderFlowContent(ContentFolder folder) : IFlowContent
{
    public const string ConfigurationResource = "game_configuration";
    public const string LevelResourcePrefix = "Levels/";

    private readonly ContentFolder folder = folder ?? throw new ArgumentNullException(nameof(folder));

    public GameConfiguration ReadConfiguration() => folder.LoadJsonFile<GameConfiguration>(ConfigurationResource);

    public bool LevelExists(int number) => folder.FileExists(LevelResource(number));

    public Level ReadLevel(int number) => folder.LoadJsonFile<Level>(LevelResource(number));

    /// <summary>
    /// The existence check and the read both build their name here, so they agree on the file; 12
    /// gives "Levels/12", without zero padding.
    /// </summary>
    public static string LevelResource(int number) => LevelResourcePrefix + number.ToString(CultureInfo.InvariantCulture);
}
