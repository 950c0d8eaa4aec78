namespace Pralinor.Game.Common;

/// <summary>Starts the tutorials that are due for the level in play.</summary>
public interface IBoardTutorials
{
    void StartLevelTutorials(GameBoard board);
}
