using System.Numerics;

namespace Pralinor.Game.Common;

/// <summary>One shown effect of a named effect pool.</summary>
public class Fx : PooledObject
{
    public Fx(string name) => this.name = name;

    public readonly string name;
    public Vector3 position;
}
