using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

/// <summary>
/// A mechanic for testing the board's call points: claims the element types and block types it is given,
/// creates an element object for each claimed cell and writes every call into a shared log.
/// </summary>
internal sealed class RecordingMechanic : IGameMechanic, IElementGameMechanic, IAfterLevelReset,
    IMoreThanOneTileSizeGameMechanic, IGameMechanicDelayAfterDestroy
{
    private readonly string name;
    private readonly List<string> log;

    public RecordingMechanic(string name, List<string> log)
    {
        this.name = name;
        this.log = log;
    }

    public ElementType[] elements = [];
    public SpecialBlockType[] blocks = [];
    public bool isIce;
    public bool isObstacle;
    public bool complexObstacle;

    /// <summary>Elements to append per created cell; anything but 1 breaks the contract.</summary>
    public int elementsPerCell = 1;

    /// <summary>Called inside <see cref="OnAfterLevelReset"/>, to look at the board at that moment.</summary>
    public Action<GameBoard>? afterReset;

    public float DelayAfterDestroy { get; set; }

    public bool IsIce => isIce;

    public bool IsObstacle => isObstacle;

    public bool IsComplexObstacle(Tile? tile) => complexObstacle && tile is SpecialBlock block && blocks.Contains(block.type);

    public bool IsCurrentMechanic(LevelTile levelTile) =>
        elements.Contains(levelTile.elementType) || (levelTile is SpecialBlockTile block && blocks.Contains(block.type));

    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock block && blocks.Contains(block.type);

    public void Reset() => log.Add(name + " Reset");

    public void CreateElement(GameBoard gameBoard, LevelTile levelTile, int idx)
    {
        log.Add(name + " CreateElement " + idx);
        for (var count = 0; count < elementsPerCell; count++)
        {
            gameBoard.AddTileElement(gameBoard.tilePool.GetElementPool(levelTile.elementType).Get());
        }
    }

    public void DestroyElement(int idx, GameBoard gameBoard) => log.Add(name + " DestroyElement " + idx);

    public void OnAfterLevelReset(GameBoard gameBoard)
    {
        log.Add(name + " OnAfterLevelReset");
        afterReset?.Invoke(gameBoard);
    }

    public bool IsMoreThanOneTileSize(Tile tile) => false;

    public bool IsMoreThanOneTileSize(LevelTile tile) => false;
}
