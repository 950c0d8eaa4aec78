using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Vetoes boosters on some of its pieces.</summary>
public interface IBoosterAlteredGameMechanic
{
    bool IsBoosterDisabledForTile(Tile tile);
}
