/*
 * Checks the object pools that supply the board's pieces and effects: creating, handing out,
 * taking back and refusing wrong returns. A piece knows its pool and goes back through
 * ReturnToPool, which hides its view and stops its animations, so the next Get hands it out fresh.
 * The later tests use a whole board, where making a special candy swaps pieces between pools and
 * shows an effect that returns by itself after its lifetime. The last one covers the picture
 * names.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class PoolTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so the view count
    /// starts afresh every time.
    /// </summary>
    private readonly GameRuntime runtime = GameRuntime.CreateHeadless();

    [Fact]
    public void A_pool_pre_creates_hands_out_creates_more_when_empty_and_takes_back()
    {
        var pool = new ObjectPool<Candy>("RedCandy", () => new Candy(), 2, new PoolViews(runtime.View, runtime.Tweens));
        pool.Initialize();
        // The repeated call must add nothing; the free count would be 4 otherwise.
        pool.Initialize();
        Assert.Equal(2, pool.FreeCount);

        var taken = new[] { pool.Get(), pool.Get(), pool.Get() };

        Assert.Equal(0, pool.FreeCount);
        Assert.Equal(taken, pool.Taken);
        Assert.All(taken, candy => Assert.True(candy.view.IsShown && !candy.IsInPool && ReferenceEquals(candy.Pool, pool)));
        // Two views from the pre-created candies and one from the candy made when the pool ran
        // empty.
        Assert.Equal(3, runtime.View.Count);

        taken[1].ReturnToPool();
        // Compared as a set, because the order of Taken may change when an object leaves it.
        Assert.Equal([taken[0], taken[2]], pool.Taken.ToHashSet());
        Assert.False(taken[1].view.Visible);

        pool.Reset();
        Assert.Empty(pool.Taken);
        Assert.Equal(3, pool.FreeCount);
        // After the reset the pool reuses one of its three candies instead of creating a fourth.
        Assert.Contains(pool.Get(), taken);
    }

    [Fact]
    public void Returning_twice_or_to_another_pool_is_refused()
    {
        var views = new PoolViews(runtime.View, runtime.Tweens);
        var red = new ObjectPool<Candy>("RedCandy", () => new Candy(), 0, views);
        var blue = new ObjectPool<Candy>("BlueCandy", () => new Candy(), 0, views);
        var candy = red.Get();
        candy.ReturnToPool();

        // Three wrong returns: a candy already back in its pool, a red candy given to the blue
        // pool, and a candy that never came from a pool.
        Assert.Throws<InvalidOperationException>(candy.ReturnToPool);
        Assert.Throws<InvalidOperationException>(() => blue.Return(red.Get()));
        Assert.Throws<InvalidOperationException>(new Candy().ReturnToPool);
    }

    [Fact]
    public void A_piece_is_shown_fresh_and_its_animations_stop_when_it_goes_back()
    {
        var pool = new ObjectPool<Candy>("RedCandy", () => new Candy(), 0, new PoolViews(runtime.View, runtime.Tweens));
        var candy = pool.Get();
        candy.view.Alpha = 0.3f;
        candy.view.Rotation = 40f;
        runtime.Tweens.MoveTo(candy.view, new System.Numerics.Vector3(5, 0, 0), 1.0);

        candy.ReturnToPool();
        // Twice the length of the move, so an animation still running would have carried the view
        // to x = 5.
        runtime.Scheduler.AdvanceTime(2.0);

        Assert.Equal(System.Numerics.Vector3.Zero, candy.view.Position);
        Assert.Equal((1f, 0f), (candy.view.Alpha, candy.view.Rotation));
        Assert.Same(candy, pool.Get());
        Assert.True(candy.view.IsShown);
    }

    [Fact]
    public void A_special_candy_put_into_a_cell_sends_the_old_piece_back_to_its_own_pool()
    {
        var board = Grid("R G B\nY P O");
        // The green candy at 1,0. It must go back to the green pool although the piece replacing
        // it is red.
        var old = board.GetTile(1, 0)!;
        var greenPool = board.tilePool.GetCandyPool(CandyColor.Green);

        var wrapped = board.CreateWrappedTile(1, 0, CandyColor.Red);

        Assert.True(old.IsInPool);
        Assert.Same(greenPool, old.Pool);
        Assert.DoesNotContain(old, board.tiles);
        Assert.Same(wrapped, board.GetTile(1, 0));
        Assert.Equal((board, 1, 0), (wrapped.board, wrapped.x, wrapped.y));
        Assert.Equal(board.GetCellPosition(1, 0), wrapped.view.Position);
        // Creating the special candy also shows exactly one spawn effect, placed on the same cell.
        var spawn = Assert.Single(board.fxPool.GetPool(EffectNames.SpawnParticles).Taken);
        Assert.Equal(wrapped.view.Position, spawn.view.Position);
    }

    [Fact]
    public void The_four_creation_operations_make_their_kind_of_special_candy()
    {
        var board = Grid("R G B Y");

        board.CreateHorizontalStripedTile(0, 0, CandyColor.Blue);
        board.CreateVerticalStripedTile(1, 0, CandyColor.Yellow);
        board.CreateWrappedTile(2, 0, CandyColor.Purple);
        board.CreateColorBomb(3, 0);

        Assert.Equal("Bh Yv Pw CB", TextGrid.Render(board));
        // The picture follows the kind and colour of the new candy, not the piece that was in the
        // cell before.
        Assert.Equal(
            ["striped_h_blue", "striped_v_yellow", "wrapped_purple", "color_bomb"],
            board.tiles.Select(tile => tile!.view.PictureName));
    }

    [Fact]
    public void Effects_go_back_to_their_pool_after_their_lifetime()
    {
        var board = Grid("R G B");
        board.CreateSpawnParticles(new System.Numerics.Vector3(1, 2, 0));
        var pool = board.fxPool.GetPool(EffectNames.SpawnParticles);
        Assert.Single(pool.Taken);

        // Reads the lifetime from the default pool sizes and goes slightly past it, so the check
        // follows a changed default.
        board.Runtime.Scheduler.AdvanceTime(new PoolSizes().effectSeconds + 0.1);

        Assert.Empty(pool.Taken);
    }

    [Fact]
    public void An_unlisted_effect_cannot_be_shown()
    {
        var board = Grid("R G B");

        var error = Assert.Throws<KeyNotFoundException>(() => board.fxPool.Show("sparkles", default));
        Assert.Contains("sparkles", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A new word starts at a capital, and digits stay with the word before them. In a run of
    /// capitals the last one opens the next word, so "NMCollectable" gives "nm_collectable".
    /// </summary>
    [Theory]
    [InlineData("Red", "red")]
    [InlineData("ColorBoxRed2", "color_box_red2")]
    [InlineData("NMCollectableGenerator", "nm_collectable_generator")]
    [InlineData("MultilayerBlock8", "multilayer_block8")]
    [InlineData("Honeycomb2Alt", "honeycomb2_alt")]
    public void Picture_names_are_lower_case_words(string kind, string words) =>
        Assert.Equal(words, PictureNames.Words(kind));
}
