using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Combos;

internal static class ComboFixtures
{
    /// <summary>
    /// Plays a combo swap as the input step does: the dragged piece and the piece it is dragged onto change cells
    /// at once, then the combo of (target, dragged) resolves on the board's own cell list and effect pools.
    /// </summary>
    public static Combo SwapAndResolve(GameBoard board, (int x, int y) dragged, (int x, int y) target)
    {
        var tileB = board.GetTile(dragged.x, dragged.y)!;
        var tileA = board.GetTile(target.x, target.y)!;
        var combo = new ComboDetector().GetCombo(tileA, tileB)
            ?? throw new InvalidOperationException("The two pieces make no combo.");
        board.SetTile(tileB, target.x, target.y);
        board.SetTile(tileA, dragged.x, dragged.y);
        (tileB.x, tileB.y) = target;
        (tileA.x, tileA.y) = dragged;
        combo.Resolve(board, board.tiles, board.fxPool);
        return combo;
    }

    public static string Picture(string text) => text.ReplaceLineEndings("\n");

    public static int CandiesCounted(GameBoard board) => board.gameState.collectedCandies.Values.Sum();

    public static int EffectsOut(GameBoard board, string name) => board.fxPool.GetPool(name).Taken.Count;
}
