using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The board has no move left and rerolling cannot give it one: the player is told so and gets the attempt back.
/// Retry starts the level afresh; Map leaves for the map. Neither counts the attempt as lost.
/// </summary>
public sealed class StuckBoardPopup : Popup
{
    public ViewNode titleText = null!;
    public ViewNode bodyText = null!;
    public AnimatedButton retryButton = null!;
    public AnimatedButton mapButton = null!;

    /// <summary>A retry or the way to the map has been chosen; a second tap does nothing.</summary>
    public bool actionStarted;

    /// <summary>Retry, once: a fresh attempt at the same level.</summary>
    public void OnRetryButtonPressed()
    {
        if (!Begin(out var scene))
        {
            return;
        }

        _ = Scheduler.RunFlow(scene.RestartGame);
        Close();
    }

    /// <summary>Back to the map, once.</summary>
    public void OnMapButtonPressed()
    {
        if (!Begin(out var scene))
        {
            return;
        }

        _ = Scheduler.RunFlow(() => scene.StateManager.ChangeState(StateNames.Levels));
        Close();
    }

    protected override Vector2 PanelSize => new(640f, 480f);

    protected override void Build()
    {
        titleText = AddText(GameTexts.BoardStuckTitle, new Vector2(0f, -160f), new Vector2(560f, 56f));
        bodyText = AddText(GameTexts.BoardStuckBody, new Vector2(0f, -30f), new Vector2(560f, 160f));
        retryButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Retry, new Vector2(130f, 150f), OnRetryButtonPressed);
        mapButton = AddButton(FlowPictureNames.ButtonBlue, GameTexts.Map, new Vector2(-130f, 150f), OnMapButtonPressed);
    }

    private bool Begin(out GameScene scene)
    {
        scene = null!;
        if (actionStarted || parentScene is not GameScene gameScene)
        {
            return false;
        }

        actionStarted = true;
        scene = gameScene;
        return true;
    }
}
