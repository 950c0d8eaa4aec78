namespace Pralinor.Core.Meta;

/// <summary>The wheel's eight segments, in the fixed order the configured prizes are laid on them.</summary>
public static class SpinWheelSegments
{
    public const int Count = 8;

    /// <summary>The degrees one segment spans.</summary>
    public const float SegmentDegrees = 360f / Count;

    /// <summary>The wheel animation's trigger for each segment, by segment index.</summary>
    public static readonly IReadOnlyList<string> Triggers =
        ["BlueDark", "Green", "Yellow", "Orange", "Pink", "Red", "Purple", "BlueLight"];
}
