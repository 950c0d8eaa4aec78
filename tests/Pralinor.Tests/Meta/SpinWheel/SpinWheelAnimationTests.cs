/*
 * Plays the spin animation on a headless runtime and steps its scheduler by hand to check the
 * trigger, the slowing turn and the completion.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Meta.SpinWheel;

public class SpinWheelAnimationTests
{
    /// <summary>
    /// Each stop is five full turns, 1800 degrees, plus 45 per segment: segment 3 gives 1800 + 135
    /// = 1935.
    /// </summary>
    [Theory]
    [InlineData(0, "BlueDark", 1800f)]
    [InlineData(3, "Orange", 1935f)]
    [InlineData(7, "BlueLight", 2115f)]
    public void The_wheel_fires_the_segments_trigger_and_turns_for_four_seconds_onto_it(int segment, string trigger, float stop)
    {
        var runtime = GameRuntime.CreateHeadless();
        // Starting at 12 degrees shows that the stop is an absolute angle, not one added to the
        // old rotation.
        var wheel = new ViewNode("Wheel/Wheel") { Rotation = 12f };

        var spin = SpinWheelAnimation.Play(runtime.Tweens, wheel, segment);

        Assert.Equal(trigger, wheel.LastTrigger);
        runtime.Scheduler.AdvanceTime(2.0);
        // Slowing down: past the halfway angle at half time.
        Assert.InRange(wheel.Rotation, stop / 2, stop - 1f);
        runtime.Scheduler.AdvanceTime(1.9);
        Assert.False(spin.Completion.IsCompleted);
        runtime.Scheduler.AdvanceTime(0.1);
        Assert.True(spin.Completion.IsCompleted);
        Assert.Equal(stop, wheel.Rotation);
    }
}
