/*
 * Tests the rules shared by popups, apart from what a single popup is for: the pairing of popups
 * and backdrops in a scene, input blocking, waiting for a close, the repeat block of
 * AnimatedButton and the registry of names. Popups are opened through the scheduler with RunFlow,
 * and the game runs until that flow completes, since opening takes time. The tests then compare
 * the scene's currentPopups and currentPanels, which list the topmost entry first and must stay in
 * step.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class PopupFrameworkTests
{
    [Fact]
    public void Closing_the_topmost_of_three_popups_even_twice_removes_only_its_backdrop()
    {
        var (game, scene) = OnTheMap();
        var popups = new List<AlertPopup>();
        for (var index = 0; index < 3; index++)
        {
            var opening = game.Runtime.Scheduler.RunFlow(async () => popups.Add(await scene.OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup)));
            // Each opening is finished before the next begins, so popups[2] is surely the topmost.
            game.RunUntil(() => opening.IsCompleted);
        }

        // The copy keeps the order from before the close, topmost first, so backdrops[0] belongs
        // to popups[2].
        var backdrops = scene.currentPanels.ToArray();
        popups[2].Close();
        // The second close comes during the closing animation and must not take the next popup or
        // its backdrop along.
        popups[2].Close();
        game.Step(Popup.CloseAnimationSeconds + 0.1);

        Assert.Equal(2, scene.currentPanels.Count);
        Assert.Equal(backdrops[1..], scene.currentPanels.ToArray());
        Assert.All(scene.currentPanels, backdrop => Assert.Equal(BaseScene.BackdropAlpha, backdrop.node.Alpha));
        Assert.True(backdrops[0].IsDestroyed);
        // Being destroyed also means that the node has left the view tree, where it could still
        // cover input.
        Assert.Null(backdrops[0].node.Tree);
        Assert.Equal([popups[1], popups[0]], scene.currentPopups.ToArray());
    }

    [Fact]
    public void A_popup_that_closes_itself_under_a_later_one_leaves_the_later_one_open_on_its_backdrop()
    {
        var game = FlowFixtures.PlayingLevel1();
        var scene = game.GameScene;
        var opening = game.Runtime.Scheduler.RunFlow(() => scene.OpenPopupAsync<RegenLevelPopup>(PopupNames.RegenLevelPopup));
        game.RunUntil(() => opening.IsCompleted);
        // This opens above the reshuffle notice, which then times out from below the top of the
        // stack.
        scene.OpenNoMovesOrTimePopup();
        var outOfMoves = game.WaitForPopup<NoMovesOrTimePopup>();
        game.Step(RegenLevelPopup.AutoCloseSeconds + Popup.CloseAnimationSeconds);

        Assert.Equal([outOfMoves], scene.currentPopups);
        // The backdrop left over must be the later popup's own; removing simply the topmost one
        // would leave the wrong one.
        Assert.Same(outOfMoves.backdrop, scene.currentPanels.Single());
        Assert.Equal(BaseScene.BackdropAlpha, outOfMoves.backdrop!.node.Alpha);
        Assert.True(scene.HasOpenPopup);
    }

    [Fact]
    public void An_open_popup_blocks_board_input_through_the_hit_test()
    {
        var game = FlowFixtures.PlayingLevel1();
        // Shows first that the press works with no popup open; otherwise the null below would
        // prove nothing.
        Assert.NotNull(PressOnCell(game, 1, 1));
        // The pointer is released, the board handles that, and the selection is cleared, so the
        // next press starts fresh and cannot return the old tile.
        game.Runtime.Pointer.Update(false, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        game.Board.HandleInput();
        game.Board.selectedTile = null;

        var opening = game.Runtime.Scheduler.RunFlow(() => game.GameScene.OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup));
        game.RunUntil(() => opening.IsCompleted);

        // The board is asked directly, past the scene's own popup check: the popup over it keeps the piece from it.
        Assert.Null(PressOnCell(game, 1, 1));
        game.Swipe(1, 1, 1, 0);
        game.Step(1);
        // The level's 5 moves are untouched, so the swipe was not played.
        Assert.Equal(5, game.Board.currentLimit);
    }

    [Fact]
    public void A_popup_without_a_close_animation_releases_its_waiter_at_once()
    {
        var (game, scene) = OnTheMap();
        AlertPopup? popup = null;
        var opening = game.Runtime.Scheduler.RunFlow(async () => popup = await scene.OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup));
        game.RunUntil(() => opening.IsCompleted);
        // With no animation to wait for, Close destroys the popup within the call, as checked
        // before any frame runs.
        popup!.hasAnimator = false;
        var waiting = game.Runtime.Scheduler.RunFlow(popup.ExecuteDialog);

        popup.Close();
        Assert.True(popup.IsDestroyed);
        // The waiting flow needs one frame to resume after the close.
        game.Frame();
        Assert.True(waiting.IsCompleted);
    }

    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.6, 2)]
    public void Two_taps_on_an_animated_button_run_its_actions_once_within_half_a_second(double secondsApart, int expectedRuns)
    {
        var (game, scene) = OnTheMap();
        var runs = 0;
        var button = new AnimatedButton(scene.canvas, game.Runtime.Scheduler, "Test/Button", new System.Numerics.Vector2(640f, 700f), new System.Numerics.Vector2(100f, 40f))
            .OnClicked(() => runs++);
        // Puts the button above the map's own nodes so that the taps reach it.
        button.node.SortingOrder = 50;

        game.Tap(button.node);
        // Two frames are taken off for the tap itself, so the presses lie about secondsApart
        // apart: 0.3 falls inside the block of half a second, 0.6 outside it.
        game.Step(secondsApart - (2 * GameScheduler.DefaultFrameSeconds));
        game.Tap(button.node);
        game.Step(0.1);

        Assert.Equal(expectedRuns, runs);
        Assert.Equal(AnimatedButton.PressedTrigger, button.node.LastTrigger);
    }

    [Fact]
    public void Every_registered_popup_can_be_made_and_an_unknown_name_is_a_clear_error()
    {
        Assert.All(PopupRegistry.Names, name => Assert.NotNull(PopupRegistry.Create(name)));
        var error = Assert.Throws<InvalidOperationException>(() => PopupRegistry.Create("Popups/NoSuchPopup"));
        Assert.Contains("Popups/NoSuchPopup", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Presses on a cell and hands the input straight to the board, skipping the scene. The pointer
    /// gets both the cell's board position and its canvas point; null means no tile was picked.
    /// </summary>
    private static Game.Common.Tile? PressOnCell(HeadlessGame game, int x, int y)
    {
        var cell = game.Board.GetCellPosition(x, y);
        game.Runtime.Pointer.Update(true, new System.Numerics.Vector2(cell.X, cell.Y), game.CanvasPointOfCell(x, y));
        game.Board.HandleInput();
        return game.Board.selectedTile;
    }

    private static (HeadlessGame Game, LevelScene Scene) OnTheMap()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(2));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true });
        return (game, game.Main.levelScene);
    }
}
