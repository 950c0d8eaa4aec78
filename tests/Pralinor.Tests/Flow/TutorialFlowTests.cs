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

    // The game with the shipped level 1 and every tutorial of the game.
    private static (HeadlessGame Game, TutorialManager Tutorials) ShippedLevel1(MemoryKeyValueStore store)
    {
        TutorialManager? tutorials = null;
        var shipped = new ContentFolder(FileUtils.ContentRoot);
        var game = new HeadlessGame(
            store, FlowFixtures.Configuration(),
            tutorials: (manager, runtime) => tutorials = new TutorialManager(
                runtime, manager.PlayerData, () => manager.lastSelectedLevel, GameLanguage.English, null, TutorialCatalogue.CreateAll()));
        game.Services.levelStartsWithTutorial = _ => tutorials!.NextLevelHasTutorial;
        game.Content.Levels[1] = () => shipped.LoadJsonFile<Level>("Levels/1");
        return (game, tutorials!);
    }
}
