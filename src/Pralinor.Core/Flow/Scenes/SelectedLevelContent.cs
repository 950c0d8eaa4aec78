using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The board's data as the game scene gives it: the configuration, and the level the player selected last.</summary>
internal sealed class SelectedLevelContent(FlowServices services) : IBoardContent
{
    public GameConfiguration ReadConfiguration() => services.content.ReadConfiguration();

    public Level ReadSelectedLevel() => services.content.ReadLevel(services.session.lastSelectedLevel);
}
