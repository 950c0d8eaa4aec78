namespace Pralinor.Game.Common;

/// <summary>One stored cell: the layer under its piece. The base class itself is a playable cell without a piece.</summary>
public class LevelTile
{
    public ElementType elementType = ElementType.None;
}
