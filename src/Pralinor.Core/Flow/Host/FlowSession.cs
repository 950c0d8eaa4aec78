using Pralinor.Core.Meta;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>
/// What lives for the whole run beside the scenes: the stored progress, the configuration and the level the board
/// loads next.
/// </summary>
public sealed class FlowSession(PlayerData playerData, GameConfiguration gameConfig)
{
    public PlayerData PlayerData { get; } = playerData ?? throw new ArgumentNullException(nameof(playerData));

    public GameConfiguration gameConfig = gameConfig ?? throw new ArgumentNullException(nameof(gameConfig));

    /// <summary>
    /// The level the board loads next: the stored "next_level" whenever the map is shown, the tapped level when a
    /// level button is pressed, raised by 1 when the win popup opens.
    /// </summary>
    public int lastSelectedLevel = playerData.UnlockedLevel;
}
