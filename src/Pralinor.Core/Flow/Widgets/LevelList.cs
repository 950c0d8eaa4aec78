using System.Numerics;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// Builds the map's level buttons once, from level 1 to the configured count, refreshes them each time the map is
/// shown, and ties the two states of the main scene to the map's refresh and to the start of play.
/// </summary>
public sealed class LevelList
{
    /// <summary>The vertical distance between two level buttons; higher levels lie further up.</summary>
    public const float ButtonPitch = 150f;

    private readonly LevelScene levelScene;

    public LevelList(LevelScene levelScene)
    {
        this.levelScene = levelScene ?? throw new ArgumentNullException(nameof(levelScene));
        var count = Math.Max(1, levelScene.Services.session.gameConfig.levelsCount);
        for (var level = 1; level <= count; level++)
        {
            // A gentle zig-zag so the map reads as a path.
            var x = (level % 4) switch { 1 => -120f, 2 => 0f, 3 => 120f, _ => 0f };
            buttons.Add(new LevelButton(
                levelScene.canvas, levelScene.Services.runtime.Scheduler, levelScene.scrollView, level,
                new Vector2(x, -(level - 1) * ButtonPitch), levelScene.StartLevel));
        }
    }

    /// <summary>Every level button in level order.</summary>
    public readonly List<LevelButton> buttons = [];

    /// <summary>
    /// Registers the map's refresh on entering "levels" and the start of play on entering "gameplay", then gives the
    /// map its scroll callback and scrolls to the current level. Called once, when the main scene is made.
    /// </summary>
    public async Task InitLevelButtons(StateManager states, Func<Task> startCoreGameplay)
    {
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(startCoreGameplay);
        var scheduler = levelScene.Services.runtime.Scheduler;
        states.GetByName(StateNames.Levels)?.onEnable.Add(UpdateLevelButtons);
        states.GetByName(StateNames.Gameplay)?.onEnable.Add(() => _ = scheduler.RunFlow(startCoreGameplay));
        levelScene.SetOnScrollViewChangeCallback(ShowButtonsOnScreen);
        await levelScene.ScrollToCurrentLevelAsync();
    }

    /// <summary>Refreshes every button against the stored progress and scrolls to the current level.</summary>
    public void UpdateLevelButtons()
    {
        var services = levelScene.Services;
        var playerData = services.session.PlayerData;
        var nextLevel = playerData.NextLevel;
        var rewards = services.session.gameConfig.levelRewards;
        foreach (var button in buttons)
        {
            button.UpdateState(
                nextLevel, nextLevel, playerData.GetLevelStars(button.numLevel),
                rewards.Exists(reward => reward.level == button.numLevel));
        }

        levelScene.ScrollToCurrentLevel();
    }

    // A button's picture is drawn only while one of its corners lies on the canvas.
    private void ShowButtonsOnScreen()
    {
        foreach (var button in buttons)
        {
            var centre = button.buttonImage.WorldPosition;
            var half = button.buttonImage.Size / 2f;
            var onScreen = centre.X + half.X >= 0f && centre.X - half.X <= CanvasLayout.Width
                && centre.Y + half.Y >= 0f && centre.Y - half.Y <= CanvasLayout.Height;
            button.SetTextState(onScreen);
        }
    }
}
