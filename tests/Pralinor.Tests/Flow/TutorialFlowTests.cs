using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class TutorialFlowTests
{
    [Fact]
    public void Leaving_a_level_stops_its_tutorial_and_the_interstitial_rule_sees_the_tutorial_level()
    {
        TutorialManager? tutorials = null;
        var shipped = new ContentFolder(FileUtils.ContentRoot);
        var game = new HeadlessGame(
            FlowFixtures.ReturningPlayer(1), FlowFixtures.Configuration(),
            tutorials: (manager, runtime) => tutorials = new TutorialManager(
                runtime, manager.PlayerData, () => manager.lastSelectedLevel, GameLanguage.English, null, TutorialCatalogue.CreateAll()));
        game.Services.levelStartsWithTutorial = _ => tutorials!.NextLevelHasTutorial;
        game.Content.Levels[1] = () => shipped.LoadJsonFile<Level>("Levels/1");
        game.Launch();
        FlowFixtures.RunUntilPlaying(game);

        Assert.NotNull(tutorials!.Running);
        Assert.True(game.Services.levelStartsWithTutorial(1));
        var leaving = game.Runtime.Scheduler.RunFlow(() => game.GameScene.StateManager.ChangeState(StateNames.Levels));
        game.RunUntil(() => leaving.IsCompleted);

        Assert.Null(tutorials.Running);
        Assert.False(game.Board.IsTutorialMode);
        Assert.False(tutorials.GameFieldCover.Visible);
    }
}
