using System.Numerics;

namespace Pralinor.Desktop.Effects;

/// <summary>How particles leave the effect's origin.</summary>
public enum EmitterShape
{
    /// <summary>In every direction.</summary>
    Radial,

    /// <summary>Along the x axis, left and right.</summary>
    Horizontal,

    /// <summary>Along the y axis, up and down.</summary>
    Vertical,

    /// <summary>Upwards in a fountain.</summary>
    Upwards,
}

/// <summary>
/// One layer of a burst: how many particles of which sprite, and how they move, grow and fade. Distances are
/// in cells and times in seconds, so an effect looks the same at every board size.
/// </summary>
public sealed record EmitterSpec
{
    public required string Sprite { get; init; }

    public int Count { get; init; } = 1;

    /// <summary>Start colours (straight alpha, 0..1); each particle takes one at random.</summary>
    public required Vector4[] Colours { get; init; }

    /// <summary>Multiplies the start colour at the end of life; alpha 0 fades the particle out.</summary>
    public Vector4 EndTint { get; init; } = new(1f, 1f, 1f, 0f);

    public EmitterShape Shape { get; init; } = EmitterShape.Radial;

    /// <summary>Half the spread around the shape's direction, in radians.</summary>
    public float Spread { get; init; } = MathF.PI;

    /// <summary>Particles start this far from the origin at most, in cells.</summary>
    public float StartRadius { get; init; }

    public float MinSpeed { get; init; }

    public float MaxSpeed { get; init; }

    public float MinLife { get; init; } = 0.4f;

    public float MaxLife { get; init; } = 0.4f;

    public float StartSize { get; init; } = 0.3f;

    public float EndSize { get; init; } = 0.3f;

    /// <summary>Width over height of the sprite as drawn; streaks are long and thin.</summary>
    public float Aspect { get; init; } = 1f;

    /// <summary>Downward acceleration in cells per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>Fraction of speed lost per second, as an exponential rate.</summary>
    public float Drag { get; init; }

    public float MaxSpin { get; init; }

    /// <summary>Fixed turn in degrees (streaks of vertical lines stand upright); random when <see cref="MaxSpin"/> is set.</summary>
    public float Rotation { get; init; }

    /// <summary>Drawn with additive blending, for light: flashes, glows and sparks.</summary>
    public bool Additive { get; init; }
}

/// <summary>A named burst: its layers, spawned together, and how it looks on the way when its node travels.</summary>
public sealed record EffectRecipe(IReadOnlyList<EmitterSpec> Layers)
{
    public int ParticleCount => Layers.Sum(l => l.Count);

    /// <summary>The head and trail drawn while the effect's node moves; none for an effect that stays where it starts.</summary>
    public TravelSpec? Travel { get; init; }
}
