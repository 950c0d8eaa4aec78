namespace Pralinor.Game.Common;

/// <summary>Where the board reads its data. Each call returns a fresh copy that the board may change.</summary>
public interface IBoardContent
{
    GameConfiguration ReadConfiguration();

    /// <summary>The level the player selected, read anew for every start and restart.</summary>
    Level ReadSelectedLevel();
}
