/*
 * Plays colour bomb swaps on small drawn boards and compares the board's text picture with the
 * expected one. SwapAndResolve exchanges the two pieces and resolves the combo at once, so the
 * first asserts see the board before scheduled work has run. Delayed explosions, gravity and
 * refills come only when a test moves the simulated clock forward. Delays that matter are
 * therefore written into gameConfig before the swap.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Combos.ComboFixtures;

namespace Pralinor.Tests.Board.Combos;

public class ColorBombComboTests
{
    /// <summary>
    /// One step of a 60 Hz clock, the margin that puts a check clearly before or after a delay
    /// instead of on the moment the work is due.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Fact]
    public void With_a_plain_candy_every_candy_of_its_colour_explodes_and_a_wrapped_one_takes_its_square()
    {
        var headless = HeadlessBoard.FromText(
            """
            CB G B O P
            O P Y B Gw
            Y B O P Y
            B Y P G O
            """);
        var board = headless.Board;

        SwapAndResolve(board, (1, 0), (0, 0));

        // The greens at (0,0), where the dragged candy landed, and (3,3) go alone. The wrapped one
        // at (4,1) also takes columns 3 and 4 of rows 0 to 2.
        Assert.Equal(
            Picture(
                """
                . . B . .
                O P Y . .
                Y B O . .
                B Y P . O
                """),
            TextGrid.Render(board));
        Assert.Equal("PlaySound ColorBomb", headless.Presenter.Requests.Last(r => r.StartsWith("PlaySound", StringComparison.Ordinal)));
        // The bomb's own burst, and the combo's where the dragged candy landed.
        Assert.Equal(2, EffectsOut(board, EffectNames.ColorBombExplosion));
        // Still locked, because gravity has yet to fill the holes.
        Assert.True(board.inputLocked);
    }

    [Fact]
    public void With_a_striped_candy_every_candy_of_its_colour_turns_striped_at_random_and_all_explode_after_the_delay()
    {
        const string Drawn =
            """
            CB Rh B G O
            G O R P Y
            R Y P R B
            O R G Y R
            """;
        var random = new ScriptedRandom();
        var headless = HeadlessBoard.Load(() => TextGrid.Parse(Drawn), randomRange: random.Range);
        headless.Arrange(Drawn);
        var board = headless.Board;
        board.gameConfig.explodeGeneratedTilesDelayBefore = 0.3f;
        // Keeps gravity back long enough for the picture taken one frame after the explosion, at
        // about 0.317 s, to show the holes.
        board.gameConfig.gravityFallDelay = 0.15f;
        var scheduler = headless.Runtime.Scheduler;
        // One draw per red candy, walking from the last cell to the first: 0 horizontal, 1 vertical.
        random.Enqueue(0, 1, 1, 0, 1, 0);

        SwapAndResolve(board, (1, 0), (0, 0));

        // The swapped striped candy, met last, also cleared its own row before it was replaced.
        var converted = Picture(
            """
            Rh . . . .
            G O Rv P Y
            Rh Y P Rv B
            O Rv G Y Rh
            """);
        // The draws 0, 1, 1, 0, 1, 0 fall in turn on (4,3), (1,3), (3,2), (0,2), (2,1) and (0,0).
        Assert.Equal(converted, TextGrid.Render(board));
        // The wait for the explosion leaves input open; the lock comes with the explosion itself,
        // as checked further down.
        Assert.False(board.inputLocked);

        scheduler.AdvanceTime(0.3 - Frame);
        Assert.Equal(converted, TextGrid.Render(board));
        scheduler.AdvanceTime(2 * Frame);

        // Rows 0, 2, 3 and columns 1, 2, 3 went with the six new stripes; gravity has not moved anything yet.
        Assert.Equal(
            Picture(
                """
                . . . . .
                G . . . Y
                . . . . .
                . . . . .
                """),
            TextGrid.Render(board));
        Assert.True(board.inputLocked);
        headless.RunUntilSettled();
        Assert.DoesNotContain(null, board.tiles);
    }

    [Fact]
    public void With_a_wrapped_candy_every_candy_of_its_colour_turns_wrapped_and_the_swapped_one_fires_first()
    {
        var headless = HeadlessBoard.FromText(
            """
            B Y B G O
            G O CB Pw Y
            R Y O B P
            O P G Y P
            """);
        var board = headless.Board;
        board.gameConfig.explodeGeneratedTilesDelayBefore = 0.3f;

        SwapAndResolve(board, (2, 1), (3, 1));

        // The bomb lands on (3,1) and the wrapped candy on (2,1), whose square empties columns 1
        // to 3 of rows 0 to 2. A wrapped candy stands at (2,1) again, next to those made from the
        // purples at (1,3), (4,2) and (4,3).
        Assert.Equal(
            Picture(
                """
                B . . . O
                G . Pw . Y
                R . . . Pw
                O Pw G Y Pw
                """),
            TextGrid.Render(board));
        headless.Step(0.3 + Frame);
        Assert.All(board.tiles.OfType<WrappedCandy>(), wrapped => Assert.NotEqual(CandyColor.Purple, wrapped.color));
        headless.RunUntilSettled();
        Assert.DoesNotContain(null, board.tiles);
    }

    [Fact]
    public void Two_colour_bombs_clear_every_piece_once_and_gravity_waits_the_configured_pause()
    {
        var headless = HeadlessBoard.FromText(
            """
            CB CB R [Chocolate]
            G Bh Y O
            P Rw O B
            """);
        var board = headless.Board;
        board.gameConfig.afterTwoColorBombExplosionDelay = 0.5f;
        var scheduler = headless.Runtime.Scheduler;

        SwapAndResolve(board, (1, 0), (0, 0));

        Assert.All(board.tiles, Assert.Null);
        // Twelve cells less two bombs and one chocolate leave nine candies. A piece cleared again
        // by the striped or wrapped candy's own reach would raise the count.
        Assert.Equal(9, CandiesCounted(board));
        Assert.Equal(1, board.gameState.collectedSpecialBlocks.GetValueOrDefault(SpecialBlockType.Chocolate));
        Assert.Equal(0, EffectsOut(board, EffectNames.BigBombExplosion));
        Assert.True(board.inputLocked);

        scheduler.AdvanceTime(TwoColorBombCombo.BigBombEffectDelay + Frame);
        Assert.Equal(1, EffectsOut(board, EffectNames.BigBombExplosion));
        // Brings the clock to two frames short of the 0.5 s pause, where the board must still be
        // empty; the three frames after that pass the pause by one.
        scheduler.AdvanceTime(0.5 - TwoColorBombCombo.BigBombEffectDelay - (3 * Frame));
        Assert.All(board.tiles, Assert.Null);
        scheduler.AdvanceTime(3 * Frame);
        Assert.DoesNotContain(null, board.tiles);
        headless.RunUntilSettled();
    }
}
