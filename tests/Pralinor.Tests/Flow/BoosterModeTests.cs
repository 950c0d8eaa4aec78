/*
 * Follows one booster from the moment its mode is switched on until it is cancelled or spent, in a
 * headless game playing level 1. The player owns exactly one, and the same run cancels twice, by a
 * tap beside the board and by Back, before using it, so a cancel that spent the booster would show
 * in the count.
 */
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class BoosterModeTests
{
    [Theory]
    [InlineData(BoosterType.Bomb, "Select a cell:")]
    [InlineData(BoosterType.Switch, null)]
    public void Booster_mode_dims_the_display_and_gives_the_next_board_tap_to_the_booster(BoosterType booster, string? caption)
    {
        var game = FlowFixtures.PlayingLevel1();
        game.PlayerData.SetBoosters(booster, 1);
        var scene = game.GameScene;
        var button = new RecordingBoosterButton(booster);

        scene.EnableBoosterMode(button);
        Assert.Equal(caption, scene.ingameBoosterText.Text);
        // The extra 0.05 seconds carries the game just past the end of the fade, so the panel is
        // fully opaque when checked.
        game.Step(GameScene.BoosterOverlayFadeInSeconds + 0.05);
        Assert.Equal(1f, scene.ingameBoosterPanel.Alpha);
        Assert.True(scene.DisplayInputBlocked);

        // A tap on the display beside the board opens nothing and drops the booster unspent.
        game.Tap(scene.settingsButton.node);
        game.Step(0.5);
        Assert.Null(game.TopPopup);
        Assert.False(scene.BoosterMode);
        Assert.Equal(1, game.PlayerData.GetBoosters(booster));

        // So does the back key: it backs out of booster mode, and pauses nothing.
        scene.EnableBoosterMode(button);
        game.Step(GameScene.BoosterOverlayFadeInSeconds + 0.05);
        game.Flow.Back();
        game.Step(0.5);
        Assert.Null(game.TopPopup);
        Assert.False(scene.BoosterMode);
        Assert.False(scene.DisplayInputBlocked);
        Assert.Equal(1, game.PlayerData.GetBoosters(booster));

        scene.EnableBoosterMode(button);
        game.Step(GameScene.BoosterOverlayFadeInSeconds + 0.05);
        // The same swipe on the board serves both boosters.
        game.Swipe(1, 1, 1, 0);
        game.RunUntil(() => !scene.BoosterMode && !game.Board.inputLocked, what: "the booster is applied");
        game.Step(GameScene.BoosterOverlayFadeOutSeconds + 0.05);

        // A single entry: the button was told of the new amount once, on use, and of nothing
        // during the two cancelled tries.
        Assert.Equal([0], button.Amounts);
        Assert.Equal(0, game.PlayerData.GetBoosters(booster));
        Assert.Equal(1, game.Board.boosterUsing[booster]);
        Assert.Equal(5, game.Board.currentLimit);
        Assert.False(scene.DisplayInputBlocked);
        Assert.False(scene.ingameBoosterPanel.Visible);
    }
}
