/*
 * Checks the ways of pausing, leaving or quitting: the pause popup, the leave box, the back key,
 * the window's close button and a direct change of state. Most tests start in level 1, act through
 * taps or calls on Flow, and then step time, because popups fade in and out and a press can fall
 * in between. currentPopups and currentPanels show whether something was stacked or left behind.
 * QuitRequested may turn true only after the quit popup's own button is tapped.
 */
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class PauseAndExitTests
{
    [Fact]
    public void Leaving_a_level_through_pause_and_exit_returns_to_the_map_and_stores_nothing()
    {
        var game = FlowFixtures.PlayingLevel1();
        // Drops what the launch and the start of the level recorded, so the later check sees only
        // writes made while playing and leaving.
        game.Store.ClearAccesses();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        game.Tap(pause.exitButton.node);
        var exit = game.WaitForPopup<ExitGamePopup>();
        // The button is tapped twice at once; the single SendBackToMenu event below shows that the
        // second tap does not leave again.
        game.Tap(exit.exitButton.node);
        game.Tap(exit.exitButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");

        Assert.Single(game.Analytics.Events, e => e == "SendBackToMenu DuringGameplay");
        Assert.DoesNotContain(game.Store.Accesses, access => access.Kind == Core.Platform.StoreAccessKind.Set);
        Assert.Empty(game.GameScene.currentPanels);
        // The pause button lies above its popup while that is open, so its sorting order must be
        // back at 0 once the level is left.
        Assert.Equal(0, game.GameScene.settingsButton.node.SortingOrder);

        // Entering again reuses the game scene made on the first entry.
        var scene = game.GameScene;
        game.Tap(game.Main.levelScene.levelList.buttons[0].buttonImage);
        FlowFixtures.RunUntilPlaying(game);
        Assert.Same(scene, game.GameScene);
    }

    [Fact]
    public void Leaving_while_the_winning_turn_still_runs_opens_nothing_over_the_map()
    {
        var game = FlowFixtures.PlayingLevel1();
        // This swipe makes the winning red row. No time is stepped before the state change starts,
        // so the turn is still running when the player leaves.
        game.Swipe(1, 1, 1, 0);
        var leaving = game.Runtime.Scheduler.RunFlow(() => game.GameScene.StateManager.ChangeState(StateNames.Levels));
        game.RunUntil(() => leaving.IsCompleted);
        // Gives a late win popup time to appear; it would then stand over the map.
        game.Step(3);

        Assert.Equal(StateNames.Levels, game.Main.states.CurrentState);
        Assert.Empty(game.GameScene.currentPopups);
        Assert.Empty(game.GameScene.currentPanels);
        Assert.True(game.Main.loader.IsOpen);
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_pause_popup_in_a_level_and_asks_before_quitting_on_the_map()
    {
        var game = FlowFixtures.PlayingLevel1();
        // Back returns true when it has handled the key. In a level without a popup it opens the
        // pause popup, and with one open it closes it.
        Assert.True(game.Flow.Back());
        game.WaitForPopup<InGameSettingsPopup>();
        Assert.True(game.Flow.Back());
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        Assert.Null(game.TopPopup);

        Assert.True(game.Flow.Back());
        game.Tap(game.WaitForPopup<InGameSettingsPopup>().exitButton.node);
        var exit = game.WaitForPopup<ExitGamePopup>();
        game.Tap(exit.exitButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");
        // On the map the same key asks first: QuitRequested stays false until the quit button is
        // tapped.
        Assert.True(game.Flow.Back());
        var quit = game.WaitForPopup<QuitGamePopup>();
        Assert.False(game.Flow.QuitRequested);
        game.Tap(quit.quitButton.node);
        Assert.True(game.Flow.QuitRequested);
    }

    [Fact]
    public void The_back_key_closes_the_topmost_popup_wherever_one_is_open_and_never_quits_unasked()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        game.Tap(game.WaitForPopup<InGameSettingsPopup>().exitButton.node);
        game.WaitForPopup<ExitGamePopup>();
        // Closes the leave box without leaving: the state is still Gameplay and no pause popup is
        // left beneath it.
        game.Flow.Back();
        game.Step(Popup.CloseAnimationSeconds + 0.2);
        Assert.Null(game.TopPopup);
        Assert.Equal(StateNames.Gameplay, game.Main.states.CurrentState);

        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Gameplay);
        // Goes to the map by the state change alone, so no popup of the level takes part in what
        // follows.
        var leaving = game.Runtime.Scheduler.RunFlow(() => game.GameScene.StateManager.ChangeState(StateNames.Levels));
        game.RunUntil(() => leaving.IsCompleted && game.Main.loader.IsOpen, what: "the map shows");
        game.Main.levelScene.OpenSettings();
        game.WaitForPopup<SettingsPopup>();
        game.Flow.Back();
        game.Step(Popup.CloseAnimationSeconds + 0.2);
        Assert.Null(game.TopPopup);

        game.Flow.Back();
        game.WaitForPopup<QuitGamePopup>();
        // A second press answers the question with no: it closes the quit popup and does not
        // confirm it.
        game.Flow.Back();
        game.Step(Popup.CloseAnimationSeconds + 0.2);
        Assert.Null(game.TopPopup);
        Assert.False(game.Flow.QuitRequested);
    }

    [Fact]
    public void The_back_key_pressed_while_a_popup_fades_in_closes_that_popup_and_never_stacks_another_over_it()
    {
        // Esc right after the pause button: the pause popup, still fading in, closes as soon as it is up.
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        // Right after the tap the popup is not yet reported as the top one, so the key press below
        // arrives during the fade.
        Assert.Null(game.TopPopup);
        game.Flow.Back();
        // Long enough for the popup to finish opening and then close on the remembered key press.
        game.Step(1.5);
        Assert.Null(game.TopPopup);
        Assert.Empty(game.GameScene.currentPanels);

        // Exit, then Esc twice at once while the leave box fades in: the leave box closes and the level goes on; no
        // pause popup stands over it or under it.
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        // The button blocks input for a moment, so the test waits that time before tapping.
        game.Step(AnimatedButton.BlockInputSeconds);
        game.Tap(pause.exitButton.node);
        game.Flow.Back();
        game.Flow.Back();
        game.Step(1.5);
        Assert.Null(game.TopPopup);
        Assert.Empty(game.GameScene.currentPanels);
        // The key works as usual afterwards: neither of the two earlier presses is left over to
        // close this new pause popup.
        game.Flow.Back();
        Assert.IsType<InGameSettingsPopup>(game.WaitForPopup<InGameSettingsPopup>());

        // The pause button pressed while the leave box fades in opens no pause popup over it.
        game.Step(AnimatedButton.BlockInputSeconds);
        game.Tap(((InGameSettingsPopup)game.TopPopup!).exitButton.node);
        // Calls the handler directly, so the request is made whether or not a tap would reach the
        // button under the leave box.
        game.GameScene.OnPauseButtonPressed();
        game.Step(1.5);
        Assert.IsType<ExitGamePopup>(game.TopPopup);
        // One popup with one panel: a pause popup stacked on top, or a panel left by the closed
        // one, would make it two.
        Assert.Single(game.GameScene.currentPopups);
        Assert.Single(game.GameScene.currentPanels);
    }

    [Fact]
    public void The_window_s_close_button_asks_before_quitting_even_in_a_level_and_staying_plays_on()
    {
        var game = FlowFixtures.PlayingLevel1();
        // Asked twice before the popup is up and once after. Each call returns true as handled,
        // yet only one popup may open.
        Assert.True(game.Flow.AskToQuit());
        Assert.True(game.Flow.AskToQuit());
        var quit = game.WaitForPopup<QuitGamePopup>();
        Assert.True(game.Flow.AskToQuit());
        game.Step(1);
        Assert.Single(game.GameScene.currentPopups);
        Assert.False(game.Flow.QuitRequested);

        game.Tap(quit.stayButton.node);
        game.Step(Popup.CloseAnimationSeconds + 0.2);
        Assert.Null(game.TopPopup);
        Assert.Equal(StateNames.Gameplay, game.Main.states.CurrentState);
        // Playing on to a win shows that staying gives the board its input back.
        FlowFixtures.PlayRedRow(game);
        game.RunUntil(() => game.GameScene.gameFinished, what: "the level is played on and won");

        // The level is finished by now, and the close button must still bring up the question.
        game.Flow.AskToQuit();
        game.Tap(game.WaitForPopup<QuitGamePopup>().quitButton.node);
        Assert.True(game.Flow.QuitRequested);
    }

    [Fact]
    public void The_pause_button_stays_tappable_over_its_popup_and_closes_it()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        game.WaitForPopup<InGameSettingsPopup>();

        // The button must be the topmost node at its own centre, or the popup would take the tap
        // that is meant to close it.
        Assert.Same(game.GameScene.settingsButton.node, TopMostAt(game, game.GameScene.settingsButton.node));
        game.Step(AnimatedButton.BlockInputSeconds);
        game.Tap(game.GameScene.settingsButton.node);
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        Assert.Null(game.TopPopup);
    }

    [Fact]
    public void A_tap_on_the_backdrop_closes_the_pause_popup_but_not_the_exit_popup()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        game.WaitForPopup<InGameSettingsPopup>();
        // A point away from the popup's box, so the tap lands on the backdrop.
        game.TapAt(new System.Numerics.Vector2(20f, 700f));
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        Assert.Null(game.TopPopup);

        // The same pause button is used again, so its input block has to run out first.
        game.Step(AnimatedButton.BlockInputSeconds);
        game.Tap(game.GameScene.settingsButton.node);
        game.Tap(game.WaitForPopup<InGameSettingsPopup>().exitButton.node);
        var exit = game.WaitForPopup<ExitGamePopup>();
        game.TapAt(new System.Numerics.Vector2(20f, 700f));
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        // The identical instance must remain; a new leave box opened in its place would not pass.
        Assert.Same(exit, game.TopPopup);
        Assert.False(exit.IsDestroyed);
    }

    [Fact]
    public void Pausing_during_the_goals_preview_does_nothing()
    {
        // A player at level 1 goes straight into the level at launch, so the goals preview is the
        // first popup to come up.
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1));
        game.Launch();
        game.WaitForPopup<LevelGoalsPopup>();
        game.GameScene.OnPauseButtonPressed();
        game.Step(0.2);

        Assert.IsType<LevelGoalsPopup>(game.TopPopup);
        // Without this count, a pause popup waiting beneath the preview could go unnoticed.
        Assert.Single(game.GameScene.currentPopups);
    }

    [Fact]
    public void Pausing_once_the_winning_turn_has_settled_does_nothing_and_the_win_popup_comes_alone()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Swipe(1, 1, 1, 0);
        // Waits for the gap in which the board accepts input again but the win popup has not come
        // yet. The finished flag alone must stop the pause here.
        game.RunUntil(() => game.GameScene.gameFinished && !game.Board.inputLocked, what: "the winning turn settles");
        game.GameScene.OnPauseButtonPressed();
        game.WaitForPopup<WinPopup>();
        // A pause popup that opens late would show up within this second.
        game.Step(1);

        Assert.Single(game.GameScene.currentPopups);
        Assert.IsType<WinPopup>(game.TopPopup);
    }

    [Fact]
    public void A_candy_picked_before_a_popup_is_put_down_and_the_resume_button_takes_no_move()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.PressCell(1, 1);
        game.ReleaseCell(1, 1);
        // Pressing and releasing on one cell picks the candy and spends no move.
        Assert.Same(game.Board.GetTile(1, 1), game.Board.SelectedPiece);

        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        // Opening the popup drops the pick, before the resume button is touched.
        Assert.Null(game.Board.SelectedPiece);
        game.Tap(pause.resumeButton.node);
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        Assert.Null(game.TopPopup);
        // This cell is next to the one picked earlier. Had that pick survived the popup, the click
        // would swap the two and use a move; instead it only starts a new pick and the limit stays
        // at 5.
        game.PressCell(1, 0);
        game.ReleaseCell(1, 0);
        game.Step(1);

        Assert.Equal(5, game.Board.currentLimit);
        Assert.Same(game.Board.GetTile(1, 0), game.Board.SelectedPiece);

        // Click-then-click on a neighbour is a move.
        game.PressCell(1, 1);
        game.ReleaseCell(1, 1);
        game.RunUntil(() => game.GameScene.gameFinished, what: "the red row wins");
        // The swap is the first move spent: 5 - 1.
        Assert.Equal(4, game.Board.currentLimit);
    }

    [Fact]
    public void The_sound_and_music_toggles_change_the_stored_settings()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        Assert.Equal(InGameSettingsPopup.SoundOnPicture, pause.soundButton.node.PictureName);

        game.Tap(pause.soundButton.node);
        game.Tap(pause.musicButton.node);

        Assert.False(game.PlayerData.SoundEnabled);
        Assert.False(game.PlayerData.MusicEnabled);
        // The music setting must reach the output at once, not just the stored data.
        Assert.True(game.MusicOutput.Muted);
        Assert.Equal(InGameSettingsPopup.SoundOffPicture, pause.soundButton.node.PictureName);
        Assert.Equal(InGameSettingsPopup.MusicOffPicture, pause.musicButton.node.PictureName);
    }

    /// <summary>
    /// Returns the node that a tap at the given node's world position would hit in canvas space, or
    /// null when there is none.
    /// </summary>
    private static Core.Platform.ViewNode? TopMostAt(HeadlessGame game, Core.Platform.ViewNode node) =>
        game.Runtime.View.HitTest(
            new System.Numerics.Vector2(node.WorldPosition.X, node.WorldPosition.Y), Core.Platform.ViewSpace.Canvas);
}
