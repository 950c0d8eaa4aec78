namespace Pralinor.Game.Common;

/// <summary>Piece classes that may carry a score other than the default.</summary>
public enum TileScoreType
{
    NormalCandy = 0,
    SpecialCandy = 1,
    SpecialBlock = 2,
    Collectable = 3,
}
