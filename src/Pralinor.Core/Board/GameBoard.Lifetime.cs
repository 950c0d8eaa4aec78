namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // Cancelled once, when the board goes away; every turn task waits with it so none outlives the board.
    private readonly CancellationTokenSource lifetime = new();

    /// <summary>True once <see cref="Destroy"/> has run.</summary>
    public bool IsDestroyed => lifetime.IsCancellationRequested;

    /// <summary>
    /// Ends the board's life: the hint timer stops, and every gravity or turn-end task stops at its next wait
    /// without touching the board again. Called when the scene that owns the board goes away.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        CancelHintTimer();
        lifetime.Cancel();
    }
}
