namespace Pralinor.Game.Common;

/// <summary>What coins or boosters were spent on, for analytics.</summary>
public enum SinkResourceType
{
    BoosterBundle = 0,
    ExtraMoves = 1,
    Lollipop = 2,
    Bomb = 3,
    Switch = 4,
    ColorBomb = 5,
    ExtraAdMoves = 6,
}
