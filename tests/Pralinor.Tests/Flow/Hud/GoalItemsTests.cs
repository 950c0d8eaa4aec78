/*
 * Checks the goal panel of a HUD that runs without a game, on the view tree HudFixture builds.
 * Tests give a level to SetGoals, which lays out the items, then fill in a GameState or a score by
 * hand and pass it to UpdateGoals or SetScore. They look at the texts, ticks, drawn nodes and
 * recorded sounds. Many call SetGoals twice on the same HUD, because items and score widgets
 * outlive a level and must not carry anything over.
 */
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

public sealed class GoalItemsTests
{
    private static Level LevelOf(params Goal[] goals) => new() { id = 4, goals = [.. goals] };

    private static CollectCandyGoal Red(int amount) => new() { candyType = CandyColor.Red, amount = amount };

    [Fact]
    public void Collecting_past_the_target_shows_the_tick_once_and_the_next_level_starts_the_item_afresh()
    {
        var hud = new HudFixture();
        var level = LevelOf(Red(20));
        hud.Ui.SetGoals(level, scaleImages: true);
        var item = Assert.Single(hud.Ui.goalItems);
        var state = new GameState();

        // The state holds totals, not steps: 5 of 20 collected leaves 15 on the item.
        state.collectedCandies[CandyColor.Red] = 5;
        hud.Ui.UpdateGoals(state);
        Assert.Equal("15", item.amountText.Text);
        Assert.Equal(GoalUiElement.GoalAchievedTrigger, item.amountText.LastTrigger);

        // One move can jump past the target, here from 5 to 23. The update at 25 then comes with
        // the item already complete and must not play the sound again.
        state.collectedCandies[CandyColor.Red] = 23;
        hud.Ui.UpdateGoals(state);
        state.collectedCandies[CandyColor.Red] = 25;
        hud.Ui.UpdateGoals(state);

        Assert.True(item.isCompleted);
        // The count is capped at the target, so 23 and 25 collected both read as 20.
        Assert.Equal(20, item.currentAmount);
        Assert.Equal((true, false, false), (item.tickImage.IsShown, item.crossImage.IsShown, item.amountText.IsShown));
        Assert.Equal(GoalUiElement.GoalAchievedTrigger, item.tickImage.LastTrigger);
        Assert.Equal(1, hud.Played(GoalUiElement.ReachedGoalSound));

        hud.Ui.SetGoals(LevelOf(Red(20)), scaleImages: true);
        // The item object is reused for the next level, so the tick, text and completed flag have
        // to be reset; a test that only looked for a new item would miss leftovers.
        Assert.Same(item, Assert.Single(hud.Ui.goalItems));
        Assert.Equal((false, false, true, "20"), (item.isCompleted, item.tickImage.IsShown, item.amountText.IsShown, item.amountText.Text));
    }

