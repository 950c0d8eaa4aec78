/*
 * Checks GetCount, the number a goal asks for, and ToString, its text. A goal without an amount
 * counts matching cells on the parsed level, and which kinds count together depends on the family;
 * honeycomb goals also scale the count by the level's filled share. The result is written back to
 * amount, so the first level a goal is asked about fixes its number for later calls.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.Goals;

public class GoalCountTests
{
    /// <summary>
    /// Each entry holds a grid, with a line break between rows, then a goal and its expected count.
    /// Block families differ in what they take in: a Marshmallow goal counts its later stages too,
    /// 3, but Marshmallow2 only itself, 1. A ColorBoxRed2 goal counts both red stages, 2, and
    /// ColorBoxAllColors counts the one-colour boxes but not the block of its own name, 3.
    /// </summary>
    public static TheoryData<string, Goal, int> Families => new()
    {
        { "B B ? B\nB B B R\n? B R ?", new CollectCandyGoal { candyType = CandyColor.Blue }, 7 },
        { "b:Marshmallow b:Marshmallow2 b:Marshmallow4 b:Chocolate", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow }, 3 },
        { "b:Marshmallow b:Marshmallow2 b:Marshmallow4 b:Chocolate", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow2 }, 1 },
        { "b:WaterLily b:WaterLilyActive b:Lamp", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.WaterLilyActive }, 2 },
        { "b:ColorBoxRed b:ColorBoxRed2 b:ColorBoxBlue b:ColorBoxAllColors", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ColorBoxRed2 }, 2 },
        { "b:ColorBoxRed b:ColorBoxBlue2 b:ColorBoxOrange2 b:ColorBoxAllColors", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ColorBoxAllColors }, 3 },
        { "b:ColorBoxOrange b:ColorBoxOrange2 b:ColorBoxPurple2 b:ColorBoxRed", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ColorBoxOrange }, 2 },
        { "b:MultilayerBlock b:MultilayerBlock7 b:MultilayerBlock8 b:MultilayerBlock3 b:Unbreakable", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.MultilayerBlock }, 4 },
        { "b:MultilayerBlock b:MultilayerBlock7 b:MultilayerBlock8 b:MultilayerBlock3", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.MultilayerBlock3 }, 1 },
        { "b:SyrupGenerator b:SyrupGenerator b:SyrupGenerator\nb:SyrupGenerator b:SyrupGenerator b:SyrupGenerator\nb:SyrupGenerator b:SyrupGenerator b:SyrupGenerator", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.SyrupGenerator }, 2 },
        { "R@Syrup1 .@Syrup2 b:Chocolate@Syrup2 #@Syrup1 ?@Ice", new CollectElementGoal { elementType = ElementType.Syrup1 }, 4 },
        { "R@Syrup1 .@Syrup2 b:Chocolate@Syrup2 ?@Ice", new CollectElementGoal { elementType = ElementType.Syrup2 }, 2 },
        { "R@Ice .@Ice2 _ ?@Ice", new CollectElementGoal { elementType = ElementType.Ice }, 2 },
        { "c:MultilayerCollectableLayer1 c:MultilayerCollectableLayer3 c:MultilayerCollectableWithDropLayer1", new CollectCollectableGoal { collectableType = CollectableType.MultilayerCollectableLayer2 }, 2 },
        { "c:MultilayerCollectableLayer1 c:MultilayerCollectableWithDropLayer2 c:MultilayerCollectableWithDropLayer1", new CollectCollectableGoal { collectableType = CollectableType.MultilayerCollectableWithDropLayer3 }, 2 },
        { "c:NewMultilayerCollectableLayer1 c:NewMultilayerCollectableLayer2 c:NewMultilayerCollectableLayer3", new CollectCollectableGoal { collectableType = CollectableType.NewMultilayerCollectableLayer1 }, 1 },
        { "c:MovableWaterlilly c:MovableWaterlillyActive c:Cherry", new CollectCollectableGoal { collectableType = CollectableType.MovableWaterlilly }, 1 },
        { "R R R", new ReachScoreGoal { score = 900 }, 900 },
        { "R R R", new CollectCandyFromLampGoal { amount = 6 }, 6 },
        { "b:Chocolate", new DestroyAllChocolateGoal(), 0 },
    };

    /// <summary>
    /// Elements and collectables have their own groupings. Syrup1 also counts Syrup2 cells,
    /// whatever stands on them, 4 in all, while Ice leaves Ice2 out, 2. A MultilayerCollectable
    /// goal counts the other layers of its family but not the WithDrop ones, whereas
    /// NewMultilayerCollectableLayer1 counts only itself. Score and lamp goals return the number
    /// they carry, and the chocolate goal returns 0 even with chocolate on the grid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void A_goal_without_a_target_counts_its_family_on_the_stored_level(string grid, Goal goal, int expected)
    {
        Assert.Equal(expected, goal.GetCount(LevelGrid.Parse(grid, goal)));
    }

    /// <summary>
    /// 55 percent of 10 is 5.5 and floors to 5. Exact arithmetic would give 53 and 63 for the third
    /// and fourth cases; in single precision the product falls just below the whole number, and
    /// flooring takes one off. A more precise calculation would therefore change the targets.
    /// </summary>
    [Theory]
    [InlineData(10, 55, 5)]
    [InlineData(29, 100, 29)]
    [InlineData(53, 100, 52)]
    [InlineData(84, 75, 62)]
    [InlineData(7, 0, 0)]
    public void A_honeycomb_goal_asks_for_the_filled_share_floored_in_single_precision(int cells, int share, int expected)
    {
        // The cells cycle through five honeycomb kinds, so the Honeycomb2 goal has to count the
        // whole family, Honeycomb2Alt included. The candy added to the grid below must not be
        // counted.
        string[] stages = ["Honeycomb4", "Honeycomb3", "Honeycomb2", "Honeycomb", "Honeycomb2Alt"];
        var grid = string.Join(' ', Enumerable.Range(0, cells).Select(index => "b:" + stages[index % stages.Length]));
        var goal = new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Honeycomb2 };
        var level = LevelGrid.Parse(grid + " R", goal);
        // The share has to be set before the first GetCount, because that call stores its result
        // in the goal.
        level.honeycombFilledShare = share;

        Assert.Equal(expected, goal.GetCount(level));
    }

    [Fact]
    public void A_worked_out_target_is_cached_into_amount_and_a_stored_one_is_kept()
    {
        var worked = new CollectCandyGoal { candyType = CandyColor.Red };
        var stored = new CollectCandyGoal { candyType = CandyColor.Red, amount = 2 };
        var level = LevelGrid.Parse("R R ? R", worked, stored);

        Assert.Equal(3, worked.GetCount(level));
        Assert.Equal(3, worked.amount);
        // A fourth red candy joins the level after the target was cached. Counting again would
        // give 4, but the goal must keep asking for 3 so that its target does not move during
        // play.
        level.tiles.Add(new CandyTile { type = CandyType.RedCandy });
        Assert.Equal(3, worked.GetCount(level));
        // An amount given up front wins over the level, which holds four red candies by now.
        Assert.Equal(2, stored.GetCount(level));
    }

    /// <summary>
    /// The amounts are given because ToString has no level to count on. Kinds appear under their
    /// enum names, unspaced, as in ColorBoxAllColors, while the destroy-all texts are fixed and
    /// carry no number.
    /// </summary>
    public static TheoryData<Goal, string> Texts => new()
    {
        { new ReachScoreGoal { score = 1500 }, "Reach 1500 points" },
        { new CollectCandyGoal { candyType = CandyColor.Purple, amount = 12 }, "Collect 12 Purple" },
        { new CollectElementGoal { elementType = ElementType.Ice2, amount = 3 }, "Collect 3 Ice2" },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ColorBoxAllColors, amount = 8 }, "Collect 8 ColorBoxAllColors" },
        { new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = 4 }, "Collect 4 Cherry" },
        { new DestroyAllChocolateGoal(), "Destroy all chocolate" },
        { new DestroyAllPoisonedIceGoal(), "Destroy all poisoned ice" },
        { new CollectCandyFromLampGoal { amount = 5 }, "Collect 5 from lamp" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Goals_describe_themselves_with_the_value_names(Goal goal, string text)
    {
        Assert.Equal(text, goal.ToString());
    }
}
