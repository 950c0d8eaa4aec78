namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Which canvas nodes a canvas drawing takes: all of them, or those under or over the pieces flying to the goal
/// panel (split at the Core's <see cref="Pralinor.Game.Scenes.BaseScene.GoalFlightsUnderOrder"/>), so a level
/// draws the flights between its HUD and its popups.
/// </summary>
internal enum CanvasPass
{
    All,
    UnderGoalFlights,
    OverGoalFlights,
}
