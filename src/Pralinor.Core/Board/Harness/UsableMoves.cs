namespace Pralinor.Game.Common;

/// <summary>The moves a player can make on a settled board, as a bot sees them.</summary>
public static class UsableMoves
{
    /// <summary>
    /// The swaps the board would suggest (<see cref="GameBoard.GetSuggestedSwaps"/>: possible swaps without frozen
    /// pieces or blocks), then every other pair of neighbours that makes a combo and that input lets the player
    /// move. Each pair appears once, the left or upper piece dragged onto the other. Clears a shown hint.
    /// </summary>
    public static List<BoardMove> Of(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var suggested = board.GetSuggestedSwaps();
        var moves = new List<BoardMove>(suggested.Count);
        foreach (var swap in suggested)
        {
            moves.Add(new BoardMove(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y, IsCombo(board, swap.tileA, swap.tileB)));
        }

        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                AddComboPair(board, moves, x, y, x + 1, y);
                AddComboPair(board, moves, x, y, x, y + 1);
            }
        }

        return moves;
    }

    private static void AddComboPair(GameBoard board, List<BoardMove> moves, int x, int y, int otherX, int otherY)
    {
        if (board.GetTile(x, y) is not { } dragged || board.GetTile(otherX, otherY) is not { } target
            || !IsCombo(board, dragged, target) || !IsMovable(board, dragged, x, y) || !IsMovable(board, target, otherX, otherY))
        {
            return;
        }

        var move = new BoardMove(x, y, otherX, otherY, true);
        if (!moves.Contains(move))
        {
            moves.Add(move);
        }
    }

    // The input rules: blocks and pieces in ice can be neither dragged nor dragged onto.
    private static bool IsMovable(GameBoard board, Tile piece, int x, int y) =>
        piece is not SpecialBlock && !board.isIce(board.GetLevelTile(x, y));

    private static bool IsCombo(GameBoard board, Tile dragged, Tile target) => board.comboDetector.MakesCombo(target, dragged);
}
