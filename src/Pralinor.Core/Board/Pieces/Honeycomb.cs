namespace Pralinor.Game.Common;

/// <summary>A honeycomb block; one with a block target yields a filled honeycomb at its last stage.</summary>
public class Honeycomb : SpecialBlock
{
    public bool HasBlockTarget;
}
