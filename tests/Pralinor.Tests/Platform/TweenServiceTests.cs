/*
 * Runs tweens on a view node with a hand-driven scheduler and checks the node's values partway and
 * at the end. Scheduler and tween service come from the same headless runtime, so advancing the
 * clock is what moves the tweens. Besides easing, the tests cover how a tween finishes: by
 * reaching its target, by being killed with or without completion, or by a cancelled token, and
 * what its callback and any awaiting flow see in each case.
 */
using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

public sealed class TweenServiceTests
{
    private readonly GameScheduler scheduler;
    private readonly TweenService tweens;
    private readonly ViewNode node = new();

    public TweenServiceTests()
    {
        var runtime = GameRuntime.CreateHeadless();
        scheduler = runtime.Scheduler;
        tweens = runtime.Tweens;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.InCubic, 0.125)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5)]
    [InlineData(Ease.InSine, 0.2928932)]
    [InlineData(Ease.OutSine, 0.7071068)]
    [InlineData(Ease.InOutSine, 0.5)]
    [InlineData(Ease.InBack, -0.0876975)]
    [InlineData(Ease.OutBack, 1.0876975)]
    public void A_tween_is_at_its_eased_midpoint_halfway_and_exactly_at_its_target_at_the_end(Ease ease, double midpoint)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 9);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 9);
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.25 * 2), 6);

        node.Position = new(1, 2, 0);
        var target = new Vector3(1.1f, -2.7f, 0.3f);
        tweens.MoveTo(node, target, 0.4, ease);
        tweens.FadeTo(node, 0.37f, 0.4, ease);

        scheduler.AdvanceTime(0.2, 0.05);
        // Four frames of 0.05 seconds reach half of the 0.4-second duration. With OutQuad, X is 1
        // + 0.1 * 0.75 = 1.075. The back eases leave the range from start to target: InBack puts
        // alpha at about 1.055, so values must not be clamped.
        Assert.Equal(1 + ((1.1 - 1) * midpoint), node.Position.X, 4);
        Assert.Equal(2 + ((-2.7 - 2) * midpoint), node.Position.Y, 4);
        Assert.Equal(1 + ((0.37 - 1) * midpoint), node.Alpha, 4);

        scheduler.AdvanceTime(0.7, GameScheduler.DefaultFrameSeconds);
        // Compared without a tolerance, so a rounding error left by interpolation would fail here.
        // The clock runs well past the end, so the value must also stay put.
        Assert.Equal(target, node.Position);
        Assert.Equal(0.37f, node.Alpha);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_the_node_has_when_it_starts_then_calls_back_before_awaiting_flows_resume()
    {
        var events = new List<string>();
        node.Scale = new(2, 2);
        var tween = tweens.ScaleTo(node, new(4, 6), 0.5).SetDelay(0.5).OnComplete(() => events.Add("callback " + scheduler.Time));
        scheduler.RunFlow(async () =>
        {
            await tween;
            events.Add("flow " + scheduler.Time);
        });

        scheduler.AdvanceTime(0.25, 0.25);
        Assert.Equal(new Vector2(2, 2), node.Scale);
        // Changed while the delay is still running. At 0.75 seconds the tween is halfway from (0,
        // 0) to (4, 6), which is (2, 3); a start value taken at creation would give (3, 4).
        node.Scale = new(0, 0);
        scheduler.AdvanceTime(0.5, 0.25);
        Assert.Equal(new Vector2(2, 3), node.Scale);
        scheduler.AdvanceTime(0.25, 0.25);

        Assert.Equal(new Vector2(4, 6), node.Scale);
        // Steps of 0.25 add up exactly in binary, so the time prints as a plain 1. Both entries
        // fall in the same frame, callback first.
        Assert.Equal(["callback 1", "flow 1"], events);
    }

    [Fact]
    public void Killing_leaves_the_node_where_it_is_skips_the_callback_and_ends_the_awaiting_flow_quietly()
    {
        var events = new List<string>();
        node.Rotation = 0;
        tweens.RotateTo(node, 90, 1).OnComplete(() => events.Add("callback"));
        var flow = scheduler.RunFlow(async () =>
        {
            await tweens.MoveTo(node, new(5, 0, 0), 1);
            events.Add("flow resumed");
        });
        scheduler.AdvanceTime(0.5, 0.5);

        // The count covers the rotation and the move, both on this node. Each is halfway, hence 45
        // degrees and X 2.5 below, and the further second would finish them if they were still
        // alive.
        Assert.Equal(2, tweens.Kill(node));
        scheduler.AdvanceTime(1);

        Assert.Equal(45, node.Rotation, 3);
        Assert.Equal(2.5, node.Position.X, 3);
        Assert.Empty(events);
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Empty(scheduler.Faults);
        Assert.False(tweens.IsTweening(node));
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_target_and_completes()
    {
        var events = new List<string>();
        scheduler.RunFlow(async () =>
        {
            await tweens.MoveTo(node, new(5, 1, 0), 1).OnComplete(() => events.Add("callback"));
            events.Add("flow resumed");
        });
        scheduler.AdvanceTime(0.1);

        tweens.Kill(node, complete: true);
        // A zero-length frame lets the awaiting flow resume without moving the clock.
        scheduler.Step(0);

        Assert.Equal(new Vector3(5, 1, 0), node.Position);
        Assert.Equal(["callback", "flow resumed"], events);
    }

    [Fact]
    public void Cancelling_the_token_kills_the_tween_and_a_failing_callback_is_reported()
    {
        using var source = new CancellationTokenSource();
        var cancelled = tweens.FadeTo(node, 0, 1).WithCancellation(source.Token);
        var other = new ViewNode();
        tweens.FadeTo(other, 0, 0.5).OnComplete(() => throw new InvalidOperationException("bad callback"));
        scheduler.Step(0.25);

        // The fade is a quarter done, so alpha stays at 0.75 through the next step. That step also
        // finishes the other tween, whose alpha reaches 0 although its callback throws; the
        // exception ends up among the scheduler's faults.
        source.Cancel();
        scheduler.Step(0.25);

        Assert.True(cancelled.Completion.IsCanceled);
        Assert.Equal(0.75f, node.Alpha, 3);
        Assert.Equal(0f, other.Alpha);
        Assert.Equal("bad callback", Assert.Single(scheduler.Faults).Exception.Message);
    }
}
