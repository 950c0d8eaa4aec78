using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Turn;

/// <summary>A mechanic that claims nothing and only asks for a wait before gravity after destruction.</summary>
internal sealed class DelayingMechanic : IGameMechanic, IGameMechanicDelayAfterDestroy
{
    public float DelayAfterDestroy { get; set; }

    public bool IsIce => false;

    public bool IsObstacle => false;

    public bool IsComplexObstacle(Tile? tile) => false;

    public bool IsCurrentMechanic(LevelTile levelTile) => false;

    public bool IsCurrentMechanic(Tile tile) => false;

    public void Reset()
    {
    }
}
