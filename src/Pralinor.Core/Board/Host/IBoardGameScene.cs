namespace Pralinor.Game.Common;

/// <summary>The game scene as the board sees it: the one that decides when a level ends.</summary>
public interface IBoardGameScene
{
    /// <summary>Asked at the end of every turn, once gravity and refill have settled, to check goals and limit.</summary>
    void CheckEndGame();
}
