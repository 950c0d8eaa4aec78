namespace Pralinor.Game.Common;

/// <summary>Decides which combo, if any, a swap of two pieces makes. One per board.</summary>
public sealed class ComboDetector
{
    // The board's own combo of each kind, aimed anew at every swap that makes one, so a combo swap allocates nothing.
    private readonly Combo?[] reused = new Combo?[Enum.GetValues<ComboKind>().Length];

    private enum ComboKind
    {
        None,
        TwoColorBombs,
        ColorBombWithWrappedCandy,
        ColorBombWithStripedCandy,
        ColorBombWithCandy,
        TwoWrappedCandies,
        WrappedWithStripedCandy,
        TwoStripedCandies,
    }

    /// <summary>
    /// The combo of <paramref name="tileA"/> (the piece moved onto) and <paramref name="tileB"/> (the dragged piece),
    /// with the two in that order, in a new object, or null when the pair makes none. A colour bomb takes precedence
    /// over the other specials, then wrapped candies over striped ones; plain candies, blocks and collectables make no
    /// combo with each other, nor blocks and collectables with anything.
    /// </summary>
    public Combo? GetCombo(Tile tileA, Tile tileB) => Create(KindOf(tileA, tileB), tileA, tileB);

    /// <summary>True when the pair makes a combo (see <see cref="GetCombo"/>); allocates nothing.</summary>
    public bool MakesCombo(Tile tileA, Tile tileB) => KindOf(tileA, tileB) != ComboKind.None;

    /// <summary>
    /// <see cref="GetCombo"/> without a new object: the detector's own combo of that kind, aimed at the pair. It stays
    /// aimed there until the detector is asked for that kind again, which the board's input does once per swap.
    /// </summary>
    internal Combo? ReusedCombo(Tile tileA, Tile tileB)
    {
        var kind = KindOf(tileA, tileB);
        if (kind == ComboKind.None)
        {
            return null;
        }

        var combo = reused[(int)kind] ??= Create(kind, tileA, tileB)!;
        combo.Aim(tileA, tileB);
        return combo;
    }

    private static ComboKind KindOf(Tile tileA, Tile tileB) => (tileA, tileB) switch
    {
        (ColorBomb, ColorBomb) => ComboKind.TwoColorBombs,
        (ColorBomb, WrappedCandy) or (WrappedCandy, ColorBomb) => ComboKind.ColorBombWithWrappedCandy,
        (ColorBomb, StripedCandy) or (StripedCandy, ColorBomb) => ComboKind.ColorBombWithStripedCandy,
        (ColorBomb, Candy) or (Candy, ColorBomb) => ComboKind.ColorBombWithCandy,
        (WrappedCandy, WrappedCandy) => ComboKind.TwoWrappedCandies,
        (WrappedCandy, StripedCandy) or (StripedCandy, WrappedCandy) => ComboKind.WrappedWithStripedCandy,
        (StripedCandy, StripedCandy) => ComboKind.TwoStripedCandies,
        _ => ComboKind.None,
    };

    private static Combo? Create(ComboKind kind, Tile tileA, Tile tileB) => kind switch
    {
        ComboKind.TwoColorBombs => new TwoColorBombCombo(tileA, tileB),
        ComboKind.ColorBombWithWrappedCandy => new ColorBombWithWrappedCandyCombo(tileA, tileB),
        ComboKind.ColorBombWithStripedCandy => new ColorBombWithStripedCandyCombo(tileA, tileB),
        ComboKind.ColorBombWithCandy => new ColorBombWithCandyCombo(tileA, tileB),
        ComboKind.TwoWrappedCandies => new TwoWrappedCandyCombo(tileA, tileB),
        ComboKind.WrappedWithStripedCandy => new WrappedWithStripedCandyCombo(tileA, tileB),
        ComboKind.TwoStripedCandies => new TwoStripedCandyCombo(tileA, tileB),
        _ => null,
    };
}
