namespace Pralinor.Game.Common;

/// <summary>A water-lily block that turns active when hit and back at the end of the next turn.</summary>
public sealed class WaterLily : SpecialBlock
{
    public bool JustActivated;
}
