using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The board's booster input, which the game scene feeds while booster mode is on.</summary>
public interface IBoosterModeInput
{
    /// <summary>Booster mode has begun: the board stops its hint.</summary>
    void OnBoosterModeEnabled();

    /// <summary>This frame's pointer for a lollipop, bomb or colour bomb booster.</summary>
    void HandleBoosterInput(BoosterType booster);

    /// <summary>This frame's pointer for the switch booster.</summary>
    void HandleSwitchBoosterInput(BoosterType booster);
}
