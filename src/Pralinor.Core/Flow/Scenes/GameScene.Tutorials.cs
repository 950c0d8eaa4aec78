using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>What the lessons on this scene's board lift and point at: the HUD's goal panel and the booster bar's buttons.</summary>
public sealed partial class GameScene : ITutorialGameUi
{
    ViewNode ITutorialGameUi.GoalPanel => gameUi.goalPanel;

    ViewNode? ITutorialGameUi.FindBoosterButton(BoosterType boosterType) => boosterBar.FindButton(boosterType);

    // The tutorial runner is made before any scene; it meets this scene's HUD once the HUD is built.
    private void OfferHudToTutorials()
    {
        if (Services.tutorials is TutorialManager tutorials)
        {
            tutorials.GameUi = this;
        }
    }
}
