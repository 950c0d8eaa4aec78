namespace Pralinor.Game.Common;

/// <summary>A chocolate block, which spreads at the end of a turn.</summary>
public sealed class Chocolate : SpecialBlock
{
}
