using System.Numerics;

namespace Pralinor.Desktop.Effects;

/// <summary>One live particle; a plain struct kept in the effect system's fixed array.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float life;
    public float rotation;
    public float spin;
    public float sizeScale;
    public Vector4 startColour;
    public EmitterSpec spec;

    /// <summary>How far through its life the particle is, 0 at birth and 1 at death.</summary>
    public readonly float Progress => Math.Clamp(age / life, 0f, 1f);

    /// <summary>Drawn height in cells; the width is this times the layer's aspect.</summary>
    public readonly float Size => (spec.StartSize + (spec.EndSize - spec.StartSize) * Progress) * sizeScale;

    public readonly Vector4 Colour => startColour * Vector4.Lerp(Vector4.One, spec.EndTint, Progress);
}
