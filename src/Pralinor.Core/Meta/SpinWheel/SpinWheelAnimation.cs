using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// The wheel's spin: the segment's trigger is fired on the wheel, then the wheel turns counter-clockwise through
/// five whole turns and on until the chosen segment sits under the pointer at the top, slowing down to a stop.
/// Segment k is laid k × 45° clockwise from the top, so it arrives after turning 5 × 360° + k × 45°.
/// </summary>
public static class SpinWheelAnimation
{
    public const int WholeTurns = 5;
    public const double SpinSeconds = 4.0;
    public const Ease SpinEase = Ease.OutCubic;

    /// <summary>The wheel's rotation, in degrees counter-clockwise, when it stops on <paramref name="segment"/>.</summary>
    public static float StopRotation(int segment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segment);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(segment, SpinWheelSegments.Count);
        return (WholeTurns * 360f) + (segment * SpinWheelSegments.SegmentDegrees);
    }

    /// <summary>
    /// Spins <paramref name="wheel"/> from upright onto <paramref name="segment"/>; completes when the wheel has stopped
    /// (the animation's final event).
    /// </summary>
    public static Tween Play(TweenService tweens, ViewNode wheel, int segment)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(wheel);
        var stop = StopRotation(segment);
        wheel.Rotation = 0f;
        wheel.SetTrigger(SpinWheelSegments.Triggers[segment]);
        return tweens.RotateTo(wheel, stop, SpinSeconds, SpinEase);
    }
}
