namespace Pralinor.Game.Common;

/// <summary>A water-lily collectable that turns active when hit and back at the end of the next turn.</summary>
public sealed class MovableWaterlilly : Collectable
{
    public bool JustActivated;
    public bool CanBeDestroyed;
}
