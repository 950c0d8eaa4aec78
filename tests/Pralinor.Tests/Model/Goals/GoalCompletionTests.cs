/*
 * Checks when goals report themselves complete, by feeding a GameState by hand and asking
 * IsComplete before and after the deciding step. LevelGrid.Parse builds each level from a short
 * text grid and is given the goals that go with it. A candy or block goal without an amount takes
 * its target from that level, score and lamp goals carry their own number, and the destroy-all
 * goals wait for their completed field.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.Goals;

public class GoalCompletionTests
{
    [Fact]
    public void A_score_goal_completes_the_moment_the_score_equals_it()
    {
        var goal = new ReachScoreGoal { score = 1000 };
        var level = LevelGrid.Parse("R", goal);
        var state = new GameState { score = 999 };

        Assert.False(goal.IsComplete(state, level));
        state.score = 1000;
        Assert.True(goal.IsComplete(state, level));
    }

    [Fact]
    public void A_candy_goal_without_a_target_is_not_complete_at_the_start()
    {
        var goal = new CollectCandyGoal { candyType = CandyColor.Green };
        var level = LevelGrid.Parse("G G ?", goal);
        var state = new GameState();

        // The target is worked out from the two green candies on the level. Taking the unset
        // amount of 0 as the target would complete the goal with nothing collected.
        Assert.False(goal.IsComplete(state, level));
        state.AddCandy(CandyColor.Green);
        // A lamp's candy goes into a separate tally, so the goal stands at one of two after this
        // call.
        state.AddCandyFromLamp(CandyColor.Green);
        Assert.False(goal.IsComplete(state, level));
        state.AddCandy(CandyColor.Green);
        Assert.True(goal.IsComplete(state, level));
    }

    [Fact]
    public void Completion_looks_at_the_goal_kind_only_while_the_target_counts_the_family()
    {
        var goal = new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow };
        // Both stages belong to the goal's family, so the target is 2.
        var level = LevelGrid.Parse("b:Marshmallow b:Marshmallow3", goal);
        var state = new GameState();

        // Two blocks of the family are destroyed here, but none of the goal's own kind, so
        // progress stays at 0 of 2.
        state.AddSpecialBlock(SpecialBlockType.Marshmallow3);
        state.AddSpecialBlock(SpecialBlockType.Marshmallow3);
        Assert.False(goal.IsComplete(state, level));
        state.AddSpecialBlock(SpecialBlockType.Marshmallow);
        state.AddSpecialBlock(SpecialBlockType.Marshmallow);
        Assert.True(goal.IsComplete(state, level));
    }

    [Fact]
    public void An_all_colours_box_goal_completes_from_the_base_layers_of_one_colour_boxes()
    {
        var allColors = new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ColorBoxAllColors };
        var red = new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ColorBoxRed2 };
        var level = LevelGrid.Parse("b:ColorBoxRed2 b:ColorBoxBlue", allColors, red);
        var state = new GameState();

        // The two-layer red box loses its top layer, then its base layer; the blue box has only a base layer.
        state.AddSpecialBlock(SpecialBlockType.ColorBoxRed2);
        state.AddSpecialBlock(SpecialBlockType.ColorBoxRed);
        Assert.True(red.IsComplete(state, level));
        // Two layers are gone, but they are the base layer of just one of two boxes. Counting
        // layers instead of boxes would complete this goal too early.
        Assert.False(allColors.IsComplete(state, level));
        state.AddSpecialBlock(SpecialBlockType.ColorBoxBlue);
        Assert.True(allColors.IsComplete(state, level));
    }

    [Fact]
    public void Lamp_candies_count_together_whatever_their_colour()
    {
        var goal = new CollectCandyFromLampGoal { amount = 2 };
        var level = LevelGrid.Parse("R", goal);
        var state = new GameState();

        state.AddCandyFromLamp(CandyColor.Red);
        Assert.False(goal.IsComplete(state, level));
        state.AddCandyFromLamp(CandyColor.Yellow);
        Assert.True(goal.IsComplete(state, level));
        // Lamp candies must not leak into the ordinary colour counts, or they would also advance a
        // candy goal.
        Assert.All(state.collectedCandies.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void Destroy_all_goals_complete_only_once_marked_not_from_the_state_flags()
    {
        var chocolate = new DestroyAllChocolateGoal();
        var poisonedIce = new DestroyAllPoisonedIceGoal();
        var level = LevelGrid.Parse("b:Chocolate", chocolate, poisonedIce);
        var state = new GameState { destroyedAllChocolates = true, destroyedAllPoisonedIce = true };

        // The level is not consulted either: it holds no poisoned ice, yet that goal is still
        // open, and the chocolate goal later completes with the chocolate still on the grid.
        Assert.False(chocolate.IsComplete(state, level));
        Assert.False(poisonedIce.IsComplete(state, level));
        chocolate.completed = true;
        poisonedIce.completed = true;
        Assert.True(chocolate.IsComplete(state, level));
        Assert.True(poisonedIce.IsComplete(state, level));
    }
}
