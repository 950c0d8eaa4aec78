using Pralinor.Core.Platform;
using Pralinor.Game.Common;

/// <summary>
/// What the tutorials need of the in-game HUD: the goal panel to lift above the cover, and the booster buttons a
/// booster tutorial points at. The HUD of the game scene implements it; canvas nodes, like the rest of the HUD.
/// </summary>
public interface ITutorialGameUi
{
    /// <summary>The panel that shows the level's goals.</summary>
    ViewNode GoalPanel { get; }

    /// <summary>The node of the booster button whose <c>boosterType</c> is <paramref name="boosterType"/>, or none.</summary>
    ViewNode? FindBoosterButton(BoosterType boosterType);

    /// <summary>Shows the stored count of every booster on its button again, after a lesson has given one.</summary>
    void ShowBoosterAmounts();
}
