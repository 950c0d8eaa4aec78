/*
 * Checks what is destroyed, counted and scored when matches and special candies go off. Most tests
 * call HandleMatches directly and read the board before stepping the clock, so gaps are still open
 * and nothing has fallen. TurnTestMechanic stands for a real mechanic: it claims the kinds it is
 * given and logs the hits the board passes to it, which shows where the board acts itself and
 * where it hands over.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Turn;

public class ExplosionTests
{
    [Fact]
    public void A_chain_reaches_through_stripes_and_wrappers_and_counts_every_piece_once()
    {
        // The three reds match, the striped one clears row 0 and so sets off Bw, whose blast takes
        // the cells around it, P, O and G below included. Only G and B at the lower left are out
        // of reach.
        var headless = TurnBoard(
            """
            R R Rh Bw Y
            G B P O G
            """);

        headless.Board.HandleMatches(false);

        AssertPicture(
            """
            . . . . .
            G B . . .
            """,
            headless);
        var state = headless.GameState;
        Assert.Equal(
            [3, 1, 1, 1, 1, 1],
            new[] { CandyColor.Red, CandyColor.Blue, CandyColor.Yellow, CandyColor.Purple, CandyColor.Orange, CandyColor.Green }
                .Select(color => state.collectedCandies[color]));
        // Eight pieces at 10 points each. Bw's blast reaches back over cells the match already
        // took, and a second count would show here, in the colours and in the sounds.
        Assert.Equal(80, state.score);
        Assert.Equal(8, headless.Sounds.Count(sound => sound == GameBoard.ExplosionSound));
        Assert.Equal(3, headless.Effects.Count(effect => effect == EffectNames.HorizontalStripedCandyExplosion));
        Assert.Single(headless.Effects, EffectNames.WrappedCandyExplosion);
    }

    [Fact]
    public void A_piece_on_poisoned_ice_survives_its_match_while_the_ice_takes_the_hit()
    {
        var poisonedIce = new TurnTestMechanic { elements = [ElementType.PoisonedIce] };
        var headless = TurnBoard("R R R@PoisonedIce G", poisonedIce);

        headless.Board.HandleMatches(false);

        AssertPicture(". . R@PoisonedIce G", headless);
        // The log gives the cell's index, 2. The red above the ice is neither destroyed nor
        // collected, hence two reds and not three.
        Assert.Equal(["DestroyElement 2"], poisonedIce.log);
        Assert.Equal(2, headless.GameState.collectedCandies[CandyColor.Red]);
    }

    /// <summary>
    /// In the first case the block touches the matched red at (2,0). In the second it lies at
    /// (3,1), under the G that the stripe destroys, and touches no matched piece, so the log stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("R R R [Marshmallow] B\nG B P O Y", "DestroyBlock 3,0 by 2,0")]
    [InlineData("R R Rh G B\nG B P [Marshmallow] Y", "")]
    public void A_block_is_hit_by_a_plain_match_beside_it_but_not_by_what_a_stripe_destroys_beside_it(
        string picture, string hits)
    {
        var marshmallow = new TurnTestMechanic { blocks = [SpecialBlockType.Marshmallow] };
        var headless = TurnBoard(picture, marshmallow);

        headless.Board.HandleMatches(false);

        Assert.Equal(hits, string.Join("; ", marshmallow.log));
    }

    [Fact]
    public void A_block_no_mechanic_claims_goes_in_one_hit_counted_and_scored()
    {
        // Only the block at (3,0) touches the match. The one below it is diagonal to the last red,
        // and a destroyed block does not pass the hit on.
        var headless = TurnBoard(
            """
            R R R [Marshmallow] B
            G B P [Marshmallow] Y
            """);

        headless.Board.HandleMatches(false);

        AssertPicture(
            """
            . . . . B
            G B P [Marshmallow] Y
            """,
            headless);
        Assert.Equal(1, headless.GameState.collectedSpecialBlocks[SpecialBlockType.Marshmallow]);
        // Three reds and one block, each worth 10.
        Assert.Equal(40, headless.GameState.score);
    }

    [Fact]
    public void A_collectable_that_leaves_only_at_the_bottom_ignores_matches_and_single_explosions()
    {
        var cherries = new TurnTestMechanic { collectables = [CollectableType.Cherry], collectsAtBottom = true };
        var headless = TurnBoard(
            """
            R R R (Cherry)
            G B P O
            """,
            cherries);

        headless.Board.HandleMatches(false);
        // A direct explosion is tried as well as the match beside it, since the two reach the
        // collectable by different ways.
        headless.Board.ExplodeTileNonRecursive(headless.Board.GetTile(3, 0), null);

        AssertPicture(
            """
            . . . (Cherry)
            G B P O
            """,
            headless);
        Assert.Empty(cherries.log);
    }

    [Fact]
    public void A_collectable_hit_by_a_match_beside_it_goes_to_its_mechanic()
    {
        var balls = new TurnTestMechanic { collectables = [CollectableType.Ball] };
        var headless = TurnBoard(
            """
            R R R (Ball)
            G B P O
            """,
            balls);

        headless.Board.HandleMatches(false);

        Assert.Equal(["DestroyCollectable 3"], balls.log);
        // The piece is still there because the board leaves its removal to the mechanic, and this
        // one only logs the call.
        Assert.NotNull(headless.Board.GetTile(3, 0));
    }

    [Fact]
    public void A_single_explosion_fires_an_unlisted_special_candys_pattern_but_not_a_listed_ones()
    {
        const string picture =
            """
            G Rh B Y
            P O G B
            """;
        var fired = TurnBoard(picture);
        var spared = TurnBoard(picture);

        fired.Board.ExplodeTileNonRecursive(fired.Board.GetTile(1, 0), null);
        var striped = spared.Board.GetTile(1, 0)!;
        // Being in the list is what holds the pattern back: only the candy's own cell goes, for 10
        // points. With null, the whole row goes, four pieces for 40.
        spared.Board.ExplodeTileNonRecursive(striped, [striped]);

        AssertPicture(
            """
            . . . .
            P O G B
            """,
            fired);
        Assert.Equal(1, fired.GameState.collectedCandies[CandyColor.Red]);
        Assert.Equal(40, fired.GameState.score);
        AssertPicture(
            """
            G . B Y
            P O G B
            """,
            spared);
        Assert.Equal(10, spared.GameState.score);
    }
}
