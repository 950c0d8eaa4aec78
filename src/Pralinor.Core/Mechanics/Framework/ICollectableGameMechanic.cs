using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Decides what a hit does to one of its collectables, or collects them at the bottom of the board.</summary>
public interface ICollectableGameMechanic
{
    /// <summary>Called for a hit collectable of a kind that is not collected by the bottom; <paramref name="blockIdx"/> is its cell index.</summary>
    void DestroyCollectable(Tile tile, int blockIdx, GameBoard gameBoard);

    /// <summary>True: never destroyed by hits, collected when it reaches the lowest position of its column.</summary>
#pragma warning disable IDE1006 // a given name of the game
    bool isCollectableByBottom { get; }
#pragma warning restore IDE1006
}
