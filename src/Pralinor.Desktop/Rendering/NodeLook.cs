using System.Numerics;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// What an animation adds to a node's own view state for one frame: a scale on top of the node's, a halo, and a fade
/// on top of the node's alpha.
/// </summary>
internal readonly record struct NodeLook(Vector2 Scale, float Glow, float Alpha = 1f)
{
    public static NodeLook Neutral { get; } = new(Vector2.One, 0f);

    /// <summary>This look inside its widgets' animations: their scale and fade on top of its own; the halo stays its own.</summary>
    public NodeLook Within(CarriedLook carried) => this with { Scale = Scale * carried.Scale, Alpha = Alpha * carried.Alpha };
}
