namespace Pralinor.Game.Common;

/// <summary>The shape a match detector reports.</summary>
public enum MatchType
{
    Horizontal = 0,
    Vertical = 1,
    TShaped = 2,
    LShaped = 3,
}
