namespace Pralinor.Game.Common;

/// <summary>What the remaining moves become at the end of a won level.</summary>
public enum AwardedSpecialCandyType
{
    Striped = 0,
    Wrapped = 1,
}
