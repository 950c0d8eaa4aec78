using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The common rules of the cell-layer mechanics: a layer is created from its element pool when the level is built,
/// and every hit removes exactly one layer, lowering the stored cell's element type (the live state of the layer),
/// replacing or dropping the drawn object, and counting and scoring the layer that went.
/// </summary>
public abstract class ElementLayerMechanic : IGameMechanic, IElementGameMechanic
{
    private readonly ElementLayer[] layers;

    protected ElementLayerMechanic(params ElementLayer[] layers) => this.layers = layers;

    public abstract bool IsIce { get; }

    /// <summary>Layers never stand in a cell as pieces, so they shield nothing.</summary>
    public bool IsObstacle => false;

    public bool IsComplexObstacle(Tile? tile) => false;

    /// <summary>True for a stored cell whose element type is one of this mechanic's layers.</summary>
    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is not null && Find(levelTile.elementType) is not null;

    /// <summary>Layers claim no pieces.</summary>
    public bool IsCurrentMechanic(Tile tile) => false;

    public virtual void Reset()
    {
    }

    /// <summary>
    /// Appends the layer object of a claimed stored cell to <see cref="GameBoard.tileElements"/>, at the cell's
    /// position and the layer's drawing order; called once per claimed cell while the level is built.
    /// </summary>
    public void CreateElement(GameBoard gameBoard, LevelTile levelTile, int idx)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(levelTile);
        var layer = Find(levelTile.elementType)
            ?? throw new InvalidOperationException(GetType().Name + " does not own the layer " + levelTile.elementType + ".");
        var element = gameBoard.tilePool.GetElementPool(layer.Type).Get();
        element.view.Position = gameBoard.tilePositions[idx];
        element.view.SortingOrder = layer.DrawOrder;
        gameBoard.AddTileElement(element);
    }

    /// <summary>
    /// Removes one layer of cell <paramref name="idx"/> after the piece standing on it was exploded: the stored
    /// element type drops to the next layer (or None), the drawn object is replaced or removed, and the layer that
    /// went is counted, scored and shown. Does nothing when the cell no longer holds one of this mechanic's layers.
    /// </summary>
    public void DestroyElement(int idx, GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (idx < 0 || idx >= gameBoard.level.tiles.Count || gameBoard.level.tiles[idx] is not { } stored
            || Find(stored.elementType) is not { } layer)
        {
            return;
        }

        var old = idx < gameBoard.tileElements.Count ? gameBoard.tileElements[idx] : null;
        TileElement? replacement = null;
        if (layer.Next != ElementType.None)
        {
            replacement = gameBoard.tilePool.GetElementPool(layer.Next).Get();
            PlaceLowerLayer(replacement, old, gameBoard, idx);
        }

        old?.ReturnToPool();
        if (idx < gameBoard.tileElements.Count)
        {
            gameBoard.SetTileElementAt(idx, replacement);
        }

        stored.elementType = layer.Next;
        OnLayerDestroyed(layer.Type);
        CountLayer(gameBoard, layer.Type);
        gameBoard.fxPool.Show(layer.Effect, gameBoard.tilePositions[idx]);
        gameBoard.PlaySound(layer.Sound);
    }

    /// <summary>Counts a layer in the game state and adds its score, the way every layer that goes or comes is counted.</summary>
    protected static void CountLayer(GameBoard gameBoard, ElementType type)
    {
        gameBoard.gameState.AddElement(type);
        gameBoard.UpdateScore(gameBoard.gameConfig.GetElementScore(type));
    }

    /// <summary>Where the object of the layer left after a hit is drawn: by default exactly where the old one was.</summary>
    protected virtual void PlaceLowerLayer(TileElement lower, TileElement? old, GameBoard gameBoard, int idx)
    {
        lower.view.Position = old?.view.Position ?? gameBoard.tilePositions[idx];
        lower.view.SortingOrder = old?.view.SortingOrder ?? Find(lower.type)!.DrawOrder;
    }

    /// <summary>Called once for every layer this mechanic loses, before it is counted.</summary>
    protected virtual void OnLayerDestroyed(ElementType type)
    {
    }

    private ElementLayer? Find(ElementType type)
    {
        foreach (var layer in layers)
        {
            if (layer.Type == type)
            {
                return layer;
            }
        }

        return null;
    }
}
