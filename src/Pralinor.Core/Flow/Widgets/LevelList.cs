using System.Numerics;
using Pralinor.Core.Platform;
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

    /// <summary>The trail swings this far either side of the map's middle.</summary>
    public const float TrailSwing = 190f;

    /// <summary>How far the trail turns per level, in radians: a full swing every eight levels or so.</summary>
    public const float TrailTurn = 0.8f;

    private readonly LevelScene levelScene;

    public LevelList(LevelScene levelScene)
    {
        this.levelScene = levelScene ?? throw new ArgumentNullException(nameof(levelScene));
        var count = Math.Max(1, levelScene.Services.session.gameConfig.levelsCount);
        // The regions, the decorations and the trail are made first so that they lie under the buttons.
        regions = new MapRegions(levelScene.canvas, levelScene.scrollView, count, TrailPoint);
        decorations = new MapDecorations(levelScene.canvas, levelScene.scrollView, count, TrailPoint);
        path = new LevelPath(levelScene.canvas, levelScene.scrollView, count, TrailPoint);
        for (var level = 1; level <= count; level++)
        {
            buttons.Add(new LevelButton(
                levelScene.canvas, levelScene.Services.runtime.Scheduler, levelScene.scrollView, level,
                TrailPoint(level), levelScene.StartLevel));
        }

        avatar = new LevelAvatar(levelScene.canvas, levelScene.Services.session.PlayerData);
    }

    /// <summary>Every level button in level order.</summary>
    public readonly List<LevelButton> buttons = [];

    /// <summary>The coloured band and the sign of each group of ten levels.</summary>
    public readonly MapRegions regions;

    /// <summary>The sweets beside the trail.</summary>
    public readonly MapDecorations decorations;

    /// <summary>The dotted trail between the buttons.</summary>
    public readonly LevelPath path;

    /// <summary>The player's picture, beside the current level.</summary>
    public readonly LevelAvatar avatar;

    /// <summary>The trail's point at a level number (fractional between levels) in the scroll content: level 1 at the origin, higher levels further up.</summary>
    public static Vector2 TrailPoint(float level) =>
        new(TrailSwing * MathF.Sin((level - 1f) * TrailTurn), -(level - 1f) * ButtonPitch);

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

    /// <summary>Fits the signs and the sweets beside the trail to <paramref name="canvas"/>'s width.</summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        regions.LayOut(canvas.Width);
        decorations.LayOut(canvas.Width);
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

        var current = buttons.Find(button => button.numLevel == playerData.UnlockedLevel) ?? buttons[^1];
        path.UpdateState(current.numLevel);
        avatar.PlaceBeside(current);
        avatar.StartFloatingAnimation();
        levelScene.ScrollToCurrentLevel();
    }

    // A button's picture is drawn only while one of its corners lies on the canvas, and so is every other piece of
    // the map: with a hundred levels most of the map lies off screen, and the window draws only what is shown.
    private void ShowButtonsOnScreen()
    {
        var canvas = levelScene.Services.runtime.Canvas;
        foreach (var button in buttons)
        {
            button.SetTextState(IsOnCanvas(button.buttonImage, canvas));
        }

        foreach (var (_, dot) in path.Dots)
        {
            dot.Visible = IsOnCanvas(dot, canvas);
        }

        foreach (var node in decorations.Nodes.Concat(regions.Bands).Concat(regions.Signs))
        {
            node.Visible = IsOnCanvas(node, canvas);
        }
    }

    private static bool IsOnCanvas(ViewNode node, CanvasLayout canvas)
    {
        var centre = node.WorldPosition;
        var half = node.Size / 2f;
        return centre.X + half.X >= 0f && centre.X - half.X <= canvas.Width
            && centre.Y + half.Y >= 0f && centre.Y - half.Y <= canvas.Height;
    }
}
