namespace Pralinor.Game.Common;

/// <summary>The game scene as the board sees it: the one that decides when a level ends and owns booster mode.</summary>
public interface IBoardGameScene
{
    /// <summary>Asked at the end of every turn, once gravity and refill have settled, to check goals and limit.</summary>
    void CheckEndGame();

    /// <summary>
    /// Told once when the board is stuck: no usable move and a thousand rerolls found none. The scene ends the
    /// attempt without counting it as lost.
    /// </summary>
    void OnBoardStuck();

    /// <summary>True while a booster button has armed a booster and the scene routes input to the booster input.</summary>
    bool BoosterMode { get; }

    /// <summary>Switches booster mode off; the board calls it once a booster has been applied or dropped.</summary>
    void DisableBoosterMode();

    /// <summary>Opens the win popup at once, without the end-of-game delay; the end of the bonus-candy show calls it.</summary>
    void OpenWinPopup();
}
