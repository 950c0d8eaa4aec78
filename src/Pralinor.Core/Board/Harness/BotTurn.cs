namespace Pralinor.Game.Common;

/// <summary>One move of a bot, played through the board's input the way a player drags it.</summary>
public static class BotTurn
{
    private const string RegenerationRequest = "OpenPopup " + GameBoard.RegenLevelPopup;

    /// <summary>
    /// Drags <paramref name="move"/> and fast-forwards until the turn has settled. False when the board fell into
    /// endless regeneration instead: the regeneration popup opened a second time on a board that was not busy
    /// (the turn over, no swap running), which means a full reroll found no move and the board would reroll for
    /// ever. Popups opened while a cascade is still running do not count, since a later pass may give moves.
    /// Once <paramref name="gameOver"/> holds, the turn is also over when nothing is left to run: a won level's board
    /// stays locked under the win popup.
    /// </summary>
    public static bool Play(HeadlessHost host, BoardMove move, Func<bool>? gameOver = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var headless = host.Headless;
        var board = host.Board;
        var presenter = headless.Presenter;
        var seen = presenter.Requests.Count;
        var idleRegenerations = 0;
        headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
        headless.RunUntil(() =>
        {
            // Counted without writing out the requests (the score's come with every piece).
            var opened = presenter.CountRequests(RegenerationRequest, seen);
            seen = presenter.Requests.Count;
            if (opened > 0 && !board.inputLocked && !board.currentlySwapping)
            {
                idleRegenerations += opened;
            }

            return idleRegenerations > 1 || headless.IsSettled
                || (gameOver is not null && gameOver() && !headless.Runtime.Scheduler.HasPendingWork);
        });
        return idleRegenerations <= 1;
    }
}
