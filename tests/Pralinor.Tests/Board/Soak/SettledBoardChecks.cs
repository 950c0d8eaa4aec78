/*
 * Gathers broken rules of a settled board as text, so that one failing turn can report them
 * together. Problems is the entry point: CheckCells walks the grid and passes each piece it finds
 * to CheckPiece, CheckPools compares the pools with the grid, and Problems itself looks at locks,
 * pending work, faults and the swap list. They share one list and add to it without stopping at
 * the first finding. Call it once the board has run until settled, since a turn still in progress
 * would be reported as broken.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Soak;

/// <summary>What must hold on every board after a settled turn, as a list of broken rules (empty when all hold).</summary>
internal static class SettledBoardChecks
{
    /// <summary>
    /// The cell and pool checks come first, so the report opens with where pieces are and then
    /// tells what state the turn was left in.
    /// </summary>
    public static List<string> Problems(HeadlessBoard headless)
    {
        var board = headless.Board;
        var problems = new List<string>();
        CheckCells(board, problems);
        CheckPools(board, problems);
        if (board.inputLocked || board.currentlySwapping || board.currentlyAwarding)
        {
            problems.Add("input is still locked: inputLocked " + board.inputLocked + ", currentlySwapping "
                + board.currentlySwapping + ", currentlyAwarding " + board.currentlyAwarding);
        }

        var scheduler = headless.Runtime.Scheduler;
        // The hint timer must be running on a settled board, as the next check demands, so it must
        // not count as pending work here; otherwise the two checks could not both pass.
        if (scheduler.HasPendingWork)
        {
            problems.Add("work other than the hint timer is still waiting on the clock");
        }

        if (!board.IsHintTimerRunning)
        {
            problems.Add("no hint timer was started when the turn settled");
        }

        problems.AddRange(scheduler.Faults.Select(fault => "a flow faulted: " + fault.Exception));
        // The swaps are detected afresh from the grid and compared by description with the stored
        // list. SequenceEqual also compares order, so the same swaps listed in another order count
        // as stale.
        var detected = board.DetectPossibleSwaps().Select(BoardFixtures.Describe);
        if (!detected.SequenceEqual(board.possibleSwaps.Select(BoardFixtures.Describe)))
        {
            problems.Add("possibleSwaps is stale: it lists " + string.Join(" ", board.possibleSwaps.Select(BoardFixtures.Describe))
                + ", the grid has " + string.Join(" ", detected));
        }

        return problems;
    }

    private static void CheckCells(GameBoard board, List<string> problems)
    {
        // Keyed by reference, so two pieces that look alike stay apart and a hit means the very
        // same object lies in two cells.
        var seen = new Dictionary<Tile, (int x, int y)>(ReferenceEqualityComparer.Instance);
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                var piece = board.GetTile(x, y);
                var isHole = board.GetLevelTile(x, y) is HoleTile;
                if (piece is null)
                {
                    // Refills stop at the first block from the top; below one only the gem generator fills cells.
                    if (!isHole && !BlockAbove(board, x, y))
                    {
                        problems.Add("(" + x + ", " + y + ") was left empty with no block above it");
                    }

                    continue;
                }

                if (isHole)
                {
                    problems.Add("the hole (" + x + ", " + y + ") holds a piece");
                }

                if (seen.TryGetValue(piece, out var other))
                {
                    problems.Add("one piece is in (" + other.x + ", " + other.y + ") and in (" + x + ", " + y + ")");
                }

                // Overwrites the earlier cell on a duplicate. A piece in (0, 0), (1, 0) and (2, 0)
                // is reported as the pair (0, 0) and (1, 0), then as (1, 0) and (2, 0).
                seen[piece] = (x, y);
                CheckPiece(board, piece, x, y, problems);
            }
        }
    }

    private static void CheckPiece(GameBoard board, Tile piece, int x, int y, List<string> problems)
    {
        var cell = "(" + x + ", " + y + ")";
        if (piece.x != x || piece.y != y)
        {
            problems.Add("the piece in " + cell + " says it is at (" + piece.x + ", " + piece.y + ")");
        }

        if (piece.IsInPool)
        {
            problems.Add("the piece in " + cell + " is also in its pool");
        }

        if (!ReferenceEquals(piece.board, board))
        {
            problems.Add("the piece in " + cell + " belongs to another board");
        }

        if (board.HasMatch(x, y))
        {
            problems.Add("the candy in " + cell + " still lies on a line of three");
        }

        // The drawn position must equal the cell's position exactly, with no tolerance, so a fall
        // or swap animation that stops just short shows up here.
        if (!piece.view.IsShown || piece.view.Position != board.GetCellPosition(x, y))
        {
            problems.Add("the piece in " + cell + " is drawn at " + piece.view.Position + (piece.view.IsShown ? "" : " (hidden)")
                + " instead of its cell " + board.GetCellPosition(x, y));
        }
    }

    /// <summary>
    /// Row 0 is the top, so the search climbs from the row above: for (2, 3) it looks at rows 2, 1
    /// and 0. In row 0 the loop does not run and the answer is false.
    /// </summary>
    private static bool BlockAbove(GameBoard board, int x, int y)
    {
        for (var row = y - 1; row >= 0; row--)
        {
            if (board.GetTile(x, row) is SpecialBlock)
            {
                return true;
            }
        }

        return false;
    }

    // Every piece out of its pool is on the board: none lost on the way, none both in a cell and free.
    private static void CheckPools(GameBoard board, List<string> problems)
    {
        // OfType drops the null entries of empty cells, and the set compares by reference to match
        // the pools' own objects.
        var onBoard = board.tiles.OfType<PooledObject>().Concat(board.tileElements.OfType<PooledObject>())
            .ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var pool in board.tilePool.Pools)
        {
            // The type test limits the count to pieces and layers; other kinds of pooled object
            // may be out of their pool without lying on a cell.
            var lost = pool.TakenObjects.Count(taken => taken is Tile or TileElement && !onBoard.Contains(taken));
            if (lost > 0)
            {
                problems.Add(lost + " object(s) of pool " + pool.Name + " are out of the pool but on no cell");
            }
        }

        // CheckPiece covers pieces that are both placed and free; this does the same for the
        // layers of the cells.
        foreach (var element in board.tileElements.OfType<TileElement>().Where(element => element.IsInPool))
        {
            problems.Add("a layer of cell " + board.tileElements.IndexOf(element) + " is also in its pool");
        }
    }
}
