namespace Pralinor.Game.Common;

/// <summary>The class tests the board and the mechanics use throughout.</summary>
public static class TileClasses
{
    /// <summary>A plain candy: a <see cref="Candy"/> that is neither striped nor wrapped.</summary>
    public static bool IsNormalCandy(this Tile? tile) => tile is Candy and not StripedCandy and not WrappedCandy;

    /// <summary>A striped candy, a wrapped candy or a colour bomb.</summary>
    public static bool IsSpecialCandy(this Tile? tile) => tile is StripedCandy or WrappedCandy or ColorBomb;
}