    /// <summary>
    /// Each row gives a goal, a step that writes one counter, the item's picture and the number
    /// left, such as 20 - 3 = 17. The Marshmallow row reaches its target, 6 of 6, and so covers
    /// completion.
    /// </summary>
    public static TheoryData<Goal, Action<GameState>, string, string> CountingGoals => new()
    {
        { Red(20), s => s.collectedCandies[CandyColor.Red] = 3, "Game/Red", "17" },
        { new CollectElementGoal { elementType = ElementType.Ice, amount = 8 }, s => s.collectedElements[ElementType.Ice] = 2, "Game/Ice", "6" },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow, amount = 6 }, s => s.collectedSpecialBlocks[SpecialBlockType.Marshmallow] = 6, "Game/Marshmallow", "0" },
        { new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = 3 }, s => s.collectedCollectables[CollectableType.Cherry] = 1, "Game/Cherry", "2" },
        { new CollectCandyFromLampGoal { amount = 9 }, s => s.collectedCandiesFromLamp = 4, GoalItem.CandyFromLampPicture, "5" },
        // Another goal's counter leaves the item as it was.
        { Red(20), s => s.collectedCandies[CandyColor.Blue] = 7, "Game/Red", "20" },
    };

    [Theory]
    [MemberData(nameof(CountingGoals))]
    public void Each_goal_kind_counts_down_its_own_counter(Goal goal, Action<GameState> collect, string picture, string left)
    {
        var hud = new HudFixture();
        hud.Ui.SetGoals(LevelOf(goal), scaleImages: true);
        var state = new GameState();

        collect(state);
        hud.Ui.UpdateGoals(state);

        var item = Assert.Single(hud.Ui.goalItems);
        Assert.Equal(picture, item.image.PictureName);
        // "0" in the table stands for a completed item. Its text is not compared, because the tick
        // has taken its place.
        Assert.Equal(left == "0", item.isCompleted);
        if (!item.isCompleted)
        {
            Assert.Equal(left, item.amountText.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroy_all_goal_reads_All_and_ticks_once_when_the_board_reports_everything_gone(bool poisonedIce)
    {
        var hud = new HudFixture();
        Goal goal = poisonedIce ? new DestroyAllPoisonedIceGoal() : new DestroyAllChocolateGoal();
        hud.Ui.SetGoals(LevelOf(goal), scaleImages: true);
        var item = Assert.Single(hud.Ui.goalItems);
        var state = new GameState();
        // An update with nothing reported gone must leave the goal open. There is no number to
        // count down, so the text stays "All".
        hud.Ui.UpdateGoals(state);
        Assert.Equal(("All", true, false), (item.amountText.Text, item.amountText.IsShown, item.isCompleted));
        Assert.Equal(poisonedIce ? GoalItem.PoisonedIcePicture : GoalItem.ChocolatePicture, item.image.PictureName);

        // Only the flag of the goal under test is set. An item that listened to the other flag
        // would stay open and fail below.
        state.destroyedAllChocolates = !poisonedIce;
        state.destroyedAllPoisonedIce = poisonedIce;
        hud.Ui.UpdateGoals(state);
        // The flag stays true on later updates, and the repeat shows that the sound belongs to the
        // change and not to the state.
        hud.Ui.UpdateGoals(state);

        Assert.True(item.isCompleted);
        Assert.True(item.tickImage.IsShown);
        Assert.Equal(1, hud.Played(GoalUiElement.ReachedGoalSound));
    }

    /// <summary>
    /// Columns: the goals, the number of items, their scale, the score text when it stands alone
    /// and the score text beside items. A score goal is never counted as an item, so the last row
    /// has five goals but four items.
    /// </summary>
    public static TheoryData<Goal[], int, float, string?, string?> Panels => new()
    {
        // A level whose only goal is its score: no items, the score shown large.
        { [new ReachScoreGoal { score = 1000 }], 0, 1f, "1000", null },
        { [new ReachScoreGoal { score = 1800 }, Red(20)], 1, 1f, null, "1800" },
        { [Red(5), Red(6)], 2, 1f, null, null },
        { [Red(5), Red(6), new CollectCandyFromLampGoal { amount = 2 }], 3, GameUi.CrowdedGoalScale, null, null },
        { [Red(5), Red(6), Red(7), new ReachScoreGoal { score = 900 }, new CollectCandyFromLampGoal { amount = 2 }], 4, GameUi.CrowdedGoalScale, null, "900" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_goal_panel_shows_an_item_per_goal_besides_the_score_smaller_from_three_on(
        Goal[] goals, int items, float scale, string? scoreAlone, string? scoreBeside)
    {
        var hud = new HudFixture();
        // A busier level first: the panel must not keep anything of it.
        hud.Ui.SetGoals(LevelOf(Red(1), Red(2), Red(3), Red(4), Red(5), new ReachScoreGoal { score = 5 }), scaleImages: true);

        hud.Ui.SetGoals(LevelOf(goals), scaleImages: true);

        Assert.Equal(items, hud.Ui.goalItems.Count);
        Assert.All(hud.Ui.goalItems, item => Assert.Equal((scale, scale), (item.node.Scale.X, item.image.Scale.Y)));
        // Counted in the view tree as well, since the list could be right while nodes of the
        // earlier, busier level are still drawn.
        Assert.Equal(items, ShownGoalPictures(hud));
        // Null means the widget is hidden, so one comparison covers both whether it shows and what
        // it says.
        Assert.Equal(scoreAlone, hud.Ui.scoreGoalOnlyItem.IsShown ? hud.Ui.scoreGoalOnlyItemText.Text : null);
        Assert.Equal(scoreBeside, hud.Ui.scoreGoalItem.IsShown ? hud.Ui.scoreGoalItemText.Text : null);
        // Items lie inside the panel and apart from each other.
        var places = hud.Ui.goalItems.Select(item => item.node.WorldPosition).ToList();
        Assert.All(places, place => Assert.True(hud.Ui.goalPanel.Contains(new System.Numerics.Vector2(place.X, place.Y))));
        // No two items may share a place, which would hide one behind the other.
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_score_goal_ticks_once_when_the_score_reaches_it_and_the_next_level_takes_the_tick_away(bool alone)
    {
        var hud = new HudFixture();
        Goal[] goals = alone ? [new ReachScoreGoal { score = 900 }] : [Red(20), new ReachScoreGoal { score = 900 }];
        hud.Ui.SetGoals(LevelOf(goals), scaleImages: true);
        // A score goal has two widgets, one for a level with no other goal and one beside the
        // items. The same steps run on either, and the tick of the unused one must stay off.
        var item = alone ? hud.Ui.scoreGoalOnlyItem : hud.Ui.scoreGoalItem;
        var tick = alone ? hud.Ui.scoreGoalOnlyItemTick : hud.Ui.scoreGoalItemTick;
        var otherTick = alone ? hud.Ui.scoreGoalItemTick : hud.Ui.scoreGoalOnlyItemTick;

        // One point short must do nothing; 900 then meets the target exactly, and 1500 must not
        // sound a second time.
        hud.Ui.SetScore(899);
        Assert.False(tick.IsShown);
        Assert.Equal(0, hud.Played(GoalUiElement.ReachedGoalSound));

        hud.Ui.SetScore(900);
        hud.Ui.SetScore(1500);

        Assert.True(tick.IsShown);
        Assert.False(otherTick.IsShown);
        Assert.Equal((GoalUiElement.GoalAchievedTrigger, GoalUiElement.GoalAchievedTrigger), (item.LastTrigger, tick.LastTrigger));
        Assert.Equal(1, hud.Played(GoalUiElement.ReachedGoalSound));
        // The target stays readable beside its tick.
        Assert.True((alone ? hud.Ui.scoreGoalOnlyItemText : hud.Ui.scoreGoalItemText).IsShown);

        hud.Ui.SetGoals(LevelOf(goals), scaleImages: true);
        hud.Ui.SetScore(0);
        Assert.False(tick.IsShown);
        hud.Ui.SetScore(900);
        // The recorder keeps everything since the fixture was made: one sound from the first level
        // and one from this one.
        Assert.Equal(2, hud.Played(GoalUiElement.ReachedGoalSound));
    }

    [Fact]
    public void A_level_without_a_score_goal_never_plays_a_score_tick()
    {
        var hud = new HudFixture();
        // The first level leaves a target of 10 behind. If SetGoals kept it, the 5000 points below
        // would set off a tick in a level without a score goal.
        hud.Ui.SetGoals(LevelOf(new ReachScoreGoal { score = 10 }, Red(20)), scaleImages: true);
        hud.Ui.SetGoals(LevelOf(Red(20)), scaleImages: true);

        hud.Ui.SetScore(5000);

        Assert.Equal(0, hud.Played(GoalUiElement.ReachedGoalSound));
        Assert.False(hud.Ui.scoreGoalItemTick.IsShown || hud.Ui.scoreGoalOnlyItemTick.IsShown);
    }

    [Fact]
    public void A_goal_panel_lifted_over_a_cover_still_draws_its_card_under_its_items()
    {
        var hud = new HudFixture();
        hud.Ui.SetGoals(LevelOf(Red(20), new ReachScoreGoal { score = 900 }), scaleImages: true);

        hud.Ui.goalPanel.SortingOrder = 6;

        // The nodes are copied into a list so that their places can be compared: a higher index is
        // drawn later and so lies on top.
        var order = new List<Pralinor.Core.Platform.ViewNode>();
        foreach (var node in hud.Tree.InDrawingOrder())
        {
            order.Add(node);
        }

        var card = order.IndexOf(hud.Ui.goalCard);
        Assert.All([hud.Ui.goalItems.Single().image, hud.Ui.goalItems.Single().amountText, hud.Ui.scoreGoalItem, hud.Ui.scoreGoalItemText],
            node => Assert.True(order.IndexOf(node) > card, node.PictureName ?? node.Text));
        // The raised order belongs to the panel as a bare container, which lifts card and items
        // together. A node with a picture and an order of its own would leave that shared
        // sequence.
        Assert.All(order.Where(node => node.SortingOrder > 0), node => Assert.Null(node.PictureName));
    }

    // The goal pictures drawn on the panel: items of an earlier level must be gone.
    private static int ShownGoalPictures(HudFixture hud)
    {
        var count = 0;
        foreach (var node in hud.Tree.InDrawingOrder())
        {
            // An item's picture sits two levels below the goal group, so the grandparent is
            // compared. Ticks and crosses hang there too and are left out, which gives one picture
            // per item.
            if (node.IsShown && node.Parent?.Parent == hud.Ui.goalGroup && node.PictureName is { } picture
                && picture != GoalItem.TickPicture && picture != GoalItem.CrossPicture)
            {
                count++;
            }
        }

        return count;
    }

    [Fact]
    public void A_target_that_grows_in_play_takes_the_tick_back_and_counts_the_rest()
    {
        var hud = new HudFixture();
        var syrup = new CollectElementGoal { elementType = ElementType.Syrup1, amount = 20 };
        hud.Ui.SetGoals(LevelOf(syrup), scaleImages: true);
        var state = new GameState();
        state.collectedElements[ElementType.Syrup1] = 20;
        hud.Ui.UpdateGoals(state);
        var item = Assert.Single(hud.Ui.goalItems);
        Assert.True(item.isCompleted);

        // The goal object is changed in place, without a new SetGoals, so UpdateGoals has to read
        // the target afresh: 24 - 20 leaves 4 and the item opens again.
        syrup.amount = 24;
        hud.Ui.UpdateGoals(state);

        Assert.Equal((false, false, true, "4", 24), (item.isCompleted, item.tickImage.IsShown, item.amountText.IsShown, item.amountText.Text, item.targetAmount));
    }
}
