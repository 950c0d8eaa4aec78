namespace Pralinor.Game.Common;

/// <summary>Content of a stored candy cell: a fixed colour (same number as its CandyColor) or a colour the board picks.</summary>
public enum CandyType
{
    BlueCandy = 0,
    GreenCandy = 1,
    OrangeCandy = 2,
    PurpleCandy = 3,
    RedCandy = 4,
    YellowCandy = 5,
    RandomCandy = 6,
}
