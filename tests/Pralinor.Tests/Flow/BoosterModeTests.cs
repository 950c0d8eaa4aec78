using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class BoosterModeTests
{
    [Theory]
    [InlineData(BoosterType.Bomb, "Select a cell:", "Booster Bomb")]
    [InlineData(BoosterType.Switch, null, "Switch Switch")]
    public void Booster_mode_sends_the_board_taps_to_the_booster_under_its_overlay(BoosterType booster, string? caption, string routed)
    {
        var input = new RecordingBoosterInput();
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), configureGameScene: scene => scene.boosterInput = input);
        game.Launch();
        FlowFixtures.RunUntilPlaying(game);
        var scene = game.GameScene;

        scene.EnableBoosterMode(booster);
        Assert.Equal(["Enabled"], input.calls);
        Assert.Equal(caption, scene.ingameBoosterText.Text);
        game.Step(GameScene.BoosterOverlayFadeInSeconds + 0.05);
        Assert.Equal(1f, scene.ingameBoosterPanel.Alpha);
        Assert.True(scene.DisplayInputBlocked);

        game.Swipe(1, 1, 1, 0);
        Assert.Contains(routed, input.calls);
        Assert.Equal(5, game.Board.currentLimit);
        game.Tap(scene.settingsButton.node);
        game.Step(0.5);
        Assert.Null(game.TopPopup);

        scene.DisableBoosterMode();
        game.Step(GameScene.BoosterOverlayFadeOutSeconds + 0.05);
        Assert.False(scene.DisplayInputBlocked);
        Assert.False(scene.ingameBoosterPanel.Visible);
        game.Step(AnimatedButton.BlockInputSeconds);
        game.Tap(scene.settingsButton.node);
        game.WaitForPopup<InGameSettingsPopup>();
    }

    private sealed class RecordingBoosterInput : IBoosterModeInput
    {
        public readonly List<string> calls = [];

        public void OnBoosterModeEnabled() => calls.Add("Enabled");

        public void HandleBoosterInput(BoosterType booster) => calls.Add("Booster " + booster);

        public void HandleSwitchBoosterInput(BoosterType booster) => calls.Add("Switch " + booster);
    }
}
