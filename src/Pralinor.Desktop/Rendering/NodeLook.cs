using System.Numerics;

namespace Pralinor.Desktop.Rendering;

/// <summary>What an animation adds to a node's own view state for one frame: a scale on top of the node's and a halo.</summary>
internal readonly record struct NodeLook(Vector2 Scale, float Glow)
{
    public static NodeLook Neutral { get; } = new(Vector2.One, 0f);
}
