using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Turn;

/// <summary>
/// A mechanic for the turn pipeline's call points: claims the elements, blocks and collectables it is given,
/// never removes anything itself, and writes every call into its log as short texts ("DestroyBlock 3,1 by 2,1").
/// </summary>
internal sealed class TurnTestMechanic : IGameMechanic, IElementGameMechanic, ISpecialBlockGameMechanic,
    ICollectableGameMechanic, IBeforeHandleMatch, ICheckBeforeTurnEnd, ITurnEndUpdate
{
    public readonly List<string> log = [];
    public ElementType[] elements = [];
    public SpecialBlockType[] blocks = [];
    public CollectableType[] collectables = [];
    public bool isIce;
    public bool collectsAtBottom;

    /// <summary>The answers of the next turn-end checks; false once they run out.</summary>
    public readonly Queue<bool> checkAnswers = new();

    public bool IsIce => isIce;

    public bool IsObstacle => false;

#pragma warning disable IDE1006 // a given name of the game
    public bool isCollectableByBottom => collectsAtBottom;
#pragma warning restore IDE1006

    public bool IsComplexObstacle(Tile? tile) => false;

    public bool IsCurrentMechanic(LevelTile levelTile) => elements.Contains(levelTile.elementType)
        || (levelTile is SpecialBlockTile block && blocks.Contains(block.type))
        || (levelTile is CollectableTile collectable && collectables.Contains(collectable.type));

    public bool IsCurrentMechanic(Tile tile) => (tile is SpecialBlock block && blocks.Contains(block.type))
        || (tile is Collectable collectable && collectables.Contains(collectable.type));

    public void Reset() => log.Clear();

    public void CreateElement(GameBoard gameBoard, LevelTile levelTile, int idx)
    {
        var element = gameBoard.tilePool.GetElementPool(levelTile.elementType).Get();
        // The layer lies under its piece for the pointer, so only the board's own rules decide about input.
        element.view.HitTestable = false;
        gameBoard.AddTileElement(element);
    }

    public void DestroyElement(int idx, GameBoard gameBoard) => log.Add("DestroyElement " + idx);

    public void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile) =>
        log.Add("DestroyBlock " + tile.x + "," + tile.y + (explodedTile is null ? "" : " by " + explodedTile.x + "," + explodedTile.y));

    public void DestroyCollectable(Tile tile, int blockIdx, GameBoard gameBoard) => log.Add("DestroyCollectable " + blockIdx);

#pragma warning disable IDE1006 // a given name of the game
    public void onBeforeHandleMatch(GameBoard gameBoard) => log.Add("onBeforeHandleMatch");
#pragma warning restore IDE1006

    public ValueTask<bool> CheckBeforeTurnEnd(GameBoard gameBoard)
    {
        log.Add("CheckBeforeTurnEnd");
        return new(checkAnswers.Count > 0 && checkAnswers.Dequeue());
    }

    public ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        log.Add("TurnEndUpdate");
        return ValueTask.CompletedTask;
    }
}
