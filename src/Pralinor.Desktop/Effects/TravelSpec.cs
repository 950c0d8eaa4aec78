namespace Pralinor.Desktop.Effects;

/// <summary>
/// How an effect looks while its node travels: a head drawn where the node is, every frame, and trail particles
/// dropped along the way at even spacing, so a fast flight leaves as dense a trail as a slow one.
/// </summary>
public sealed record TravelSpec
{
    /// <summary>Drawn at the node for one frame each frame it moves; only sprite, colour, size, aspect and spin apply.</summary>
    public required IReadOnlyList<EmitterSpec> Head { get; init; }

    /// <summary>Spawned along the path, one of each layer's <see cref="EmitterSpec.Count"/> per drop.</summary>
    public required IReadOnlyList<EmitterSpec> Trail { get; init; }

    /// <summary>Path length between two drops of the trail, in cells.</summary>
    public float Spacing { get; init; } = 0.25f;
}
