namespace Pralinor.Game.Common;

/// <summary>
/// A colour bomb swapped with a striped candy: every candy of the striped candy's colour becomes a striped candy
/// of random direction, and all of them go off together a moment later.
/// </summary>
public sealed class ColorBombWithStripedCandyCombo : ColorBombCombo
{
    public ColorBombWithStripedCandyCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    /// <summary>Converts the colour into striped candies and schedules their explosion; not awaited.</summary>
    public override void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        var color = PartnerColor;
        ConvertEveryCandyOf(board, tiles, color, (x, y) => board.RandomRange(0, 2) == 0
            ? board.CreateHorizontalStripedTile(x, y, color)
            : board.CreateVerticalStripedTile(x, y, color));
    }
}
