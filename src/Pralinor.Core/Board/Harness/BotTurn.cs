namespace Pralinor.Game.Common;

/// <summary>One move of a bot, played through the board's input the way a player drags it.</summary>
public static class BotTurn
{
    /// <summary>
    /// Drags <paramref name="move"/> and fast-forwards until the turn has settled. False when the turn left the board
    /// stuck instead (<see cref="GameBoard.IsStuck"/>): a full reroll found no move, and the game ends the attempt.
    /// Once <paramref name="gameOver"/> holds, the turn is also over when nothing is left to run: a won level's board
    /// stays locked under the win popup.
    /// </summary>
    public static bool Play(HeadlessHost host, BoardMove move, Func<bool>? gameOver = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var headless = host.Headless;
        var board = host.Board;
        headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
        headless.RunUntil(() => board.IsStuck || headless.IsSettled
            || (gameOver is not null && gameOver() && !headless.Runtime.Scheduler.HasPendingWork));
        return !board.IsStuck;
    }
}
