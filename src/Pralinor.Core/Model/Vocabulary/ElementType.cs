namespace Pralinor.Game.Common;

/// <summary>The layer lying under a cell's piece.</summary>
public enum ElementType
{
    None = 0,
    Honey = 1,
    Ice = 2,
    Syrup1 = 3,
    Syrup2 = 4,
    Ice2 = 5,
    PoisonedIce = 6,
    TransporterClockwise = 7,
    TransporterAnticlockwise = 8,
    RainbowTile1 = 9,
    RainbowTile2 = 10,
}
