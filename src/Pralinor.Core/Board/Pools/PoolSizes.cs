namespace Pralinor.Game.Common;

/// <summary>How many instances each pool creates up front. A presentation setting of the scene; any value works.</summary>
public sealed class PoolSizes
{
    public int candiesPerColor = 20;
    public int lampCandiesPerColor = 2;
    public int specialCandiesPerKind = 2;
    public int elementsPerKind = 4;
    public int blocksPerKind = 2;
    public int collectablesPerKind = 2;
    public int backgroundsPerShade = 41;
    public int effectsPerName = 4;

    /// <summary>How long a shown effect stays out of its pool, in seconds of game time.</summary>
    public double effectSeconds = 1.0;
}
