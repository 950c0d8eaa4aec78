/*
 * Drives the one-cell generators on exactly drawn boards. Most tests call Hit and then RunTurnEnd
 * for one mechanic, which isolates charging from releasing; two tests swipe a real match instead
 * and let the full turn run. A charged generator keeps its object and waits in its mechanic's
 * activated list until the turn-end hook releases it and empties that list. Hits have to come
 * before the hook, and a piece read before a hit or release may be outdated afterwards, so the
 * tests fetch pieces again by position.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Generators;

/// <summary>The one-cell generators: rainbow tile and bonus generators charged in three hits, the items generator.</summary>
public class StagedGeneratorTests
{
    /// <summary>
    /// Five columns by four rows, 20 cells. The only layered cell is the iced P at (2, 1), which
    /// must be passed over when tiles are laid.
    /// </summary>
    private const string RainbowBoard =
        """
        [RainbowTileGenerator] G B Y P
        B Y P@Ice O G
        Y P O G B
        R R G R Y
        """;

    // Swapping (2,2) with (3,2) lines up three reds, the top one beside the items generator.
    private const string ItemsBoard =
        """
        G [ItemsGenerator] R G B
        B Y R B G
        Y P P R Y
        O B G O B
        """;

    [Fact]
    public void Two_hits_advance_a_rainbow_tile_generator_a_stage_each_and_the_third_charges_it_once()
    {
        var headless = GeneratorBoards.Load(RainbowBoard);
        var board = headless.Board;
        var mechanic = board.Mechanic<RainbowTileGeneratorGameMechanic>();

        board.Hit(0, 0);
        board.Hit(0, 0);
        // Fetched only after the second hit: the third must fill this very object, which the Same
        // check below relies on.
        var lit = Assert.IsType<LitBlock>(board.GetTile(0, 0));
        Assert.Equal(PictureNames.Block(SpecialBlockType.RainbowTileGeneratorActive2), lit.view.PictureName);
        board.Hit(0, 0);
        board.Hit(0, 0);

        Assert.Same(lit, board.GetTile(0, 0));
        Assert.Equal(LitBlock.FilledPicture(SpecialBlockType.RainbowTileGeneratorActive2), lit.view.PictureName);
        // The third stage is still at 0, since its hit is counted only on release. The score of 2
        // * 40 agrees with the two hits counted so far.
        Assert.Equal((1, 1, 0), (board.Count(SpecialBlockType.RainbowTileGenerator), board.Count(SpecialBlockType.RainbowTileGeneratorActive), board.Count(SpecialBlockType.RainbowTileGeneratorActive2)));
        Assert.Equal(2 * 40, board.gameState.score);
        Assert.Equal([lit], mechanic.activatedRainbowTileGenerators);
        // One charge owes three tiles. The fourth hit found the generator already charged; had it
        // counted, six would be owed.
        Assert.Equal(3, mechanic.createRainbowTileFromGenerator);
        Assert.Single(headless.Effects, EffectNames.RainbowTileGeneratorCharged);
    }

    [Fact]
    public void At_the_turn_end_a_charged_rainbow_tile_generator_lays_three_tiles_under_candies_on_bare_cells_and_starts_again()
    {
        var headless = GeneratorBoards.Load(RainbowBoard);
        var board = headless.Board;
        var mechanic = board.Mechanic<RainbowTileGeneratorGameMechanic>();
        // A copy of the piece references, needed to show later that tiles were laid under the same
        // candies and did not replace them.
        var pieces = board.tiles.ToList();
        for (var hit = 0; hit < 3; hit++)
        {
            board.Hit(0, 0);
        }

        headless.RunTurnEnd(mechanic);

        var tiles = Enumerable.Range(0, 20).Where(i => board.level.tiles[i]!.elementType == ElementType.RainbowTile1).ToList();
        Assert.Equal(3, tiles.Count);
        Assert.All(tiles, i => Assert.IsAssignableFrom<Candy>(board.tiles[i]));
        Assert.All(tiles, i => Assert.Same(pieces[i], board.tiles[i]));
        Assert.All(tiles, i => Assert.Equal(ElementType.RainbowTile1, board.tileElements[i]!.type));
        Assert.Equal(ElementType.Ice, board.ElementAt(2, 1));
        Assert.Equal("[RainbowTileGenerator]", TextGrid.PieceToken(board.GetTile(0, 0)));
        // The release books the hit that charged the generator, which was still uncounted before
        // the turn end.
        Assert.Equal(1, board.Count(SpecialBlockType.RainbowTileGeneratorActive2));
        // The three owed tiles have moved to the running total, so a second turn end would have
        // nothing left to lay.
        Assert.Equal((3, 0), (mechanic.totalGeneratedCount, mechanic.createRainbowTileFromGenerator));
        Assert.Empty(mechanic.activatedRainbowTileGenerators);
        Assert.Equal(3, headless.Effects.Count(e => e == EffectNames.FromRainbowTileGeneratorToCandy));
        Assert.Equal(0, board.Showing(EffectNames.RainbowTileGeneratorCharged));
    }

    /// <summary>
    /// Candidates are R at (2, 0), G at (3, 1), P and O in the last row; the CB, the iced and
    /// syruped candies and the blocks drop out. Two charges owe 2 * 3 = 6 tiles but only four find
    /// a place. The total still rises by 6, which is why a goal of 6 counts as met with four tiles
    /// laid.
    /// </summary>
    [Theory]
    [InlineData(false, "[RainbowTileGenerator] [RainbowTileGenerator] [RainbowTileGeneratorActive]")]
    [InlineData(true, "[RainbowTileGeneratorDisable] [RainbowTileGeneratorDisable] [RainbowTileGeneratorDisable]")]
    public void Two_charged_generators_with_four_candidates_lay_four_tiles_count_six_and_a_met_goal_disables_every_generator(
        bool withGoal, string generatorsAfter)
    {
        var headless = GeneratorBoards.Load(
            """
            [RainbowTileGeneratorActive2] [RainbowTileGeneratorActive2] R CB
            G@Ice B@Ice Y@Syrup1 G
            P O [RainbowTileGeneratorActive] [Unbreakable]
            """,
            level =>
            {
                if (withGoal)
                {
                    level.goals.Add(new CollectElementGoal { elementType = ElementType.RainbowTile1, amount = 6 });
                }
            });
        var board = headless.Board;
        var mechanic = board.Mechanic<RainbowTileGeneratorGameMechanic>();
        board.Hit(0, 0);
        board.Hit(1, 0);

        headless.RunTurnEnd(mechanic);

        Assert.Equal(4, board.level.tiles.Count(t => t!.elementType == ElementType.RainbowTile1));
        Assert.Equal(6, mechanic.totalGeneratedCount);
        Assert.Equal(4, headless.Effects.Count(e => e == EffectNames.FromRainbowTileGeneratorToCandy));
        var generators = string.Join(" ", new[] { (0, 0), (1, 0), (2, 2) }.Select(c => TextGrid.PieceToken(board.GetTile(c.Item1, c.Item2))));
        Assert.Equal(generatorsAfter, generators);

        // A disabled generator is inert for good; one still in play takes its next stage.
        board.Hit(2, 2);
        // Without a goal the third generator was not charged, so this hit moves it from Active to
        // Active2.
        Assert.Equal(withGoal ? "[RainbowTileGeneratorDisable]" : "[RainbowTileGeneratorActive2]", TextGrid.PieceToken(board.GetTile(2, 2)));
    }

    [Fact]
    public void A_rainbow_tile_goal_caps_the_tiles_laid_at_what_it_still_asks_for()
    {
        // Starting at the last stage, a single hit charges the generator.
        var headless = GeneratorBoards.Load(
            RainbowBoard.Replace("[RainbowTileGenerator]", "[RainbowTileGeneratorActive2]", StringComparison.Ordinal),
            level => level.goals.Add(new CollectElementGoal { elementType = ElementType.RainbowTile1, amount = 2 }));
        var board = headless.Board;
        board.Hit(0, 0);

        headless.RunTurnEnd(board.Mechanic<RainbowTileGeneratorGameMechanic>());

        // Three tiles are owed but the goal asks for two, so two are laid, and the met goal
        // disables the generator.
        Assert.Equal(2, board.level.tiles.Count(t => t!.elementType == ElementType.RainbowTile1));
        Assert.Equal("[RainbowTileGeneratorDisable]", TextGrid.PieceToken(board.GetTile(0, 0)));
    }

    [Fact]
    public void Every_hit_on_an_items_generator_yields_one_item_that_flies_to_the_goal_panel_and_the_generator_stays()
    {
        var headless = GeneratorBoards.Load(
ItemsBoard);
        var board = headless.Board;
        var generator = board.GetTile(1, 0);

        board.Hit(1, 0);
        board.Hit(1, 0);
        // Copied while the items are in flight, because Taken no longer lists them once they are
        // back in the pool.
        var items = board.fxPool.GetPool(EffectNames.CollectableItemFromItemsGenerator).Taken.ToList();
        headless.Presenter.GoalAreaPosition = new System.Numerics.Vector3(0f, 10f, 0f);
        headless.Step(ItemsGeneratorGameMechanic.ItemFlightSeconds / 2);
        // Halfway, the items must be at least one unit above the generator and still short of the
        // panel at height 10.
        Assert.All(items, item => Assert.InRange(item.view.Position.Y, generator!.view.Position.Y + 1f, 9f));
        // The second half plus a margin of 0.05 seconds, so the flight has surely ended despite
        // rounding to game steps.
        headless.Step((ItemsGeneratorGameMechanic.ItemFlightSeconds / 2) + 0.05);

        Assert.Same(generator, board.GetTile(1, 0));
        Assert.Equal(2, board.Count(SpecialBlockType.ItemsGenerator));
        Assert.Equal(2 * 40, board.gameState.score);
        Assert.Equal(ItemsGeneratorGameMechanic.ActivateTrigger, generator!.view.LastTrigger);
        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.True(item.IsInPool));
    }

    [Fact]
    public void A_match_beside_an_items_generator_in_a_real_turn_yields_an_item_per_hit_and_it_never_leaves()
    {
        var headless = GeneratorBoards.Load(
ItemsBoard);
        var board = headless.Board;
        var generator = board.GetTile(1, 0);

        headless.Swipe(2, 2, 3, 2);
        headless.RunUntilSettled();

        Assert.Same(generator, board.GetTile(1, 0));
        // The match gives at least one hit; pieces that fall in may match beside the generator
        // again, so the count is a range.
        Assert.InRange(board.Count(SpecialBlockType.ItemsGenerator), 1, 10);
        Assert.Equal(board.Count(SpecialBlockType.ItemsGenerator), headless.Effects.Count(e => e == EffectNames.CollectableItemFromItemsGenerator));
    }

    [Fact]
    public void A_charged_bomb_and_a_charged_plain_generator_turn_two_candies_each_into_special_candies_of_their_colour()
    {
        var headless = GeneratorBoards.Load(
            """
            [BonusBombGeneratorActivated2] [BonusGeneratorActivated2] R G B
            G B R Y P
            B Y P R Y
            O P G O B
            """);
        var board = headless.Board;
        // Colours by cell index before the release. The later comparison works because the
        // turn-end hooks change candies in place and let nothing fall.
        var colours = board.tiles.Select(t => (t as Candy)?.color).ToList();
        board.Hit(0, 0);
        board.Hit(1, 0);
        // A second hit on the charged generator must not enter it in the list twice, nor count
        // twice at release.
        board.Hit(1, 0);
        Assert.Single(board.Mechanic<BonusGeneratorGameMechanic>().activatedBonusGenerator);

        headless.RunTurnEnd(board.Mechanic<BonusBombGeneratorGameMechanic>());
        Assert.Equal(2, board.tiles.OfType<WrappedCandy>().Count());
        headless.RunTurnEnd(board.Mechanic<BonusGeneratorGameMechanic>());

        Assert.Equal(2, board.tiles.OfType<StripedCandy>().Count());
        // The plain generator may pick candies that were just wrapped and turn them into striped
        // ones, so anything from none to two can remain.
        Assert.InRange(board.tiles.OfType<WrappedCandy>().Count(), 0, 2);
        Assert.All(board.tiles.Select((t, i) => (t, i)).Where(p => p.t is StripedCandy or WrappedCandy), p => Assert.Equal(colours[p.i], ((Candy)p.t!).color));
        Assert.Equal("[BonusBombGenerator] [BonusGenerator]", TextGrid.PieceToken(board.GetTile(0, 0)) + " " + TextGrid.PieceToken(board.GetTile(1, 0)));
        Assert.Equal((1, 1), (board.Count(SpecialBlockType.BonusBombGeneratorActivated2), board.Count(SpecialBlockType.BonusGeneratorActivated2)));
        Assert.Equal(4, headless.Effects.Count(e => e == EffectNames.CandyChangesToCandyFromLamp));
        Assert.Equal(0, board.Showing(EffectNames.BonusGeneratorCharged));
    }

    [Fact]
    public void Generators_charged_by_a_real_match_release_at_the_settled_turn_end_bombs_first()
    {
        var headless = GeneratorBoards.Load(
            """
            O [BonusBombGeneratorActivated2] R [BonusGeneratorActivated2] B
            B Y R B G
            Y P P R Y
            O B G O B
            """);
        var board = headless.Board;

        // Lines up three reds in column 2. The top one, at (2, 0), lies between the two
        // generators, so one match charges both.
        headless.Swipe(2, 2, 3, 2);
        headless.RunUntilSettled();

        Assert.Equal((1, 1), (board.Count(SpecialBlockType.BonusBombGeneratorActivated2), board.Count(SpecialBlockType.BonusGeneratorActivated2)));
        // The plain generator runs last, so both its striped candies are still there; had it run first, the bomb
        // generator could have wrapped them.
        Assert.True(board.tiles.OfType<StripedCandy>().Count() >= 2, headless.Render());
        Assert.Empty(board.Mechanic<BonusBombGeneratorGameMechanic>().activatedBonusGenerator);
        Assert.Equal(4, headless.Effects.Count(e => e == EffectNames.CandyChangesToCandyFromLamp));
    }

    [Fact]
    public void Two_charged_double_generators_make_striped_and_wrapped_candies_in_turn_in_the_order_chosen()
    {
        // Positions in the list of candies, not cell numbers: with the two generators left out, 2,
        // 3, 4 and 7 are the cells (4, 0), (0, 1), (1, 1) and (4, 1).
        var draws = new Queue<int>([2, 3, 4, 7]);
        var headless = GeneratorBoards.Load(
            """
            [BonusDoubleGeneratorActivated2] [BonusDoubleGeneratorActivated2] R G B
            G B R Y P
            B Y P R Y
            O P G O B
            """,
            randomRange: (min, max) => draws.Count > 0 && draws.Peek() < max ? draws.Dequeue() : min);
        var board = headless.Board;
        board.Hit(0, 0);
        board.Hit(1, 0);
        var candidates = board.tiles.OfType<Candy>().ToList();
        // Loading the board and the hits may already have used up draws. The random function reads
        // the variable, not the first queue, so assigning a fresh queue here gives the release
        // exactly these four numbers.
        draws = new Queue<int>([2, 3, 4, 7]);

        headless.RunTurnEnd(board.Mechanic<BonusDoubleGeneratorGameMechanic>());

        // The replaced candy objects are used only for their cell; the token is read from the
        // piece there now. Cutting off the first character, the colour, leaves the kind, which
        // must alternate between v and w across both generators.
        var made = new[] { 2, 3, 4, 7 }.Select(i => TextGrid.PieceToken(board.GetTile(candidates[i].x, candidates[i].y))[1..]).ToList();
        Assert.Equal(["v", "w", "v", "w"], made);
    }
}
