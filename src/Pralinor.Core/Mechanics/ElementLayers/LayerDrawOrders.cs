namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Where cell layers are drawn relative to the pieces, which are drawn at 0.</summary>
public static class LayerDrawOrders
{
    /// <summary>Ice and poisoned ice lie over the piece they freeze.</summary>
    public const int OverPiece = 1;

    /// <summary>Honey is drawn at the piece's level.</summary>
    public const int AtPiece = 0;

    /// <summary>Syrup and rainbow tiles lie under the piece, at the cell background's level.</summary>
    public const int UnderPiece = -2;
}
