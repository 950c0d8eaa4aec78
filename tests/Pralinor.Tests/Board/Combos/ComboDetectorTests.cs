/*
 * Puts two pieces side by side on a one-row board and checks which combo class ComboDetector picks
 * for them. Mixed pairs appear in both orders, since a bomb or a wrapped candy may be either the
 * target or the dragged piece. A null type means that no combo exists, as with a special candy
 * beside a plain one, or a bomb beside a block or a collectable.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Combos;

public class ComboDetectorTests
{
    [Theory]
    [InlineData("CB", "CB", typeof(TwoColorBombCombo))]
    [InlineData("CB", "Rw", typeof(ColorBombWithWrappedCandyCombo))]
    [InlineData("Gw", "CB", typeof(ColorBombWithWrappedCandyCombo))]
    [InlineData("CB", "Rh", typeof(ColorBombWithStripedCandyCombo))]
    [InlineData("Bv", "CB", typeof(ColorBombWithStripedCandyCombo))]
    [InlineData("CB", "Y", typeof(ColorBombWithCandyCombo))]
    [InlineData("P", "CB", typeof(ColorBombWithCandyCombo))]
    [InlineData("Rw", "Gw", typeof(TwoWrappedCandyCombo))]
    [InlineData("Rw", "Gh", typeof(WrappedWithStripedCandyCombo))]
    [InlineData("Ov", "Bw", typeof(WrappedWithStripedCandyCombo))]
    [InlineData("Rh", "Rv", typeof(TwoStripedCandyCombo))]
    [InlineData("Gv", "Yv", typeof(TwoStripedCandyCombo))]
    [InlineData("R", "G", null)]
    [InlineData("R", "R", null)]
    [InlineData("R", "Rh", null)]
    [InlineData("Gw", "G", null)]
    [InlineData("CB", "[Chocolate]", null)]
    [InlineData("[Marshmallow2]", "CB", null)]
    [InlineData("CB", "(Cherry)", null)]
    [InlineData("Rh", "(Ball)", null)]
    [InlineData("[Chocolate]", "Rw", null)]
    public void A_swap_makes_the_first_combo_of_the_table_that_fits(string a, string b, Type? expected)
    {
        var board = BoardFixtures.Grid(a + " " + b + " .");
        var (tileA, tileB) = (board.GetTile(0, 0)!, board.GetTile(1, 0)!);

        var combo = new ComboDetector().GetCombo(tileA, tileB);

        // The null-conditional call turns a missing combo into null, so the same assert covers the
        // rows that expect none.
        Assert.Equal(expected, combo?.GetType());
        if (combo is not null)
        {
            // The combo keeps the argument order even when the bomb comes second, so tileA remains
            // the target and tileB the dragged piece.
            Assert.Same(tileA, combo.tileA);
            Assert.Same(tileB, combo.tileB);
        }
    }
}
