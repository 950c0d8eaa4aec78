/*
 * Plays whole turns to check that coloured blocks and collectables react correctly when real
 * matches reach them. Most tests swipe two neighbouring cells, let the board run until it settles,
 * and then read pieces and counters. By then matches, falling, refills and the end-of-turn checks
 * have run, so the assertions stay with cells and counts that the random refills don't disturb.
 * The striped piece test is the exception: it explodes a tile directly and looks at the row before
 * anything falls.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Mechanics;

/// <summary>The mechanics of coloured blocks and collectables reached through real swaps, matches, explosions and gravity.</summary>
public class ColouredBlocksAndCollectablesInTurnsTests
{
    /// <summary>
    /// Timings comes from the turn fixtures and is passed on so that full turns can be run.
    /// </summary>
    private static HeadlessBoard Turns(string text, Action<Level>? adjust = null) => MechanicBoards.Load(text, adjust, Timings);

    [Theory]
    [InlineData("R", "[ColorBoxRed]", 1)]
    [InlineData("B", "[ColorBoxRed2]", 0)]
    public void A_two_layer_box_next_to_a_match_loses_a_layer_only_when_the_match_is_of_its_colour(string color, string after, int counted)
    {
        // The other colour sits where the third piece of the match is needed, so the board has no
        // match until the swipe.
        var other = color == "R" ? "B" : "R";
        var headless = Turns($"""
            Y P {color} P Y
            {color} {color} {other} [ColorBoxRed2] G
            G Y O P Y
            """);

        // The swipe brings the matching candy down to (2, 1), which completes three in a row right
        // beside the box at (3, 1).
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.Equal(after, TextGrid.PieceToken(headless.Board.GetTile(3, 1)));
        Assert.Equal(counted, headless.GameState.collectedSpecialBlocks[SpecialBlockType.ColorBoxRed2]);
    }

    [Fact]
    public void A_striped_line_wears_a_colour_box_collects_a_ball_opens_a_lily_and_leaves_a_cherry_where_it_stands()
    {
        var headless = Turns("""
            Bh G [ColorBoxRed2] (Cherry) (Ball) (MovableWaterlilly) Y
            G G Y G B O P
            """);
        var board = headless.Board;

        board.ExplodeTile(board.GetTile(0, 0), true);

        // The turn is not run any further, so cleared cells still show as dots. The blue striped
        // piece wears a red box, as a special piece ignores the box's colour, and the cherry is
        // not affected at all.
        Assert.Equal(". . [ColorBoxRed] (Cherry) . (MovableWaterlillyActive) .", headless.Render().Split('\n')[0]);
        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.ColorBoxRed2]);
        Assert.Equal(1, headless.GameState.collectedCollectables[CollectableType.Ball]);
        Assert.Equal(0, headless.GameState.collectedCollectables[CollectableType.Cherry]);
    }

    [Fact]
    public void A_collection_box_opens_after_the_match_that_meets_its_quota_and_its_cells_fill_from_above()
    {
        // The quota of 3 equals the size of the match, so this single swipe is just enough to open
        // the box.
        var headless = Turns("""
            Y P B P Y
            R R G [UnbreakableCollectionRed] [UnbreakableCollectionRed]
            G Y R [UnbreakableCollectionRed] [UnbreakableCollectionRed]
            B O Y G O
            """, level => level.unbreakable4x4Count[(int)CandyColor.Red] = 3);
        // The overlay is fetched before the turn because opening removes it from the list.
        var overlay = headless.Board.Mechanic<ColorUnbreakableBoxGameMechanic>().unbreakable4x4Tiles[0];
        Assert.Equal("3", overlay.counter.view.Text);

        headless.Swipe(2, 2, 2, 1);
        headless.RunUntilSettled();

        Assert.DoesNotContain("Unbreakable", headless.Render(), StringComparison.Ordinal);
        // Candies in these four cells show that the emptied cells took part in falling and
        // refilling again.
        Assert.All([(3, 1), (4, 1), (3, 2), (4, 2)], cell => Assert.IsAssignableFrom<Candy>(headless.Board.GetTile(cell.Item1, cell.Item2)));
        Assert.True(overlay.IsInPool);
        Assert.Equal("Destroy", overlay.view.LastTrigger);
        Assert.Empty(headless.Board.Mechanic<ColorUnbreakableBoxGameMechanic>().unbreakable4x4Tiles);
    }

    [Fact]
    public void A_match_beside_a_whole_linked_group_activates_both_and_the_group_vanishes_in_the_same_turn()
    {
        var headless = Turns("""
            Y R [ConnectedObs] G
            P R [ConnectedObs] Y
            B G R O
            O Y B P
            """);

        // The swipe puts an R at (1, 2) and completes column 1 from row 0 to row 2. Both linked
        // blocks stand beside that column, so one match activates the whole group.
        headless.Swipe(1, 2, 2, 2);
        headless.RunUntilSettled();

        Assert.DoesNotContain("ConnectedObs", headless.Render(), StringComparison.Ordinal);
        // Activation is what counts, once per block. The later vanishing adds nothing, so the
        // active type stays at 0.
        Assert.Equal(2, headless.GameState.collectedSpecialBlocks[SpecialBlockType.ConnectedObs]);
        Assert.Equal(0, headless.GameState.collectedSpecialBlocks[SpecialBlockType.ConnectedObsActive]);
    }

    [Fact]
    public void A_cherry_next_to_a_match_stays_and_one_at_the_bottom_of_its_column_is_collected_at_the_end_of_the_turn()
    {
        var headless = Turns("""
            Y P R P Y (Watermelon)
            R R B (Cherry) G P
            G Y O P Y (Cherry)
            """);

        // The match is made at the left. The cherry at (3, 1) touches it and stays, while the one
        // at (5, 2) is collected because it stands on the bottom row.
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.Equal("(Cherry)", TextGrid.PieceToken(headless.Board.GetTile(3, 1)));
        Assert.Equal(1, headless.GameState.collectedCollectables[CollectableType.Cherry]);
        // The watermelon drops only one row when the cherry below it leaves, so it does not reach
        // the bottom.
        Assert.Equal(0, headless.GameState.collectedCollectables[CollectableType.Watermelon]);
        Assert.Contains(GameBoard.CollectableSound, headless.Sounds);
        Assert.DoesNotContain("(Cherry)", headless.Render().Split('\n')[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_lily_opened_by_a_match_stays_open_through_that_turn_and_closes_at_the_end_of_the_next_one()
    {
        var headless = Turns("""
            Y P R P Y G B
            R R B [WaterLily] G O B
            G Y O P Y B O
            """);

        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();
        Assert.Equal("[WaterLilyActive]", TextGrid.PieceToken(headless.Board.GetTile(3, 1)));

        // This match of three B in column 6 is far from the lily at (3, 1), so the lily isn't hit
        // again and closes when the turn ends.
        headless.Swipe(5, 2, 6, 2);
        headless.RunUntilSettled();

        Assert.Equal("[WaterLily]", TextGrid.PieceToken(headless.Board.GetTile(3, 1)));
        Assert.Contains(EffectNames.WaterLilyTurnBackParticles, headless.Effects);
        // Only the opening is counted; closing again leaves the count at 1.
        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.WaterLily]);
    }

    [Fact]
    public void A_cherry_spawned_by_a_refill_on_the_bottom_row_is_collected_in_the_same_turn_and_no_more_are_spawned()
    {
        // On a board with one row, a refilled piece is on the bottom at once. The match empties
        // three cells and the chance is 100, yet the goal's amount of 1 limits the spawning to a
        // single cherry.
        var headless = Turns("R R B R G", level =>
        {
            level.goals = [new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = 1 }];
            level.collectableChance = 100;
        });

        headless.Swipe(2, 0, 3, 0);
        headless.RunUntilSettled();

        Assert.Equal(1, headless.GameState.collectedCollectables[CollectableType.Cherry]);
        Assert.Empty(headless.Board.eligibleCollectables);
        Assert.DoesNotContain("(Cherry)", headless.Render(), StringComparison.Ordinal);
    }
}
