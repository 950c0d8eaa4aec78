using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Chocolate: one hit takes it, and at the end of every turn in which no chocolate was destroyed next to a match,
/// one chocolate eats a neighbouring piece and grows into its cell.
/// </summary>
public sealed class ChocolateGameMechanic : BlockMechanic, ITurnEndUpdate
{
    /// <summary>Some chocolate was destroyed through this mechanic since the last turn end; that turn does not grow.</summary>
#pragma warning disable IDE1006 // a given name of the game
    public bool explodedChocolate { get; private set; }

    // Reused at every turn end: the chocolates the growth starts from.
    private readonly List<Tile> chocolates = [];
#pragma warning restore IDE1006

    /// <summary>Chocolate is no obstacle: an explosion over it also reaches the layer under it.</summary>
    public override bool IsObstacle => false;

    public override void Reset() => explodedChocolate = false;

    /// <summary>Removes a chocolate hit next to a match, counts and scores it, plays "Chocolate" and stops this turn's growth.</summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        if (tile is not Chocolate chocolate)
        {
            return;
        }

        BlockSteps.Downgrade(gameBoard, chocolate, blockIdx, null);
        explodedChocolate = true;
        gameBoard.PlaySound("Chocolate");
    }

    /// <summary>
    /// Once per turn, when the board is stable: unless chocolate was destroyed in the turn, the first chocolate (in
    /// shuffled order) with a neighbouring candy (left, right, below, above) eats it, uncounted, and grows into its
    /// cell; plays "ChocolateExpand" and recomputes the possible swaps. At most one piece is eaten.
    /// </summary>
    public ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (!explodedChocolate)
        {
            Grow(gameBoard);
        }

        explodedChocolate = false;
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Puts a new chocolate into the cell and shows the spawn effect. A piece standing there is eaten: it goes back
    /// to its pool uncounted.
    /// </summary>
    public Chocolate CreateChocolate(GameBoard gameBoard, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        gameBoard.GetTile(x, y)?.ReturnToPool();
        var chocolate = (Chocolate)gameBoard.tilePool.GetSpecialBlockPool(SpecialBlockType.Chocolate).Get();
        chocolate.board = gameBoard;
        chocolate.x = x;
        chocolate.y = y;
        var position = gameBoard.GetCellPosition(x, y);
        chocolate.view.Position = position;
        gameBoard.SetTile(chocolate, x, y);
        gameBoard.CreateSpawnParticles(position);
        return chocolate;
    }

    protected override bool Claims(SpecialBlockType type) => type == SpecialBlockType.Chocolate;

    protected override bool IsLayered(SpecialBlockType type) => false;

    private void Grow(GameBoard gameBoard)
    {
        chocolates.Clear();
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is Chocolate)
            {
                chocolates.Add(piece);
            }
        }

        if (chocolates.Count > 0)
        {
            Spread(gameBoard);
        }
    }

    private void Spread(GameBoard gameBoard)
    {
        if (NeighbourSpread.FindTarget(gameBoard, chocolates, static (board, x, y) => NeighbourSpread.HoldsPlainPiece(board, x, y))
            is not (int targetX, int targetY))
        {
            return;
        }

        CreateChocolate(gameBoard, targetX, targetY);
        gameBoard.PlaySound("ChocolateExpand");
        gameBoard.UpdatePossibleSwaps();
    }
}
