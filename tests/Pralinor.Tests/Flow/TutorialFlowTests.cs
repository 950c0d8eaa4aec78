/*
 * Runs the tutorials inside the whole game on levels loaded from the shipped content, to check
 * when a lesson starts, what it points at and what it leaves behind. ShippedLevel wires a
 * TutorialManager with the full catalogue into a headless game; EnteringShippedLevel goes on to
 * tap the level on the map and returns before play begins, so a test can note the booster buttons'
 * own drawing orders before a lesson raises them. The tests then follow a lesson through taps and
 * game time, and compare the buttons, the hand and the texts with the tutorials' constants.
 */
using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

using Pralinor.Tests.Tutorials;

namespace Pralinor.Tests.Flow;

public sealed class TutorialFlowTests
{
    [Theory]
    [InlineData("first start")]
    [InlineData("retry")]
    public void The_tutorial_of_level_1_waits_until_the_goals_preview_has_closed(string attempt)
    {
        // An empty store takes the first start through the consent popup, while the returning
        // player goes into level 1 directly and is restarted there.
        var (game, tutorials) = ShippedLevel1(attempt == "first start" ? new MemoryKeyValueStore() : FlowFixtures.ReturningPlayer(1));
        game.Launch();
        if (attempt == "first start")
        {
            var consent = game.WaitForPopup<Pralinor.Game.Popups.ConsentPopup>();
            game.Tap(consent.checkBox.node);
            game.Tap(consent.confirmButton.node);
        }
        else
        {
            // The first preview must be over before the restart, so that the one awaited below
            // belongs to the new attempt.
            FlowFixtures.RunUntilPlaying(game);
            game.Runtime.Scheduler.RunFlow(game.GameScene.RestartGame);
        }

        var preview = game.WaitForPopup<Pralinor.Game.Popups.LevelGoalsPopup>();
        var labels = new[] { tutorials.TextTop, tutorials.MiddleBottom, tutorials.MiddleCenter };
        // The preview is on screen until it is destroyed, closing or not.
        while (!preview.IsDestroyed)
        {
            // Checked at each frame, since a tutorial that starts while the preview is fading out
            // would slip through a single check at the end.
            Assert.Null(tutorials.Running);
            Assert.False(tutorials.Handle.Visible, "the tutorial's hand shows over the goals preview");
            Assert.DoesNotContain(labels, label => label.IsShown);
            game.Frame();
        }

        game.RunUntil(() => tutorials.Running is not null && tutorials.Handle.Visible, what: "the tutorial points at its swap");
    }

    [Fact]
    public void Leaving_a_level_stops_its_tutorial_and_the_interstitial_rule_sees_the_tutorial_level()
    {
        var (game, tutorials) = ShippedLevel1(FlowFixtures.ReturningPlayer(1));
        game.Launch();
        FlowFixtures.RunUntilPlaying(game);

        Assert.NotNull(tutorials.Running);
        // The rule is asked while the level is being played; in this fixture it answers from the
        // tutorial manager's NextLevelHasTutorial.
        Assert.True(game.Services.levelStartsWithTutorial(1));
        // The change of state is kept as a task, so the test can run the game until it has
        // completed and only then look for remains of the tutorial.
        var leaving = game.Runtime.Scheduler.RunFlow(() => game.GameScene.StateManager.ChangeState(StateNames.Levels));
        game.RunUntil(() => leaving.IsCompleted);

        Assert.Null(tutorials.Running);
        Assert.False(game.Board.IsTutorialMode);
        Assert.False(tutorials.GameFieldCover.Visible);
    }

