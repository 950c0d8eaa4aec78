namespace Pralinor.Game.Common;

/// <summary>Why a bot attempt stopped before the game ended it, if it did.</summary>
public enum BotStuck
{
    /// <summary>The game ended the attempt (won or lost).</summary>
    No,

    /// <summary>The settled board offered no usable move to the bot.</summary>
    NoUsableMove,

    /// <summary>A move left a board that no reroll could give a move: the board is stuck and the game ends the attempt.</summary>
    BoardStuck,
}
