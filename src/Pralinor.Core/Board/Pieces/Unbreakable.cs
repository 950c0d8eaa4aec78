namespace Pralinor.Game.Common;

/// <summary>A block that ordinary explosions do not remove (also the gem generator).</summary>
public class Unbreakable : SpecialBlock
{
}
