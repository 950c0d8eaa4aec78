namespace Pralinor.Game.Common;

/// <summary>The dark or light square drawn under every cell that is not a hole.</summary>
public sealed class CellBackground : PooledObject
{
    public bool isDark;

    /// <summary>The cell it is drawn under.</summary>
    public int x;
    public int y;
}
