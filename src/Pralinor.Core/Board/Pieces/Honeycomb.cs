namespace Pralinor.Game.Common;

/// <summary>A honeycomb block; one with a block target yields a filled honeycomb at its last stage.</summary>
public sealed class Honeycomb : SpecialBlock
{
    public bool HasBlockTarget;

    /// <summary>A honeycomb taken from its pool starts as its template: without a target.</summary>
    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        HasBlockTarget = false;
    }
}
