namespace Pralinor.Game.Common;

/// <summary>
/// A colour bomb swapped with a wrapped candy: every candy of the wrapped candy's colour becomes a wrapped candy,
/// and all of them go off together a moment later.
/// </summary>
public sealed class ColorBombWithWrappedCandyCombo : ColorBombCombo
{
    public ColorBombWithWrappedCandyCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    /// <summary>Converts the colour into wrapped candies and schedules their explosion; not awaited.</summary>
    public override void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        var color = PartnerColor;
        ConvertEveryCandyOf(board, tiles, color, (x, y) => board.CreateWrappedTile(x, y, color));
    }
}
