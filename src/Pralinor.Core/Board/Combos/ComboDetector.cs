namespace Pralinor.Game.Common;

/// <summary>Decides which combo, if any, a swap of two pieces makes. Stateless; one per board.</summary>
public sealed class ComboDetector
{
    /// <summary>
    /// The combo of <paramref name="tileA"/> (the piece moved onto) and <paramref name="tileB"/> (the dragged piece),
    /// with the two in that order, or null when the pair makes none. A colour bomb takes precedence over the other
    /// specials, then wrapped candies over striped ones; plain candies, blocks and collectables make no combo with
    /// each other, nor blocks and collectables with anything.
    /// </summary>
    public Combo? GetCombo(Tile tileA, Tile tileB) => (tileA, tileB) switch
    {
        (ColorBomb, ColorBomb) => new TwoColorBombCombo(tileA, tileB),
        (ColorBomb, WrappedCandy) or (WrappedCandy, ColorBomb) => new ColorBombWithWrappedCandyCombo(tileA, tileB),
        (ColorBomb, StripedCandy) or (StripedCandy, ColorBomb) => new ColorBombWithStripedCandyCombo(tileA, tileB),
        (ColorBomb, Candy) or (Candy, ColorBomb) => new ColorBombWithCandyCombo(tileA, tileB),
        (WrappedCandy, WrappedCandy) => new TwoWrappedCandyCombo(tileA, tileB),
        (WrappedCandy, StripedCandy) or (StripedCandy, WrappedCandy) => new WrappedWithStripedCandyCombo(tileA, tileB),
        (StripedCandy, StripedCandy) => new TwoStripedCandyCombo(tileA, tileB),
        _ => null,
    };
}
