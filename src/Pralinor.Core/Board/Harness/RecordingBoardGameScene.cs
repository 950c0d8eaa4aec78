namespace Pralinor.Game.Common;

/// <summary>The headless game scene: counts the end-of-game checks the board asked for.</summary>
public sealed class RecordingBoardGameScene : IBoardGameScene
{
    public int endGameChecks;

    /// <summary>Run at each check, for a test that looks at the board at that moment.</summary>
    public Action? onCheck;

    public void CheckEndGame()
    {
        endGameChecks++;
        onCheck?.Invoke();
    }
}
