/*
 * Pins down how GameScheduler resumes waiting flows: their order, their timing, which waits count
 * as pending work, and what happens on faults, cancellation and calls from other threads. Tests
 * start flows, which run at once up to their first wait, and then move time by hand with Step,
 * AdvanceTime, RunUntil or the fast-forward methods. Game time moves only through such calls, so
 * results do not depend on the real clock. Many flows note their progress in the shared events
 * list, whose order is then compared.
 */
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

public sealed class GameSchedulerTests
{
    private readonly GameScheduler scheduler = new();
    private readonly List<string> events = [];

    /// <summary>
    /// In the third row one frame covers every deadline: index 2 is due at 0.1 and goes first, then
    /// 0, 1 and 3 follow in starting order. The first two rows expect the same order from short
    /// frames and from one long frame, so frame length must not matter.
    /// </summary>
    public static TheoryData<double[], double, string> DelayOrders => new()
    {
        // Delays (started in this order), frame length, expected order of resumption.
        { [0.5, 0.1, 0.3], GameScheduler.DefaultFrameSeconds, "1 2 0" },
        { [0.5, 0.1, 0.3], 1.0, "1 2 0" },
        { [0.2, 0.2, 0.1, 0.2], 1.0, "2 0 1 3" },
        { [0.25, 0.25, 0.25], 0.1, "0 1 2" },
        { [0.3, 0.0, 0.3, 0.0], 0.5, "1 3 0 2" },
    };

    [Theory]
    [MemberData(nameof(DelayOrders))]
    public void Waits_resume_by_deadline_then_by_the_order_they_were_made(double[] delays, double frameSeconds, string expected)
    {
        for (var i = 0; i < delays.Length; i++)
        {
            // Copied because the lambda would otherwise share the loop variable and, after the
            // loop, record its final value for every flow.
            var index = i;
            var delay = delays[i];
            scheduler.RunFlow(async () =>
            {
                await scheduler.Delay(delay);
                events.Add(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            });
        }

        scheduler.AdvanceTime(1.0, frameSeconds);

        Assert.Equal(expected, string.Join(' ', events));
    }

    /// <summary>
    /// Guards the reuse of completion objects: the cancelled wait's old deadline of 1 s must not
    /// wake the 3 s wait that took over its object.
    /// </summary>
    [Fact]
    public void A_cancelled_wait_left_in_the_queue_never_resumes_the_wait_made_after_it()
    {
        using var hint = new CancellationTokenSource();
        scheduler.RunFlow(async () =>
        {
            // DelayQuietly returns false on cancellation instead of throwing, so the flow carries
            // on to its second wait.
            events.Add("first " + await scheduler.DelayQuietly(1, hint.Token));
            // Made as soon as the cancelled wait was read: it takes over that wait's completion object.
            await scheduler.Delay(3);
            events.Add("second " + scheduler.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        });
        // Cancelled at time 0, so the second wait is due at 3 s.
        hint.Cancel();

        // Passes the old deadline at 1 s but not the new one at 3 s, so only the first entry may
        // be there.
        scheduler.AdvanceTime(2);
        Assert.Equal(["first False"], events);
        scheduler.AdvanceTime(2);

        Assert.Equal(["first False", "second 3.00"], events);
    }

    /// <summary>
    /// The flows start in nearly the reverse of the expected order, so starting order cannot
    /// explain the result.
    /// </summary>
    [Fact]
    public void A_frame_runs_posted_work_then_next_frame_waits_timers_conditions_tweens_and_end_of_frame_waits()
    {
        var tweens = new TweenService(scheduler);
        var node = new ViewNode();
        var conditionMet = false;
        scheduler.RunFlow(async () =>
        {
            await scheduler.EndOfFrame();
            events.Add("end of frame");
        });
        scheduler.RunFlow(async () =>
        {
            await scheduler.WaitUntil(() => conditionMet);
            events.Add("condition");
        });
        scheduler.RunFlow(async () =>
        {
            // Lasts exactly as long as the single 0.1 s frame, so the tween finishes within it.
            await tweens.MoveTo(node, new(1, 0, 0), 0.1);
            events.Add("tween");
        });
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(0.1);
            events.Add("timer");
            // Conditions are checked after timers, so the flow waiting on this flag can resume in
            // the same frame.
            conditionMet = true;
        });
        scheduler.RunFlow(async () =>
        {
            await scheduler.NextFrame();
            events.Add("next frame");
        });
        scheduler.Post(() => events.Add("posted"));

        scheduler.Step(0.1);

        Assert.Equal(["posted", "next frame", "timer", "condition", "tween", "end of frame"], events);
    }

