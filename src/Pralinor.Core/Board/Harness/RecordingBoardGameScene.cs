namespace Pralinor.Game.Common;

/// <summary>
/// The headless game scene: counts the end-of-game checks the board asked for, keeps the booster mode a test or
/// the harness switches on, counts the win popups the board opened and the times it
/// said it was stuck.
/// </summary>
public sealed class RecordingBoardGameScene : IBoardGameScene
{
    public int endGameChecks;
    public int boosterModeDisables;
    public int winPopups;
    public int stuckBoards;

    /// <summary>Run at each check, for a test that looks at the board at that moment.</summary>
    public Action? onCheck;

    /// <summary>Run when the board opens the win popup, for a test that looks at the board at that moment.</summary>
    public Action? onWinPopup;

    /// <summary>Set by the caller that arms a booster; cleared by the board through <see cref="DisableBoosterMode"/>.</summary>
    public bool BoosterMode { get; set; }

    public void CheckEndGame()
    {
        endGameChecks++;
        onCheck?.Invoke();
    }

    public void OnBoardStuck() => stuckBoards++;

    public void DisableBoosterMode()
    {
        BoosterMode = false;
        boosterModeDisables++;
    }

    public void OpenWinPopup()
    {
        winPopups++;
        onWinPopup?.Invoke();
    }
}
