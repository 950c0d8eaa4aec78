using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The scene shows its tutorials their HUD: the goal panel on the left and the booster buttons on the right.</summary>
public sealed partial class GameScene : ITutorialGameUi
{
    public ViewNode GoalPanel => gameUi.goalPanel;

    /// <summary>The shown button of that booster; a level that does not offer the booster has none to point at.</summary>
    public ViewNode? FindBoosterButton(BoosterType boosterType) => boosterBar.FindButton(boosterType);

    // The HUD is built after the board the tutorials serve, so it is handed over once it exists.
    private void ShowTutorialsTheHud()
    {
        if (Services.tutorials is TutorialManager tutorials)
        {
            tutorials.GameUi = this;
        }
    }
}
