namespace Pralinor.Game.Common;

/// <summary>A colour bomb swapped with a plain candy: every candy of that colour explodes, specials with their patterns.</summary>
public sealed class ColorBombWithCandyCombo : ColorBombCombo
{
    public ColorBombWithCandyCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    /// <summary>Clears the partner's colour from the board and starts gravity at once.</summary>
    public override void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        ExplodeEveryCandyOf(board, tiles, PartnerColor);
        board.PlaySound(ColorBombSound);
        board.ApplyGravity(0f);
    }
}
