using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The window's game scene until the game flow with its win and lose popups exists: at each settled turn it
/// asks the level's goals and the moves left whether the attempt is over, and then ends play with a notice.
/// </summary>
internal sealed class WindowGameScene(Action<string> showNotice) : IBoardGameScene
{
    public const string LevelCompleteNotice = "LevelComplete";
    public const string OutOfMovesNotice = "OutOfMoves";
    public const string StuckBoardNotice = "StuckBoard";

    /// <summary>The board whose turns end here; set once the board exists.</summary>
    public GameBoard? Board { get; set; }

    /// <summary>True once the goals are met or the moves have run out; the window then stops passing input on.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The window offers no boosters until the game flow's booster bar exists.</summary>
    public bool BoosterMode => false;

    public void DisableBoosterMode()
    {
    }

    /// <summary>The window starts no bonus-candy show, which is what would ask for this; it ends play with the notice.</summary>
    public void OpenWinPopup()
    {
        HasEnded = true;
        showNotice(LevelCompleteNotice);
    }

    /// <summary>A stuck board ends play with the notice.</summary>
    public void OnBoardStuck()
    {
        HasEnded = true;
        showNotice(StuckBoardNotice);
    }

    public void CheckEndGame()
    {
        if (HasEnded || Board is not { } board)
        {
            return;
        }

        if (board.level.goals.Count > 0 && board.level.goals.TrueForAll(goal => goal.IsComplete(board.gameState, board.level)))
        {
            HasEnded = true;
            showNotice(LevelCompleteNotice);
        }
        else if (board.level.limitType == LimitType.Moves && board.currentLimit <= 0)
        {
            HasEnded = true;
            showNotice(OutOfMovesNotice);
        }
    }
}