    [Fact]
    public void A_booster_lesson_points_at_the_huds_button_until_it_starts_booster_mode_then_at_the_board()
    {
        // The level number comes from the catalogue, and two lollipops are owned so that the
        // button can be used.
        var (game, tutorials) = EnteringShippedLevel(LessonLevel<LollipopHelperTutorial>(), BoosterType.Lollipop, 2);
        var lollipop = game.GameScene.boosterBar.Buttons.Single(b => b.boosterType == BoosterType.Lollipop);
        var button = lollipop.Node;
        // Read before play starts, because the lesson raises the order and has to put back exactly
        // this value.
        var order = button.SortingOrder;
        FlowFixtures.RunUntilPlaying(game);

        Assert.IsType<LollipopHelperTutorial>(tutorials.Running);
        Assert.Same(game.GameScene, tutorials.GameUi);
        Assert.Equal(BoosterHelperTutorial.ButtonSortingOrder, button.SortingOrder);
        Assert.True(IsDrawnOver(lollipop.image, button), "the lifted button covers its own icon");
        Assert.Equal(LollipopHelperTutorial.Step1Text[0], tutorials.MiddleBottom.Text);
        Assert.True(tutorials.MiddleBottom.IsShown);
        Assert.Equal(ViewSpace.Canvas, tutorials.Handle.Space);
        // The hand is sized in canvas units while it points at the interface and is one unit in
        // size on the board, so changing its space means changing its size too.
        Assert.Equal(new System.Numerics.Vector2(TutorialManager.CanvasUnitsPerWorldUnit), tutorials.Handle.Size);
        // The second point of the path is where the hand ends up; it must share the button's X and
        // lie above it, where Y is smaller.
        var (_, onButton) = tutorials.HandPath!.Value;
        Assert.Equal(button.WorldPosition.X, onButton.X, 0.01f);
        Assert.True(onButton.Y < button.WorldPosition.Y, "the hand does not point down at the booster button");
        // Any other booster button of the scene stays dimmed and takes no tap.
        foreach (var other in game.GameScene.boosterBar.Buttons.Where(b => b != lollipop && b.Node.IsShown))
        {
            game.Tap(other.Node);
            Assert.False(game.Board.BoosterMode);
            Assert.Null(game.TopPopup);
        }

        game.Tap(button);
        // After the tap the hand moves and pauses once more, so the second step is checked only
        // when both times have passed.
        game.Step(BoosterHelperTutorial.HandMoveSeconds + BoosterHelperTutorial.HandPauseSeconds + 0.1);

        Assert.True(game.Board.BoosterMode);
        Assert.Equal(order, button.SortingOrder);
        Assert.Equal(order, lollipop.image.SortingOrder);
        Assert.Equal(ViewSpace.Board, tutorials.Handle.Space);
        Assert.Equal(System.Numerics.Vector2.One, tutorials.Handle.Size);
        Assert.Equal(LollipopHelperTutorial.Step2Text[0], tutorials.TextTop.Text);
    }

    /// <summary>
    /// Compares places in the tree's drawing order, where a later node covers an earlier one. The
    /// sorting orders alone would not settle it, as two nodes may share one. The upper node must
    /// belong to a tree; if it is not drawn its index is -1 and the answer is false.
    /// </summary>
    private static bool IsDrawnOver(ViewNode upper, ViewNode lower)
    {
        var drawn = upper.Tree!.InDrawingOrder();
        int Index(ViewNode node)
        {
            for (var i = 0; i < drawn.Count; i++)
            {
                if (ReferenceEquals(drawn[i], node))
                {
                    return i;
                }
            }

            return -1;
        }

        return Index(upper) > Index(lower);
    }

