namespace Pralinor.Desktop.Effects;

/// <summary>
/// Effects the window adds on its own, next to the ones the game names: they follow what the game shows without
/// the game asking for them.
/// </summary>
public static class DesktopEffectNames
{
    /// <summary>The sparkling trail behind a piece flying from the board to the goal panel.</summary>
    public const string GoalFlight = "goalFlight";

    /// <summary>A ray of light from a colour bomb to every candy its blast reaches in the same moment.</summary>
    public const string ColorBombRay = "colorBombRay";
}
