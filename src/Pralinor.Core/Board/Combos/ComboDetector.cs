namespace Pralinor.Game.Common;

/// <summary>Tells which combo, if any, two swapped pieces make. Stateless; one per board.</summary>
public sealed class ComboDetector
{
    /// <summary>
    /// A new combo of <paramref name="tileA"/> (the piece moved onto) and <paramref name="tileB"/> (the dragged piece),
    /// in that order, or null when the pair makes none.
    /// </summary>
    public Combo? GetCombo(Tile tileA, Tile tileB)
    {
        ArgumentNullException.ThrowIfNull(tileA);
        ArgumentNullException.ThrowIfNull(tileB);
        // The pairs that make combos are filled in with the combo classes.
        return null;
    }
}
