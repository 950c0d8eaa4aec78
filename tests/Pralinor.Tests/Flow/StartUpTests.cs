/*
 * Follows the game from launch to the consent popup, the map or a level, depending on what the
 * store holds. An empty store leads through consent straight into level 1, a player past level 1
 * gets the map, and one still at level 1 goes into the level. State changes run as flows on the
 * game's scheduler, so each test starts one and then advances game time until the awaited state
 * appears. Several tests interrupt a transition midway, to show that a delayed bonus, a cover's
 * opening or an earlier goals preview does not act on the state that replaced it.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class StartUpTests
{
    [Fact]
    public void First_start_asks_for_consent_then_goes_straight_into_level_1()
    {
        var game = FlowFixtures.Game(new MemoryKeyValueStore());
        game.Launch();
        var consent = game.WaitForPopup<ConsentPopup>();

        // The main scene is not loaded before the player has agreed.
        Assert.Null(game.Flow.Main);
        Assert.False(consent.confirmButton.node.IsShown);
        game.Tap(consent.linkButton.node);
        game.Step(0.1);
        Assert.Equal(["https://example.org/terms"], game.Outputs.OpenedAddresses);

        // The box's words tick it as the box does, and the box takes it back.
        game.Tap(consent.agreeLabel);
        game.Step(0.1);
        Assert.True(consent.confirmButton.node.IsShown);
        // The label's tap and the box's tap work on the same tick, so the block on input has to
        // run out between them or the next tap would be lost.
        game.Step(Game.UI.AnimatedButton.BlockInputSeconds);
        game.Tap(consent.checkBox.node);
        game.Step(0.1);
        Assert.False(consent.confirmButton.node.IsShown);
        game.Step(Game.UI.AnimatedButton.BlockInputSeconds);
        game.Tap(consent.checkBox.node);
        game.Step(0.1);
        Assert.True(consent.confirmButton.node.IsShown);
        game.Tap(consent.confirmButton.node);
        game.RunUntil(() => game.Flow.Main?.GameScene is { gameStarted: true }, what: "level 1 starts");

        Assert.True(game.PlayerData.AgreedWithPrivacyPolicy);
        Assert.Equal(1, game.PlayerData.NextLevel);
        // Level 1 is on the board without any tap on the map, which shows that the map was passed
        // over.
        Assert.Equal(1, game.Board.level.id);
        Assert.Equal(StateNames.Gameplay, game.Main.states.CurrentState);
        Assert.Equal("SendStart", game.Analytics.Events[0]);
        Assert.Contains("ItemAcquired Coins1 1000 GameInit", game.Analytics.Events);
    }

    [Fact]
    public void The_back_key_on_the_consent_asks_whether_to_quit_and_no_leaves_the_consent_to_answer()
    {
        var game = FlowFixtures.Game(new MemoryKeyValueStore());
        game.Launch();
        var consent = game.WaitForPopup<ConsentPopup>();

        // The first Back opens the quit prompt and the second answers it with no, so the consent
        // must be on top again. Only the quit button of a third Back's prompt sets QuitRequested.
        game.Flow.Back();
        var quit = game.WaitForPopup<QuitGamePopup>();
        game.Flow.Back();
        // The prompt has to be destroyed first, as it stays on top while it closes.
        game.RunUntil(() => quit.IsDestroyed, what: "the quit prompt closes");
        Assert.Same(consent, game.TopPopup);
        Assert.False(game.Flow.QuitRequested);

        game.Flow.Back();
        game.Tap(game.WaitForPopup<QuitGamePopup>().quitButton.node);
        Assert.True(game.Flow.QuitRequested);
    }

    [Fact]
    public void A_daily_bonus_due_while_the_game_goes_on_into_a_level_waits_for_the_map()
    {
        // Consent and next level are stored but no date of last play, so the map opens with a
        // daily bonus due.
        var game = FlowFixtures.Game(new MemoryKeyValueStore(
            [new(StoreKeys.AgreeWithPrivacyPolicy, StoreValue.Of(1)), new(StoreKeys.NextLevel, StoreValue.Of(2))]));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is not null, what: "the main scene loads");

        // As at a first start or with a level chosen on the command line: the map is left just before its bonus is
        // offered, and the loading cover is still closing over it when the offer falls due.
        game.Step(LevelMapRewards.DailyBonusDelaySeconds - 0.2);
        // The level to load is read from the session, so it is set before the state changes.
        game.Services.session.lastSelectedLevel = 2;
        // The flow is discarded because it only advances with the scheduler; the RunUntil below
        // carries it through.
        _ = game.Runtime.Scheduler.RunFlow(() => game.Main.states.ChangeState(StateNames.Gameplay));
        game.RunUntil(() => game.Flow.Main?.GameScene is { gameStarted: true }, what: "level 2 starts");
        // The offer was 0.2 s away when the map was left, so three more seconds of play are well
        // past the moment it would have appeared.
        game.Step(3);

        Assert.Empty(game.Main.levelScene.currentPopups);
        // Nor was it counted as given: the next showing of the map offers it.
        Assert.False(game.Store.HasKey(StoreKeys.DateLastPlayed));
    }

    [Fact]
    public void The_map_takes_a_level_click_while_its_cover_opens_and_the_level_loads_behind_a_closed_cover()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(2));
        game.Launch();
        // The cover is caught at the start of its opening, and a third of the clip later it is
        // still shown. That is the window in which a click on the map must already count.
        game.RunUntil(() => game.Flow.Main is { loader.loadingEnding: true }, what: "the cover starts opening");
        game.Step(StateLoader.ClipSeconds / 3);
        var loader = game.Main.loader;
        Assert.True(loader.cover.IsShown, "the cover is still opening");

        // The list counts from zero, so index 1 is level 2.
        game.Tap(game.Main.levelScene.levelList.buttons[1].buttonImage);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Gameplay, what: "level 2 loads");

        // The opening that was cut short does not hide the cover the level loads behind.
        Assert.True(loader.cover.IsShown);
        game.RunUntil(() => game.Flow.Main?.GameScene is { gameStarted: true }, what: "level 2 starts");
        Assert.Equal(2, game.Board.level.id);
        Assert.True(loader.IsOpen);
        // An open loader must no longer catch input: the node hit at this point, if there is one,
        // does not belong to it.
        Assert.Null(game.Runtime.View.HitTest(new System.Numerics.Vector2(640, 360), ViewSpace.Canvas)?.Owner as StateLoader);
    }

    [Fact]
    public void A_returning_player_past_level_1_gets_the_map_without_the_consent_popup()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(2));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the cover opens on the map");

        Assert.Null(game.TopPopup);
        Assert.Equal(StateNames.Levels, game.Main.states.CurrentState);
        Assert.Null(game.Main.GameScene);
        // The session already points at the player's next level, though nothing was tapped.
        Assert.Equal(2, game.Services.session.lastSelectedLevel);
        Assert.DoesNotContain(game.Analytics.Events, e => e.StartsWith("ItemAcquired", StringComparison.Ordinal));
    }

    [Fact]
    public void The_goals_preview_shows_for_1_6_seconds_before_play_starts()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1));
        game.Launch();
        var preview = game.WaitForPopup<LevelGoalsPopup>();
        var shownAt = game.Runtime.Scheduler.Time;

        Assert.Equal(["Game/Red"], preview.goalItems.Select(item => item.PictureName));
        Assert.False(game.GameScene.gameStarted);
        game.RunUntil(() => game.GameScene.gameStarted, what: "play starts");
        // The start of play is noticed at a frame, not at an exact instant, so the measured time
        // may differ by 0.05 s either way.
        Assert.InRange(game.Runtime.Scheduler.Time - shownAt, GameScene.GoalsPreviewSeconds - 0.05, GameScene.GoalsPreviewSeconds + 0.05);
        // Entering the level logs LevelStart twice by the time play starts; a test that counts
        // starts has to compare with an earlier count and not expect one.
        Assert.Equal(2, game.Analytics.Events.Count(e => e == "LevelStart"));
    }

    [Fact]
    public void A_level_entered_again_during_its_goals_preview_shows_one_preview_and_starts_play_once_it_is_over()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1));
        game.Launch();
        var first = game.WaitForPopup<LevelGoalsPopup>();
        game.Services.session.lastSelectedLevel = 2;
        _ = game.Runtime.Scheduler.RunFlow(() => game.Main.states.ChangeState(StateNames.Gameplay));
        // The first preview may still be on top just after the change, so the wait asks for a
        // different one.
        game.RunUntil(() => game.TopPopup is LevelGoalsPopup popup && popup != first, what: "the second preview");
        var shownAt = game.Runtime.Scheduler.Time;

        Assert.True(first.IsDestroyed);
        game.RunUntil(() => game.GameScene.gameStarted, what: "play starts");
        // Time is measured from the second preview. If the first one's wait still ran on, play
        // would start too early and fall below the lower bound.
        Assert.InRange(game.Runtime.Scheduler.Time - shownAt, GameScene.GoalsPreviewSeconds - 0.05, GameScene.GoalsPreviewSeconds + 0.05);
        Assert.Equal(2, game.Board.level.id);
        Assert.Null(game.TopPopup);
    }
}
