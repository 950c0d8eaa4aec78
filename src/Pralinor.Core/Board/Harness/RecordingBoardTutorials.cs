namespace Pralinor.Game.Common;

/// <summary>The headless tutorial starter: counts how often the board asked for the level's tutorials.</summary>
public sealed class RecordingBoardTutorials : IBoardTutorials
{
    public int starts;

    public void StartLevelTutorials(GameBoard board) => starts++;
}
