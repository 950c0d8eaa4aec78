namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>Adds points to the level's score and shows the new score and progress-bar position.</summary>
    public void UpdateScore(int points)
    {
        gameState.score += points;
        services.presenter.ShowScore(gameState.score);
    }

    /// <summary>
    /// Gives a move-limited level <paramref name="extraCount"/> moves to go on with and shows them; a timed level
    /// ignores the call.
    /// </summary>
    public void Continue(int extraCount)
    {
        if (level.limitType != LimitType.Moves)
        {
            return;
        }

        movesLeft.Set(extraCount);
        UpdateLimitText();
    }

    /// <summary>Shows the moves left of a move-limited level; a timed level's display is driven by its clock.</summary>
    public void UpdateLimitText()
    {
        if (level.limitType == LimitType.Moves)
        {
            services.presenter.ShowLimit(currentLimit);
        }
    }

    /// <summary>Does nothing: the game scene owns what happens when a level ends.</summary>
    public void EndGame()
    {
    }

    /// <summary>Plays a named sound of the board.</summary>
    public void PlaySound(string name) => services.presenter.PlaySound(name);
}
