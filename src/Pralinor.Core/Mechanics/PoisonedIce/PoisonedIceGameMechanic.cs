using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Poisoned ice over a piece: the piece is frozen and protected (the ice takes every hit meant for it), and at the
/// end of every turn in which no poisoned ice was destroyed the ice infects one neighbouring cell.
/// </summary>
public sealed class PoisonedIceGameMechanic : ElementLayerMechanic, ITurnEndUpdate
{
    public PoisonedIceGameMechanic()
        : base(new ElementLayer(
            ElementType.PoisonedIce, ElementType.None, LayerDrawOrders.OverPiece, EffectNames.PoisonedIceExplosion, "Ice"))
    {
    }

    /// <summary>Some poisoned ice was destroyed since the last turn end; that turn does not spread.</summary>
#pragma warning disable IDE1006 // a given name of the game
    public bool explodedPoisonedIce { get; private set; }

    // Reused at every turn end: the pieces on poisoned ice the spread starts from.
    private readonly List<Tile> frozen = [];
#pragma warning restore IDE1006

    public override bool IsIce => true;

    public override void Reset() => explodedPoisonedIce = false;

    /// <summary>
    /// Once per turn, when the board is stable: unless poisoned ice was destroyed in the turn, infects the first
    /// free neighbour (left, right, below, above) of the poisoned-ice pieces taken in shuffled order, plays
    /// "ChocolateExpand" and recomputes the possible swaps. At most one cell is infected.
    /// </summary>
    public ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (explodedPoisonedIce)
        {
            explodedPoisonedIce = false;
            return ValueTask.CompletedTask;
        }

        frozen.Clear();
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is not null && IsPoisoned(gameBoard, piece.x, piece.y))
            {
                frozen.Add(piece);
            }
        }

        if (frozen.Count > 0)
        {
            Spread(gameBoard);
        }

        return ValueTask.CompletedTask;
    }

    private void Spread(GameBoard gameBoard)
    {
        var target = NeighbourSpread.FindTarget(
            gameBoard, frozen, static (board, x, y) => NeighbourSpread.HoldsPlainPiece(board, x, y) && !IsPoisoned(board, x, y));
        if (target is (int targetX, int targetY))
        {
            CreatePoisonedIce(gameBoard, targetX, targetY);
            gameBoard.PlaySound("ChocolateExpand");
            gameBoard.UpdatePossibleSwaps();
        }
    }

    /// <summary>
    /// Lays poisoned ice in the cell, replacing whatever layer it had (the old layer's object goes back to its
    /// pool), and counts, scores and shows the new layer. Returns the new layer object.
    /// </summary>
    public TileElement CreatePoisonedIce(GameBoard gameBoard, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (!gameBoard.IsInside(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), "(" + x + ", " + y + ") is not a cell of the board.");
        }

        var idx = x + (y * gameBoard.level.width);
        var element = gameBoard.tilePool.GetElementPool(ElementType.PoisonedIce).Get();
        var position = gameBoard.GetCellPosition(x, y);
        element.view.Position = position;
        element.view.SortingOrder = LayerDrawOrders.OverPiece;
        var stored = gameBoard.level.tiles[idx] ??= new EmptyTile();
        stored.elementType = ElementType.PoisonedIce;
        // The replaced layer's object would otherwise stay drawn under the new ice.
        gameBoard.tileElements[idx]?.ReturnToPool();
        gameBoard.SetTileElementAt(idx, element);
        CountLayer(gameBoard, ElementType.PoisonedIce);
        gameBoard.fxPool.Show(EffectNames.PoisonedIceSpawn, position);
        return element;
    }

    protected override void OnLayerDestroyed(ElementType type) => explodedPoisonedIce = true;

    private static bool IsPoisoned(GameBoard gameBoard, int x, int y) =>
        gameBoard.GetLevelTile(x, y)?.elementType == ElementType.PoisonedIce;
}
