namespace Pralinor.Game.Scenes;

/// <summary>
/// The board's end-of-level show that turns the moves left into bonus candies and opens the win popup itself
/// when it ends (through <see cref="GameScene.OpenWinPopup"/>).
/// </summary>
public interface IEndOfLevelAwarding
{
    /// <summary>The show is running and a tap may end it.</summary>
    bool CanSkipAwarding { get; }

    /// <summary>Starts the show without waiting for it.</summary>
    void AwardSpecialCandies();

    /// <summary>The player's skip: ends the show at once.</summary>
    void EndAwardingSpecialCandies();
}
