/*
 * Builds a leave-or-stay dialog in which only the exit button changes the game's state; the resume
 * and close buttons both just call Close. Build creates the buttons and wires their handlers. On
 * exit, the handler reports to analytics, starts the change to the map state as a separate flow
 * and closes the popup without waiting for it.
 */
using System.Numerics;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>Asks whether to leave the level; leaving abandons the attempt and stores nothing.</summary>
public sealed class ExitGamePopup : Popup
{
    public AnimatedButton exitButton = null!;
    public AnimatedButton resumeButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;
    public bool exitStarted;

    /// <summary>Back to the map, once: a second tap is ignored.</summary>
    public void OnExitButtonPressed()
    {
        if (exitStarted)
        {
            return;
        }

        exitStarted = true;
        Services.analytics.SendBackToMenu(AnalyticsContexts.DuringGameplay);
        // Under a parent that is not a GameScene no state change starts, yet the popup still
        // closes.
        if (parentScene is GameScene scene)
        {
            _ = Scheduler.RunFlow(() => scene.StateManager.ChangeState(StateNames.Levels));
        }

        Close();
    }

    protected override void Build()
    {
        AddTitle(GameTexts.ExitTitle, new Vector2(0f, -150f));
        AddBody(GameTexts.ExitBody, new Vector2(0f, -50f), new Vector2(560f, 100f));
        exitButton = AddButton(FlowPictureNames.ButtonRed, GameTexts.Exit, new Vector2(-130f, 120f), OnExitButtonPressed);
        resumeButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Resume, new Vector2(130f, 120f), Close);
        closeButton = AddButton(FlowPictureNames.ButtonClose, null, new Vector2(290f, -190f), Close, new Vector2(64f, 64f));
    }
}
