using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Boosters;

/// <summary>A mechanic that claims one block type and answers the booster veto as told, recording each question.</summary>
internal sealed class VetoingMechanic(SpecialBlockType block, bool veto) : IGameMechanic, IBoosterAlteredGameMechanic
{
    public int questions;

    public bool IsIce => false;

    public bool IsObstacle => false;

    public bool IsComplexObstacle(Tile? tile) => false;

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is SpecialBlockTile stored && stored.type == block;

    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock piece && piece.type == block;

    public void Reset()
    {
    }

    public bool IsBoosterDisabledForTile(Tile tile)
    {
        questions++;
        return veto;
    }
}
