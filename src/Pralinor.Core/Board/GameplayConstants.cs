namespace Pralinor.Game.Common;

/// <summary>Game-wide timings, in seconds.</summary>
public static class GameplayConstants
{
    /// <summary>How long the player may wait before a move is suggested.</summary>
    public const float TimeBetweenRandomMatchSuggestions = 8f;

    /// <summary>Between two candies awarded for the moves left at a won level.</summary>
    public const float TimeBetweenRewardedCandiesCreation = 0.2f;

    public const float TimeBetweenRewardedCandiesExplosion = 0.5f;

    /// <summary>Between the end of a level and its popup.</summary>
    public const float EndGamePopupDelay = 0.35f;
}
