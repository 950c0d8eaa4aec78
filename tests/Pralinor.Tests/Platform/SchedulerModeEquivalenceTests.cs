/*
 * Runs one script of four overlapping flows twice, in fixed steps and in fast-forward, and
 * compares the two event lists entry by entry. The flows depend on one another: the first sets a
 * flag that the second waits for, and the fourth cancels the third. Each run builds its own
 * headless runtime, so no clock or tween state carries over.
 */
using System.Globalization;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

/// <summary>A scripted set of interleaved flows must see the same events at the same frames whichever way the clock moves.</summary>
public sealed class SchedulerModeEquivalenceTests
{
    [Theory]
    [InlineData(GameScheduler.DefaultFrameSeconds)]
    [InlineData(0.05)]
    public void Fast_forward_and_fixed_steps_give_the_same_events_at_the_same_frames(double frameSeconds)
    {
        var fixedSteps = RunScript(frameSeconds, SchedulerRunMode.FixedSteps);
        var fastForward = RunScript(frameSeconds, SchedulerRunMode.FastForward);

        // The count guards against two equal but incomplete lists: 8 entries from the swap flow, 3
        // from the locked-input flow, 5 from the popup flow and the final "settled". The hint adds
        // none.
        Assert.Equal(17, fixedSteps.Count);
        Assert.Equal(fixedSteps, fastForward);
    }

    private static List<string> RunScript(double frameSeconds, SchedulerRunMode mode)
    {
        var runtime = GameRuntime.CreateHeadless();
        var scheduler = runtime.Scheduler;
        var events = new List<string>();
        var swapDone = false;
        var piece = new ViewNode();
        using var hint = new CancellationTokenSource();

        // Frame, time and position all go into the text, so a difference in any of them fails the
        // comparison. The position matters most for the first popup tick, due at 0.13 seconds,
        // midway through the 0.3-second swap.
        void Record(string what) => events.Add(string.Create(CultureInfo.InvariantCulture, $"{what} @{scheduler.Frame} {scheduler.Time:0.000000} {piece.Position.X:0.000}"));

        scheduler.RunFlow(async () =>
        {
            Record("swap starts");
            await runtime.Tweens.MoveTo(piece, new(1, 0, 0), 0.3, Ease.OutQuad);
            Record("swap ends");
            swapDone = true;
            for (var pass = 0; pass < 3; pass++)
            {
                await scheduler.Delay(0.25);
                Record("gravity pass " + pass);
                await runtime.Tweens.MoveTo(piece, new(1, -pass - 1, 0), 0.2, Ease.InQuad).SetDelay(0.05);
                Record("fall ends " + pass);
            }
        });
        scheduler.RunFlow(async () =>
        {
            await scheduler.WaitUntil(() => swapDone);
            Record("input locked");
            await scheduler.NextFrame();
            Record("a frame later");
            await scheduler.EndOfFrame();
            Record("end of that frame");
        });
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(8, hint.Token);
            Record("hint shown");
        });
        scheduler.RunFlow(async () =>
        {
            for (var i = 0; i < 4; i++)
            {
                await scheduler.Delay(0.13 * (i + 1));
                Record("popup tick " + i);
            }

            // The popup delays add up to 1.3 seconds, well before the hint at 8. Without the
            // cancellation the hint would be recorded and would keep the scheduler busy until
            // then.
            hint.Cancel();
            Record("hint cancelled");
        });

        Assert.True(scheduler.RunUntil(() => !scheduler.HasPendingWork, 30, mode, frameSeconds));
        Record("settled");
        return events;
    }
}
