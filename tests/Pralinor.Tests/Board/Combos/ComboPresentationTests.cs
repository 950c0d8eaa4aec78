/*
 * Checks what a combo shows and plays, as opposed to what it clears. Each case writes two pieces
 * into a shared base board, listens to the effect pool and resolves the swap with SwapAndResolve.
 * Effects are matched by name and cell position, and the sound by being the last one played. A
 * second test covers striped candies that come back from the pool.
 */
using System.Numerics;
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Combos.ComboFixtures;

namespace Pralinor.Tests.Board.Combos;

public class ComboPresentationTests
{
    private const string Base =
        """
        B G O P Y
        O P Y B G
        Y B G O P
        G O P Y B
        """;

    /// <summary>Two pieces put into the base board, the swap, the combo's own effect and the cell it shows on, and the last sound.</summary>
    public static TheoryData<string, string, (int, int), (int, int), string, (int, int), string> Cases => new()
    {
        { "CB", "Y", (2, 1), (1, 1), EffectNames.ColorBombExplosion, (1, 1), "ColorBomb" },
        { "Rh", "CB", (2, 1), (1, 1), EffectNames.ColorBombExplosion, (1, 1), "ColorBomb" },
        { "Gw", "CB", (2, 1), (1, 1), EffectNames.ColorBombExplosion, (1, 1), "ColorBomb" },
        { "CB", "CB", (2, 1), (1, 1), EffectNames.BigBombExplosion, (2, 1), "ColorBomb" },
        { "Rw", "Gw", (2, 1), (1, 1), EffectNames.WrappedCandyExplosion, (1, 1), "CandyWrap" },
        { "Rw", "Gv", (2, 1), (1, 1), EffectNames.VerticalStripedCandyExplosion, (0, 3), "LineVerticalHorizontal" },
        { "Rh", "Gh", (2, 1), (1, 1), EffectNames.HorizontalStripedCandyExplosion, (4, 2), "LineVerticalHorizontal" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_combo_shows_its_effect_where_it_belongs_and_ends_with_its_sound(
        string atTarget, string atDragged, (int x, int y) dragged, (int x, int y) target, string effect,
        (int x, int y) effectCell, string sound)
    {
        // Splits the base into rows of cells, so the indexes run row first: [y][x].
        var rows = Base.ReplaceLineEndings("\n").Split('\n').Select(row => row.Split(' ')).ToArray();
        rows[target.y][target.x] = atTarget;
        rows[dragged.y][dragged.x] = atDragged;
        var headless = HeadlessBoard.FromText(string.Join("\n", rows.Select(row => string.Join(" ", row))));
        var board = headless.Board;
        var shown = new List<(string name, Vector3 position)>();
        board.fxPool.Shown += (name, position) => shown.Add((name, position));

        SwapAndResolve(board, dragged, target);
        // Read before the clock moves, because a sound played during the step would take the last
        // place.
        Assert.Equal(sound, headless.Sounds[^1]);
        // The big bomb effect appears only after its own delay; one more frame makes sure it is
        // out.
        headless.Step(TwoColorBombCombo.BigBombEffectDelay + (1.0 / 60));

        Assert.Contains((effect, board.GetCellPosition(effectCell.x, effectCell.y)), shown);
    }

    [Fact]
    public void A_striped_candy_swapped_into_a_combo_in_a_later_life_shows_no_stripes_of_its_former_one()
    {
        var headless = HeadlessBoard.FromText(Base);
        var board = headless.Board;
        var first = board.CreateHorizontalStripedTile(0, 3, CandyColor.Red);
        board.ExplodeTileNonRecursive(first, null);
        Assert.True(first.IsInPool);

        var again = board.CreateHorizontalStripedTile(2, 0, CandyColor.Red);
        board.CreateHorizontalStripedTile(3, 0, CandyColor.Green);
        // Guards the setup: the test says something only if the pool hands out the very object
        // that exploded on row 3.
        Assert.Same(first, again);
        var shown = new List<string>();
        // Subscribed after the first life has ended, so that its explosion is not counted.
        board.fxPool.Shown += (name, _) => shown.Add(name);

        SwapAndResolve(board, (2, 0), (3, 0));

        // Rows 0 and 1 only: ten pieces, one stripe each, none on row 3 of the first life.
        Assert.Equal(10, shown.Count(name => name == EffectNames.HorizontalStripedCandyExplosion));
    }
}