    /// <summary>
    /// Each frame may resume the loop only once. Delay(0) ends in frame 1, NextFrame in frame 2 and
    /// the next Delay(0) in frame 3, which makes 3. If new waits could resume in the frame that
    /// made them, the count would run ahead of the frames.
    /// </summary>
    [Fact]
    public void Waits_made_during_a_frame_never_resume_in_the_same_frame()
    {
        var resumed = 0;
        scheduler.RunFlow(async () =>
        {
            while (true)
            {
                await scheduler.Delay(0);
                resumed++;
                await scheduler.NextFrame();
                resumed++;
            }
        });

        scheduler.Step(1.0);
        scheduler.Step(1.0);
        scheduler.Step(1.0);

        Assert.Equal(3, resumed);
        Assert.Equal(3, scheduler.Frame);
    }

    [Fact]
    public void Cancelling_a_wait_ends_its_flow_quietly()
    {
        using var source = new CancellationTokenSource();
        var flow = scheduler.RunFlow(async () =>
        {
            events.Add("started");
            // Cancellation ends the flow at this wait, so the line after it never runs.
            await scheduler.Delay(5, source.Token);
            events.Add("resumed");
        });
        scheduler.AdvanceTime(1);

        source.Cancel();
        scheduler.AdvanceTime(10);

        Assert.Equal(["started"], events);
        // A cancelled flow counts as completed, not as faulted, and leaves nothing waiting.
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Empty(scheduler.Faults);
        Assert.False(scheduler.HasPendingWork);
    }

    [Fact]
    public void A_faulted_flow_is_recorded_logged_and_raised()
    {
        // Uses a whole runtime with its own scheduler, because the test also reads the log the
        // fault is written to.
        var runtime = GameRuntime.CreateHeadless();
        var raised = new List<FlowFault>();
        runtime.Scheduler.FlowFaulted += raised.Add;
        runtime.Scheduler.RunFlow(async () =>
        {
            await runtime.Scheduler.Delay(0.2);
            throw new InvalidOperationException("broken turn");
        });

        // Reaches only 0.1 s of the 0.2 s wait, so there is no fault yet; the second step brings
        // it in frame 2.
        runtime.Scheduler.Step(0.1);
        Assert.Empty(runtime.Scheduler.Faults);
        runtime.Scheduler.Step(0.1);

        var fault = Assert.Single(runtime.Scheduler.Faults);
        Assert.Equal("broken turn", fault.Exception.Message);
        Assert.Equal(2, fault.Frame);
        // Compared to 9 decimals because the time is a sum of floating-point steps.
        Assert.Equal(0.2, fault.Time, 9);
        Assert.Equal([fault], raised);
        var line = Assert.Single(runtime.RecordedLog!.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("broken turn", line.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(SchedulerRunMode.FixedSteps)]
    [InlineData(SchedulerRunMode.FastForward)]
    public void Headless_runs_stop_at_a_fault(SchedulerRunMode mode)
    {
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(1);
            throw new InvalidOperationException("broken turn");
        });

        // The condition is never true, so only the fault can end the run before the 5 s limit. It
        // must come out of RunUntil as an exception in both modes.
        var thrown = Assert.Throws<FlowFaultedException>(() => scheduler.RunUntil(() => false, 5, mode));

        Assert.Equal("broken turn", thrown.InnerException!.Message);
        // Two decimals leave room for fixed steps that do not land exactly on 1 s.
        Assert.Equal(1.0, scheduler.Time, 2);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_start_of_the_next_frame_on_the_game_thread()
    {
        var gameThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        // Keeps SetResult from running the flow's continuation inline on the other thread.
        var handOver = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        scheduler.RunFlow(async () =>
        {
            await handOver.Task;
            ranOn.Add(Environment.CurrentManagedThreadId);
        });

        var other = new Thread(() =>
        {
            scheduler.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
            handOver.SetResult();
        });
        other.Start();
        // The other thread has finished by the time the list is checked, so an empty list shows
        // that posting alone runs nothing.
        other.Join();

        Assert.Empty(ranOn);
        scheduler.Step(GameScheduler.DefaultFrameSeconds);
        Assert.Equal([gameThread, gameThread], ranOn);
    }

    /// <summary>
    /// The posted work runs inside a frame and blocks there on Join, so the second thread calls
    /// Delay while the frame is still in progress.
    /// </summary>
    [Fact]
    public void Making_a_wait_from_another_thread_while_a_frame_runs_is_refused()
    {
        Exception? refused = null;
        scheduler.Post(() =>
        {
            // The exception is caught on the thread that raises it, since an unhandled one there
            // would bring down the process.
            var other = new Thread(() => refused = Record.Exception(() => { _ = scheduler.Delay(1); }));
            other.Start();
            other.Join();
        });

        scheduler.Step(GameScheduler.DefaultFrameSeconds);

        Assert.IsType<InvalidOperationException>(refused);
        // The refused call must not leave a wait behind in the queue.
        Assert.False(scheduler.HasPendingWork);
    }

    /// <summary>
    /// Idle means that no untagged work is waiting. The tagged delay, tween and condition are all
    /// still unfinished when the first check reports nothing pending.
    /// </summary>
    [Fact]
    public void The_idle_check_ignores_tagged_background_waits_and_tweens()
    {
        var hintTimer = new WaitTag("Hint");
        var tweens = new TweenService(scheduler);
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(8, tag: hintTimer);
            events.Add("hint");
        });
        tweens.FadeTo(new ViewNode(), 0, 10).SetTag(hintTimer);
        scheduler.RunFlow(() => scheduler.WaitUntil(() => false, tag: hintTimer).AsTask());
        Assert.False(scheduler.HasPendingWork);