    [Fact]
    public void The_bomb_lesson_on_its_level_lifts_the_scenes_own_bomb_button_and_points_at_the_board_once_it_is_tapped()
    {
        var (game, tutorials) = EnteringShippedLevel(LessonLevel<BombHelperTutorial>(), BoosterType.Bomb, 1);
        var bomb = game.GameScene.boosterBar.Buttons.Single(button => button.boosterType == BoosterType.Bomb);
        // The button, its picture, badge and amount are noted before the lesson lifts them, as the
        // same list gives both the lifted and the restored values.
        var ownOrders = new[] { bomb.Node, bomb.image, bomb.amountGroup, bomb.amountText }.Select(node => node.SortingOrder).ToArray();
        FlowFixtures.RunUntilPlaying(game);
        game.RunUntil(() => bomb.Node.SortingOrder == BoosterHelperTutorial.ButtonSortingOrder, what: "the lesson lifts the bomb button");

        Assert.IsType<BombHelperTutorial>(tutorials.Running);
        // The button is lifted with its picture and badge, so they still draw on it.
        Assert.Equal(ownOrders.Select(order => order - ownOrders[0] + BoosterHelperTutorial.ButtonSortingOrder),
            new[] { bomb.Node, bomb.image, bomb.amountGroup, bomb.amountText }.Select(node => node.SortingOrder));
        Assert.Same(game.GameScene.gameUi.goalPanel, tutorials.GameUi?.GoalPanel);
        game.Tap(bomb.Node);
        // Both conditions are needed, since booster mode may begin before the button is back at
        // its own order.
        game.RunUntil(() => game.Board.BoosterMode && bomb.Node.SortingOrder != BoosterHelperTutorial.ButtonSortingOrder,
            what: "booster mode, and the button back in the column");
        // In booster mode a press on a cell uses the bomb there; the only one owned is spent,
        // which the count of 0 below confirms.
        game.PressCell(4, 4);
        game.RunUntil(() => tutorials.Running is null && !game.Board.inputLocked, what: "the bomb is used and the lesson is over");

        Assert.Equal(0, game.Services.session.PlayerData.GetBoosters(BoosterType.Bomb));
        Assert.Equal(ownOrders, new[] { bomb.Node, bomb.image, bomb.amountGroup, bomb.amountText }.Select(node => node.SortingOrder));
    }

    // A returning player at a shipped level, owning some boosters of one kind, has tapped it on the map: its game
    // scene is made and play has not begun.
    // The shipped level a lesson runs on, as the catalogue binds it, so the test follows the lesson when levels move.
    private static int LessonLevel<TLesson>() where TLesson : TutorialBase =>
        TutorialCatalogue.CreateAll().OfType<TLesson>().Single().TutorialLevel;

    /// <summary>
    /// Boosters and finished lessons are written to the store before the game is built, so the
    /// launch already sees them. The level's button is found at number - 1, as the list counts from
    /// zero, and the method returns as soon as the game scene exists.
    /// </summary>
    private static (HeadlessGame Game, TutorialManager Tutorials) EnteringShippedLevel(int number, BoosterType booster, int owned)
    {
        var store = FlowFixtures.ReturningPlayer(number);
        store.SetInt(StoreKeys.NumBoosters(booster), owned);
        var catalogue = TutorialCatalogue.CreateAll();
        // Lessons that come before the wanted one are marked as done, so that it is the one due to
        // run; Single also demands that exactly one lesson teaches this booster.
        TutorialFixture.CompleteEarlierLessons(store, catalogue,
            catalogue.OfType<BoosterHelperTutorial>().Single(lesson => lesson.Booster == booster));
        var (game, tutorials) = ShippedLevel(number, store);
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Tap(game.Main.levelScene.levelList.buttons[number - 1].buttonImage);
        game.RunUntil(() => game.Flow.Main?.GameScene is not null, what: "the game scene is made");
        return (game, tutorials);
    }

    // The game with the shipped level 1 and every tutorial of the game.
    private static (HeadlessGame Game, TutorialManager Tutorials) ShippedLevel1(MemoryKeyValueStore store) => ShippedLevel(1, store);

    // The game with one shipped level and every tutorial of the game.
    private static (HeadlessGame Game, TutorialManager Tutorials) ShippedLevel(int number, MemoryKeyValueStore store)
    {
        // Declared first because the callback given to the game assigns it, while both the rule
        // set below and the returned pair read it.
        TutorialManager? tutorials = null;
        var shipped = new ContentFolder(FileUtils.ContentRoot);
        // The configuration ends at the wanted level, so that level is the last on the map. The
        // tutorial manager gets the selected level as a function and thus sees the choice made
        // later on the map.
        var game = new HeadlessGame(
            store, FlowFixtures.Configuration(levelsCount: number),
            tutorials: (manager, runtime) => tutorials = new TutorialManager(
                runtime, manager.PlayerData, () => manager.lastSelectedLevel, GameLanguage.English, null, TutorialCatalogue.CreateAll()));
        game.Services.levelStartsWithTutorial = _ => tutorials!.NextLevelHasTutorial;
        // Replaces the content of this one level with the shipped file, read when the game asks
        // for it.
        game.Content.Levels[number] = () => shipped.LoadJsonFile<Level>("Levels/" + number);
        return (game, tutorials!);
    }
}
