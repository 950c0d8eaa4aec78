namespace Pralinor.Game.Common;

/// <summary>
/// The combos of two striped or wrapped candies: they reach an area around the cell the dragged candy landed on,
/// destroy everything in it once (the two swapped candies without their own patterns) and start gravity at once.
/// </summary>
public abstract class AreaCombo : Combo
{
    // The reach of the last resolution, emptied and used again while the combo plays on the same board.
    private ComboReach? reach;

    protected AreaCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    /// <summary>The sound played once the area is cleared.</summary>
    protected abstract string Sound { get; }

    /// <summary>Clears the area, plays the combo's sound and starts gravity without delay.</summary>
    public sealed override void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(fxPool);
        var reach = this.reach is { } last && last.IsFor(board, fxPool) ? last : this.reach = new ComboReach(board, fxPool);
        reach.Clear();
        Collect(reach, tileB.x, tileB.y);
        reach.ExplodeAll(SwappedPieces(board));
        ShowAreaFx(fxPool, board.GetCellPosition(tileB.x, tileB.y));
        board.PlaySound(Sound);
        board.ApplyGravity(0f);
    }

    /// <summary>Gathers the pieces of the area around the landing cell (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    protected abstract void Collect(ComboReach reach, int cx, int cy);

    /// <summary>An effect over the whole area, shown after the pieces went; none unless the combo has one.</summary>
    protected virtual void ShowAreaFx(FxPool fxPool, System.Numerics.Vector3 landing)
    {
    }
}