        scheduler.RunFlow(() => scheduler.Delay(0.5).AsTask());
        Assert.True(scheduler.HasPendingWork);
        // Stops once the untagged 0.5 s delay is over, although the hint is not due until 8 s.
        Assert.True(scheduler.RunUntil(() => !scheduler.HasPendingWork, 1));

        Assert.Equal(0.5, scheduler.Time, 2);
        // Brings the time to about 8.5 s: the tagged wait was ignored by the idle check but still
        // runs when due.
        scheduler.AdvanceTime(8);
        Assert.Equal(["hint"], events);
    }

    [Fact]
    public void Fast_forward_returns_false_when_nothing_waits_and_run_until_gives_up_at_the_limit()
    {
        Assert.False(scheduler.FastForwardToNextEvent());

        scheduler.RunFlow(() => scheduler.Delay(3).AsTask());
        // The only event, at 3 s, lies beyond the 2 s limit, so fast-forward gives up without
        // running a frame.
        Assert.False(scheduler.RunUntil(() => false, 2, SchedulerRunMode.FastForward));
        Assert.Equal(0, scheduler.Frame);
        // The default mode does step through time, so this run uses up the 2 s before giving up.
        Assert.False(scheduler.RunUntil(() => false, 2));
        Assert.Equal(2.0, scheduler.Time, 2);
    }

    [Fact]
    public void Timed_work_runs_where_a_delay_made_at_the_same_time_resumes_and_its_faults_are_reported()
    {
        var background = new WaitTag("effect");
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(0.2);
            events.Add("earlier delay");
        });
        // Placed between two delays with the same deadline to show that timed work shares their
        // queue and keeps its turn.
        scheduler.After(0.2, static state => ((List<string>)state!).Add("work"), events, background);
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(0.2);
            events.Add("later delay");
        });
        // Due first, at 0.1 s. Its exception must be recorded as a fault without stopping the work
        // that follows.
        scheduler.After(0.1, static _ => throw new InvalidOperationException("broken"), null, background);
        scheduler.After(0.3, static state => ((List<string>)state!).Add("untagged work"), events);

        scheduler.Step(0.1);
        Assert.Equal("broken", Assert.Single(scheduler.Faults).Exception.Message);
        Assert.Empty(events);
        Assert.True(scheduler.HasPendingWork);

        // Jumps to 0.2 s, where three entries are due together and run in the order they were
        // made.
        Assert.True(scheduler.FastForwardToNextEvent());
        Assert.Equal(["earlier delay", "work", "later delay"], events);
        // What still counts as pending is the untagged work at 0.3 s.
        Assert.True(scheduler.HasPendingWork);
        Assert.True(scheduler.FastForwardToNextEvent());
        Assert.Equal("untagged work", events[^1]);
        Assert.False(scheduler.FastForwardToNextEvent());
    }

    [Fact]
    public void Fast_forward_within_a_limit_runs_nothing_when_the_next_event_lies_beyond_it()
    {
        // Tagged work is ignored by the idle check, yet it is still an event that fast-forward can
        // jump to.
        scheduler.After(1, static _ => { }, null, new WaitTag("effect"));

        // The event at 1 s is beyond 0.5 s, so no frame may run; a limit of 1.1 s then reaches it,
        // and time stops at the event, not at the limit.
        Assert.False(scheduler.FastForwardToNextEventWithin(0.5));
        Assert.Equal(0, scheduler.Frame);
        Assert.True(scheduler.FastForwardToNextEventWithin(1.1));
        Assert.Equal(1.0, scheduler.Time, 2);
    }
}
