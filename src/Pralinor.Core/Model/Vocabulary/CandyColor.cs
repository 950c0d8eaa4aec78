namespace Pralinor.Game.Common;

/// <summary>The six colours of ordinary candies; stored by name, and the value doubles as a table index.</summary>
public enum CandyColor
{
    Blue = 0,
    Green = 1,
    Orange = 2,
    Purple = 3,
    Red = 4,
    Yellow = 5,
}
