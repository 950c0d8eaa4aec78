using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class TutorialFlowTests
{
    [Theory]
    [InlineData("first start")]
    [InlineData("retry")]
    public void The_tutorial_of_level_1_waits_until_the_goals_preview_has_closed(string attempt)
    {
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
            FlowFixtures.RunUntilPlaying(game);
            game.Runtime.Scheduler.RunFlow(game.GameScene.RestartGame);
        }

        var preview = game.WaitForPopup<Pralinor.Game.Popups.LevelGoalsPopup>();
        var labels = new[] { tutorials.TextTop, tutorials.MiddleBottom, tutorials.MiddleCenter };
        // The preview is on screen until it is destroyed, closing or not.
        while (!preview.IsDestroyed)
        {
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
        Assert.True(game.Services.levelStartsWithTutorial(1));
        var leaving = game.Runtime.Scheduler.RunFlow(() => game.GameScene.StateManager.ChangeState(StateNames.Levels));
        game.RunUntil(() => leaving.IsCompleted);

        Assert.Null(tutorials.Running);
        Assert.False(game.Board.IsTutorialMode);
        Assert.False(tutorials.GameFieldCover.Visible);
    }

    [Fact]
    public void The_bomb_lesson_of_level_8_lifts_the_scenes_own_bomb_button_and_points_at_the_board_once_it_is_tapped()
    {
        var store = FlowFixtures.ReturningPlayer(8);
        store.SetInt(StoreKeys.NumBoosters(BoosterType.Bomb), 1);
        var (game, tutorials) = ShippedLevel(8, store);
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Tap(game.Main.levelScene.levelList.buttons[7].buttonImage);
        game.RunUntil(() => game.Flow.Main?.GameScene is not null, what: "the game scene is made");
        var bomb = game.GameScene.boosterBar.Buttons.Single(button => button.boosterType == BoosterType.Bomb);
        var ownOrders = new[] { bomb.Node, bomb.image, bomb.amountGroup, bomb.amountText }.Select(node => node.SortingOrder).ToArray();
        FlowFixtures.RunUntilPlaying(game);
        game.RunUntil(() => bomb.Node.SortingOrder == BoosterHelperTutorial.ButtonSortingOrder, what: "the lesson lifts the bomb button");

        Assert.IsType<BombHelperTutorial>(tutorials.Running);
        // The button is lifted with its picture and badge, so they still draw on it.
        Assert.Equal(ownOrders.Select(order => order - ownOrders[0] + BoosterHelperTutorial.ButtonSortingOrder),
            new[] { bomb.Node, bomb.image, bomb.amountGroup, bomb.amountText }.Select(node => node.SortingOrder));
        Assert.Same(game.GameScene.gameUi.goalPanel, tutorials.GameUi?.GoalPanel);
        game.Tap(bomb.Node);
        game.RunUntil(() => game.Board.BoosterMode && bomb.Node.SortingOrder != BoosterHelperTutorial.ButtonSortingOrder,
            what: "booster mode, and the button back in the column");
        game.PressCell(4, 4);
        game.RunUntil(() => tutorials.Running is null && !game.Board.inputLocked, what: "the bomb is used and the lesson is over");

        Assert.Equal(0, game.Services.session.PlayerData.GetBoosters(BoosterType.Bomb));
        Assert.Equal(ownOrders, new[] { bomb.Node, bomb.image, bomb.amountGroup, bomb.amountText }.Select(node => node.SortingOrder));
    }

    // The game with the shipped level 1 and every tutorial of the game.
    private static (HeadlessGame Game, TutorialManager Tutorials) ShippedLevel1(MemoryKeyValueStore store) => ShippedLevel(1, store);

    // The game with one shipped level and every tutorial of the game.
    private static (HeadlessGame Game, TutorialManager Tutorials) ShippedLevel(int number, MemoryKeyValueStore store)
    {
        TutorialManager? tutorials = null;
        var shipped = new ContentFolder(FileUtils.ContentRoot);
        var game = new HeadlessGame(
            store, FlowFixtures.Configuration(levelsCount: number),
            tutorials: (manager, runtime) => tutorials = new TutorialManager(
                runtime, manager.PlayerData, () => manager.lastSelectedLevel, GameLanguage.English, null, TutorialCatalogue.CreateAll()));
        game.Services.levelStartsWithTutorial = _ => tutorials!.NextLevelHasTutorial;
        game.Content.Levels[number] = () => shipped.LoadJsonFile<Level>("Levels/" + number);
        return (game, tutorials!);
    }
}
