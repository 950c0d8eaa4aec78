using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>Where the scenes read the game's data. Each read returns a fresh copy the caller may change.</summary>
public interface IFlowContent
{
    /// <exception cref="Pralinor.Core.GameDataException">The configuration cannot be read.</exception>
    GameConfiguration ReadConfiguration();

    /// <summary>Whether the level resource "Levels/" + <paramref name="number"/> exists.</summary>
    bool LevelExists(int number);

    /// <exception cref="Pralinor.Core.GameDataException">The level file is missing or not valid.</exception>
    Level ReadLevel(int number);
}
