/*
 * Fires blocks that cover two by two cells on a headless board and checks what each kind leaves
 * behind. Loaded sets the block in the top-left corner one charge below its activation count, so
 * the single Hit in a test is the one that fires it. Some results are there as soon as Hit
 * returns, such as the syrup and the cleared board, while conversions and the big explosion effect
 * need the clock moved on with Step. The last test builds its own board, because it needs two
 * kinds of block at once.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Generators;

/// <summary>What the 2×2 generators release when they fire: syrup around them, collectables, cherries, a board-wide blast.</summary>
public class TwoByTwoGeneratorTests
{
    /// <summary>
    /// Once T is replaced, the block fills the four top-left cells, which leaves six candies in the
    /// top two rows and ten below them.
    /// </summary>
    private const string Corner =
        """
        T T R G B
        T T R B G
        B Y P R Y
        O P G O B
        """;

    /// <summary>
    /// Replace swaps each capital T in the text, so the rest of the picture must not contain that
    /// letter, not even inside a block name.
    /// </summary>
    private static HeadlessBoard Loaded(SpecialBlockType type, string text, Action<Level>? adjust = null)
    {
        var headless = GeneratorBoards.Load(text.Replace("T", "[" + type + "]", StringComparison.Ordinal), adjust);
        // One charge short of firing, so the next hit fires the block.
        headless.Board.ParentAt(0, 0).SetStep(TwoByTwoKinds.ActivationPointCount(type) - 1);
        return headless;
    }

    [Fact]
    public void A_corner_syrup_generator_lays_syrup_on_the_free_in_board_cells_of_its_square_and_the_goal_grows_with_it()
    {
        // The block's square reaches from (0,0) to (2,2), nine cells. Ice at (2,0), honey at (0,2)
        // and the # at (2,2) take no syrup, which leaves six.
        var headless = Loaded(
            SpecialBlockType.SyrupGenerator,
            """
            T T R@Ice G B
            T T G R B
            B@Honey Y # O R
            O P R R Y
            """,
            level => level.goals.Add(new CollectElementGoal { elementType = ElementType.Syrup1, amount = 3 }));
        var board = headless.Board;
        // Cleared before the hit, so that the last assertion sees only what firing adds.
        board.gameState.score = 0;

        // The charge was set through (0,0) and the hit lands on (0,1): any covered cell leads to
        // the same block.
        board.Hit(0, 1);

        string[] expected =
        [
            "Syrup1 Syrup1 Ice None None",
            "Syrup1 Syrup1 Syrup1 None None",
            "Honey Syrup1 None None None",
            "None None None None None",
        ];
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(y => string.Join(" ", Enumerable.Range(0, 5).Select(x => board.ElementAt(x, y)))));
        // The goal began at 3 and grows by one for each of the six cells laid.
        Assert.Equal(3 + 6, ((CollectElementGoal)board.level.goals[0]).amount);
        // The level's cell data and the live element array are separate and must agree at the same
        // index; the 5 by 4 board has indexes 0 to 19.
        Assert.All(Enumerable.Range(0, 20).Where(i => board.level.tiles[i]!.elementType == ElementType.Syrup1),
            i => Assert.Equal(ElementType.Syrup1, board.tileElements[i]!.type));
        Assert.True(headless.Presenter.GoalUpdates > 0);
        // Firing itself scores nothing: the syrup scores when it is cleared.
        Assert.Equal(0, board.gameState.score);
    }

    [Fact]
    public void A_syrup_generator_without_a_syrup_goal_still_spreads_its_syrup()
    {
        var board = Loaded(SpecialBlockType.SyrupGenerator, Corner).Board;

        board.Hit(1, 1);

        // Nothing on this board resists, so the whole square of nine takes syrup, including the
        // four cells under the generator.
        Assert.Equal(9, board.level.tiles.Count(t => t!.elementType == ElementType.Syrup1));
        Assert.Equal(1, board.Count(SpecialBlockType.SyrupGenerator));
    }

    /// <summary>
    /// The first board offers just three plain colour letters, R, G and B, so fewer than five
    /// change. Corner holds sixteen candies and is held to five.
    /// </summary>
    [Theory]
    [InlineData("T T R CB\nT T G [Unbreakable]\nB [Unbreakable] [Unbreakable] [Unbreakable]", 3)]
    [InlineData(Corner, 5)]
    public void The_collectable_generator_turns_up_to_five_candies_into_new_collectables_after_their_sparks_arrive(string text, int converted)
    {
        var headless = Loaded(SpecialBlockType.NMCollectableGenerator, text);
        var board = headless.Board;
        var candiesBefore = board.tiles.OfType<Candy>().Count();

        board.Hit(0, 0);

        Assert.Equal(converted, headless.Effects.Count(e => e == EffectNames.FromBonusGeneratorToCandy));
        // The chosen candies are flagged at once but stay on the board until their sparks land.
        Assert.Equal(converted, board.tiles.OfType<Candy>().Count(c => c.isInDescruction));
        // Stops 0.05 seconds short of the conversion time; the next step of 0.1 ends 0.05 seconds
        // past it.
        headless.Step(CandyConvertingBlockMechanic.ConversionSeconds - 0.05);
        Assert.Empty(board.tiles.OfType<Collectable>());

        headless.Step(0.1);
        var collectables = board.tiles.OfType<Collectable>().ToList();
        Assert.Equal(converted, collectables.Count);
        Assert.All(collectables, c => Assert.Equal(CollectableType.NewMultilayerCollectableLayer3, c.type));
        // A new piece's own coordinates must match the cell that holds it.
        Assert.All(collectables, c => Assert.Same(c, board.GetTile(c.x, c.y)));
        Assert.Equal(candiesBefore - converted, board.tiles.OfType<Candy>().Count());
        Assert.DoesNotContain(board.tiles.OfType<Candy>(), c => c.isInDescruction);
        Assert.Equal(converted, headless.Effects.Count(e => e == EffectNames.CandyChangeToNMCollectableParticles));
    }

    [Fact]
    public void The_cherry_generator_converts_three_candies_of_the_top_two_rows_only()
    {
        var headless = Loaded(SpecialBlockType.LampGenerator, Corner);
        var board = headless.Board;
        // Taken before the hit, so rows 2 and 3 can be compared unchanged afterwards.
        var lowerRows = headless.Render().Split('\n')[2..];

        board.Hit(1, 0);
        headless.Step(0.7);

        var cherries = board.tiles.OfType<Collectable>().ToList();
        Assert.Equal(3, cherries.Count);
        Assert.All(cherries, c => Assert.Equal((CollectableType.Cherry, true), (c.type, c.y < 2)));
        Assert.Equal(lowerRows, headless.Render().Split('\n')[2..]);
        Assert.Equal(1, board.Count(SpecialBlockType.LampGenerator));
    }

    [Fact]
    public void The_cherry_generator_with_no_candy_in_the_top_two_rows_converts_nothing()
    {
        // The only candies lie in the third row, out of the generator's reach, and must still be
        // there after the firing.
        var headless = Loaded(
            SpecialBlockType.LampGenerator,
            "T T [Unbreakable] [Unbreakable]\nT T [Unbreakable] [Unbreakable]\nR R G R");
        var board = headless.Board;

        board.Hit(0, 0);
        headless.Step(0.7);

        Assert.Empty(board.tiles.OfType<Collectable>());
        Assert.Equal("R R G R", headless.Render().Split('\n')[2]);
        Assert.Equal(1, board.Count(SpecialBlockType.LampGenerator));
    }

    [Fact]
    public void A_full_big_bomb_box_explodes_every_piece_on_the_board_through_its_own_rules()
    {
        var headless = Loaded(
            SpecialBlockType.BigBombBox,
            """
            T T R G [Marshmallow2]
            T T G R B
            Bh Y P O R
            O P R R Y
            """);
        var board = headless.Board;

        board.Hit(0, 0);

        // No time has been stepped yet, so the blast clears the board within the Hit call. The
        // marshmallow loses one layer and is the only piece left.
        Assert.Equal(
            ". . . . [Marshmallow]\n. . . . .\n. . . . .\n. . . . .",
            headless.Render());
        // Count gives 1 for Marshmallow2 although that cell is now drawn as Marshmallow, so it is
        // not a tally of the pieces still standing.
        Assert.Equal(1, board.Count(SpecialBlockType.Marshmallow2));
        Assert.Equal(0, board.Count(SpecialBlockType.BigBombBox));
        Assert.Contains(EffectNames.HorizontalStripedCandyExplosion, headless.Effects);
        Assert.Contains(EffectNames.BigBombPreExplosionEffect, headless.Effects);
        // The pieces are already gone, but the explosion effect follows only after the firing
        // delay.
        Assert.DoesNotContain(EffectNames.BigBombExplosion, headless.Effects);
        headless.Step(TwoByTwoBlockMechanic.FiringEffectDelaySeconds + 0.02);
        Assert.Contains(EffectNames.BigBombExplosion, headless.Effects);
    }

    [Fact]
    public void A_big_bomb_box_blast_charges_a_generator_on_the_board_once()
    {
        var headless = GeneratorBoards.Load(
            """
            [BigBombBox] [BigBombBox] R [NMCollectableGenerator] [NMCollectableGenerator]
            [BigBombBox] [BigBombBox] G [NMCollectableGenerator] [NMCollectableGenerator]
            B Y P O R
            O P R R Y
            """);
        var board = headless.Board;
        // Fetched before the blast so that the same object can be checked after it.
        var generator = board.ParentAt(3, 0);
        board.ParentAt(0, 0).SetStep(TwoByTwoKinds.ActivationPointCount(SpecialBlockType.BigBombBox) - 1);

        board.Hit(0, 0);

        // The blast reaches four cells of this generator, yet its step rises by one, not four.
        Assert.Equal(1, generator.Step);
        // The flag outlives the hit and is lowered by the bomb mechanic's turn end.
        Assert.True(generator.countedAsDestroyed);
        headless.RunTurnEnd(board.Mechanic<BigBombBoxGameMechanic>());
        Assert.False(generator.countedAsDestroyed);
    }
}
