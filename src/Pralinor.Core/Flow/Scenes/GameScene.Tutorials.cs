using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The scene and its tutorials: it shows them their HUD (the goal panel on the left, the booster buttons on the
/// right), hides their labels when it is shown again and stops a lesson the player leaves.
/// </summary>
public sealed partial class GameScene : ITutorialGameUi
{
    public ViewNode GoalPanel => gameUi.goalPanel;

    /// <summary>The shown button of that booster; a level that does not offer the booster has none to point at.</summary>
    public ViewNode? FindBoosterButton(BoosterType boosterType) => boosterBar.FindButton(boosterType);

    public void ShowBoosterAmounts() => boosterBar.UpdateAmount();

    // The HUD is built after the board the tutorials serve, so it is handed over once it exists.
    private void ShowTutorialsTheHud()
    {
        if (Services.tutorials is TutorialManager tutorials)
        {
            tutorials.GameUi = this;
        }
    }

    /// <summary>The scene is shown again: the tutorials' labels and cover start hidden.</summary>
    public void OnActivated()
    {
        if (Services.tutorials is TutorialManager tutorials)
        {
            tutorials.OnSceneActivated();
        }
    }

    // A tutorial left running would go on pointing at a board that has moved on.
    private void StopTutorial()
    {
        if (Services.tutorials is TutorialManager { Running: not null } tutorials)
        {
            tutorials.StopTutorial();
        }
    }
}
