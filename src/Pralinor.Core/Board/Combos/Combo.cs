namespace Pralinor.Game.Common;

/// <summary>
/// What two swapped pieces do together instead of an ordinary swap. A combo is made per swap by
/// <see cref="ComboDetector.GetCombo"/> and dropped once <see cref="Resolve"/> has returned.
/// </summary>
public abstract class Combo
{
    protected Combo(Tile tileA, Tile tileB)
    {
        ArgumentNullException.ThrowIfNull(tileA);
        ArgumentNullException.ThrowIfNull(tileB);
        this.tileA = tileA;
        this.tileB = tileB;
    }

    /// <summary>The piece the player moved onto; after the exchange it stands in the dragged piece's former cell.</summary>
    public readonly Tile tileA;

    /// <summary>The dragged piece; after the exchange it stands in the target cell.</summary>
    public readonly Tile tileB;

    /// <summary>
    /// Runs the combo once the swap animation has ended; the two pieces are already exchanged in the grid.
    /// <paramref name="tiles"/> is the board's cell list. It starts the gravity step itself (directly or through
    /// the generated-pieces explosion), so the turn goes on after it returns.
    /// </summary>
    public abstract void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool);
}
