/*
 * Loses level 1, repeats it and wins, then checks the events that reach two recording sinks. The
 * events pass through the real analytics classes, which are given the sinks in place of live
 * services. One sink is checked for the order of events, the other for a level-end event.
 */
using Pralinor.Core.Analytics;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class FlowAnalyticsTests
{
    [Fact]
    public void A_lost_then_won_level_reaches_both_analytics_services_in_order()
    {
        var gameEvents = new RecordingAnalyticsSink();
        var appEvents = new RecordingAnalyticsSink();
        var config = FlowFixtures.Configuration();
        // The level factory below captures this variable and reads it whenever the level is made,
        // so clearing it before the repeat tap turns the replay into a winnable level.
        var losing = true;
        var game = new HeadlessGame(
            FlowFixtures.ReturningPlayer(1), config,
            analytics: (manager, runtime) => new TesselFlowAnalytics(new TesselAnalytics(manager, gameEvents, appEvents, runtime.Log)));
        game.Content.Levels[1] = () => losing ? FlowFixtures.OneMoveLevel(1) : FlowFixtures.RedLevel(1);
        game.Launch();
        FlowFixtures.RunUntilPlaying(game);
        FlowFixtures.PlayRedRow(game);
        game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().exitButton.node);
        var lose = game.WaitForPopup<LosePopup>();
        losing = false;
        game.Tap(lose.repeatButton.node);
        FlowFixtures.RunUntilPlaying(game);
        FlowFixtures.PlayRedRow(game);
        game.WaitForPopup<WinPopup>();

        var names = gameEvents.Events.Select(e => e.Name).Where(name => name != StandardEventNames.ItemSpent).ToList();
        // Two level starts are expected before the failure, though only one play comes before it;
        // the replay adds the third. Other events are filtered out.
        Assert.Equal(
            [StandardEventNames.GameStart, StandardEventNames.LevelStart, StandardEventNames.LevelStart, StandardEventNames.LevelFail,
                StandardEventNames.LevelStart, StandardEventNames.LevelComplete],
            names.Where(name => name is StandardEventNames.GameStart or StandardEventNames.LevelStart
                or StandardEventNames.LevelFail or StandardEventNames.LevelComplete));
        Assert.Contains(appEvents.Events, e => e.Name == StandardEventNames.LevelEnd);
        // The win moves the player on from level 1 to level 2.
        Assert.Equal(2, game.PlayerData.NextLevel);
    }
}
