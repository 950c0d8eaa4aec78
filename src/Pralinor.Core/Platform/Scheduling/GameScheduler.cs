namespace Pralinor.Core.Platform;

/// <summary>
/// The game's one clock and its frame loop. Game flows are async methods that await the waits made here;
/// every continuation resumes on the game thread inside <see cref="Step"/>, so flows interleave only at
/// their waits and always in the same order: waits of the same frame resume by deadline, then by the order
/// they were made. The Desktop calls <see cref="Step"/> once per displayed frame; tests and tools drive the
/// same loop with <see cref="AdvanceTime"/>, <see cref="FastForwardToNextEvent"/> and <see cref="RunUntil"/>.
/// </summary>
public sealed class GameScheduler
{
    /// <summary>The frame length of headless runs unless they ask for another.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60;

    private readonly MainThreadContext context;
    private readonly TimerQueue timers;
    private readonly FrameWaitList nextFrameWaits;
    private readonly FrameWaitList endOfFrameWaits;
    private readonly ConditionWaitList conditionWaits;
    private readonly Queue<WorkItem> ready = new();
    private readonly List<IFrameAnimator> animators = [];
    private readonly List<FlowFault> faults = [];
    private readonly Stack<FlowWatch> flowWatches = new();
    private readonly DiagnosticsLog? log;

    // Cached once: the per-frame path hands these to the wait lists and must not allocate a delegate each time.
    private readonly Action runReady;
    private readonly Action<WorkItem> runPosted;

    private long now;
    private int gameThreadId;
    private bool stepping;

    public GameScheduler(DiagnosticsLog? log = null)
    {
        this.log = log;
        context = new MainThreadContext(this);
        var pool = new WaitPool(this);
        timers = new TimerQueue(pool);
        nextFrameWaits = new FrameWaitList(pool);
        endOfFrameWaits = new FrameWaitList(pool);
        conditionWaits = new ConditionWaitList(pool);
        runReady = RunReady;
        runPosted = item =>
        {
            Invoke(item);
            RunReady();
        };
        gameThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Seconds of game time since the scheduler was made; it moves only when a frame runs.</summary>
    public double Time => GameTicks.ToSeconds(now);

    /// <summary>Frames run so far; fast-forward counts the frames it skips.</summary>
    public long Frame { get; private set; }

    /// <summary>The game thread's context: continuations posted to it run inside a step.</summary>
    public SynchronizationContext Context => context;

    /// <summary>The queue for handing work to the game thread from any thread.</summary>
    public Dispatcher Dispatcher { get; } = new();

    /// <summary>Every exception that escaped a flow, posted work or a tween callback, oldest first.</summary>
    public IReadOnlyList<FlowFault> Faults => faults;

    /// <summary>Raised on the game thread for each fault as it happens (after it is logged).</summary>
    public event Action<FlowFault>? FlowFaulted;

    internal long Now => now;

    internal bool IsOnGameThread => Environment.CurrentManagedThreadId == gameThreadId;

    internal bool IsOnSteppingThread => stepping && IsOnGameThread;

    /// <summary>
    /// True while a wait, tween, condition or posted piece of work that is not tagged as background activity
    /// (<see cref="WaitTag"/>) is pending. Flows waiting for player input are not work: a settled board is not busy.
    /// </summary>
    public bool HasPendingWork
    {
        get
        {
            if (ready.Count > 0 || Dispatcher.PendingCount > 0 || timers.HasUntagged() || conditionWaits.HasUntagged()
                || nextFrameWaits.HasPending() || endOfFrameWaits.HasPending())
            {
                return true;
            }

            foreach (var animator in animators)
            {
                if (animator.HasUntagged())
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action) => Dispatcher.Post(action);

    /// <summary>
    /// Waits <paramref name="seconds"/> of game time, at least until the next frame. The wait ends with a
    /// <see cref="TaskCanceledException"/> when <paramref name="token"/> is cancelled; a tagged wait does not count
    /// as pending work. Await it once: its completion object goes back to the scheduler's pool when read.
    /// </summary>
    public ValueTask Delay(double seconds, CancellationToken token = default, WaitTag? tag = null) =>
        AddTimedWait(seconds, token, tag).Task;

    /// <summary>
    /// <see cref="Delay"/> for flows that stop on cancellation without an exception: true when the time passed,
    /// false when <paramref name="token"/> was cancelled first (or by the time the flow resumes).
    /// </summary>
    public ValueTask<bool> DelayQuietly(double seconds, CancellationToken token, WaitTag? tag = null) =>
        AddTimedWait(seconds, token, tag).QuietTask;

    /// <summary>
    /// <see cref="DelayQuietly(double, CancellationToken, WaitTag?)"/> cancelled through <paramref name="canceller"/>
    /// instead of a token: false when it was cancelled first.
    /// </summary>
    public ValueTask<bool> DelayQuietly(double seconds, out WaitCanceller canceller, WaitTag? tag = null)
    {
        var wait = AddTimedWait(seconds, default, tag);
        canceller = wait.Canceller;
        return wait.QuietTask;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> with <paramref name="state"/> on the game thread when <paramref name="seconds"/>
    /// of game time have passed, at the point where a <see cref="Delay"/> made now would resume, and reports what it
    /// throws like a faulted flow. For fire-and-forget work that needs no flow: it cannot be cancelled, and a static
    /// callback with its state allocates nothing but the queue entry. A tagged one does not count as pending work.
    /// </summary>
    public void After(double seconds, SendOrPostCallback callback, object? state, WaitTag? tag = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureNotRacingAStep();
        var length = Math.Max(GameTicks.FromSeconds(seconds, nameof(seconds)), 1);
        timers.Add(now + length, callback, state, tag);
    }

    /// <summary>Resumes at the start of the next frame, before its timed waits.</summary>
    public ValueTask NextFrame(CancellationToken token = default)
    {
        EnsureNotRacingAStep();
        return nextFrameWaits.Add(token);
    }

    /// <summary>Resumes at the end of the current frame, after the tweens (outside a step: of the next frame).</summary>
    public ValueTask EndOfFrame(CancellationToken token = default)
    {
        EnsureNotRacingAStep();
        return endOfFrameWaits.Add(token);
    }

    /// <summary>
    /// Resumes in the first frame whose poll finds <paramref name="condition"/> true; the condition is polled once per
    /// frame, after the timed waits. An exception from the condition fails the wait.
    /// </summary>
    public ValueTask WaitUntil(Func<bool> condition, CancellationToken token = default, WaitTag? tag = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        EnsureNotRacingAStep();
        return conditionWaits.Add(condition, token, tag);
    }

    /// <summary>
    /// Starts an async flow on the game thread's context and watches it to the end. A flow ended by cancellation
    /// ends quietly; a flow that faults is recorded in <see cref="Faults"/>, logged and raised through
    /// <see cref="FlowFaulted"/>. The returned task completes when the flow has ended and never faults.
    /// </summary>
    public Task RunFlow(Func<Task> flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        using var scope = new GameContextScope(context);
        return Watch(Start(static start => start(), flow, Task.FromException));
    }

    /// <summary>
    /// Starts a flow that nobody awaits, as <see cref="RunFlow"/> does (on the game thread's context; ended quietly
    /// by cancellation; a fault recorded, logged and raised), without a task to hand back: the flow is given
    /// <paramref name="state"/>, so a static lambda makes no closure, and its end is watched by a pooled watcher.
    /// For the flows a turn starts again and again.
    /// </summary>
    public void StartFlow<TState>(Func<TState, ValueTask> flow, TState state)
    {
        ArgumentNullException.ThrowIfNull(flow);
        using var scope = new GameContextScope(context);
        var started = Start(flow, state, ValueTask.FromException);
        if (started.IsCompleted)
        {
            ObserveEnded(started);
        }
        else
        {
            FlowWatch.Watch(this, flowWatches, started);
        }
    }

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/>: posted work, the clock, next-frame waits, timed waits by
    /// deadline then by order made, condition waits, tweens, end-of-frame waits. Each resumed flow runs until its
    /// next wait before the next one resumes. Faults are reported, not thrown. Called by the frame loop only.
    /// </summary>
    public void Step(double deltaSeconds) => RunFrames(GameTicks.FromSeconds(deltaSeconds, nameof(deltaSeconds)), 1);

    /// <summary>
    /// Runs fixed frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed (the last
    /// frame is shorter when they do not divide evenly). Throws <see cref="FlowFaultedException"/> after a frame
    /// in which a flow faulted.
    /// </summary>
    public void AdvanceTime(double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        var remaining = GameTicks.FromSeconds(seconds, nameof(seconds));
        var frameLength = FrameLength(frameSeconds);
        while (remaining > 0)
        {
            var length = Math.Min(frameLength, remaining);
            RunFramesStoppingAtFault(length, 1);
            remaining -= length;
        }
    }

    /// <summary>
    /// Runs the next frame in which anything can happen, skipping the frames of <paramref name="frameSeconds"/>
    /// before it in which nothing would, so every wait and tween ends in the same frame as with fixed steps.
    /// False when nothing at all is waiting. Throws <see cref="FlowFaultedException"/> when a flow faulted.
    /// </summary>
    public bool FastForwardToNextEvent(double frameSeconds = DefaultFrameSeconds) =>
        TryFastForward(long.MaxValue, FrameLength(frameSeconds));

    /// <summary>
    /// <see cref="FastForwardToNextEvent"/> that runs nothing and returns false when the next event would end more
    /// than <paramref name="maxSeconds"/> from now, so a loop of these never passes its limit.
    /// </summary>
    public bool FastForwardToNextEventWithin(double maxSeconds, double frameSeconds = DefaultFrameSeconds) =>
        TryFastForward(now + GameTicks.FromSeconds(maxSeconds, nameof(maxSeconds)), FrameLength(frameSeconds));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before the first frame and after each) or
    /// <paramref name="maxSeconds"/> of game time have passed (with fixed steps the last frame is cut short to end at
    /// the limit). True when the condition was met. In fast-forward a run
    /// with nothing left to wait for, or whose next event lies beyond the limit, stops at once and returns false.
    /// Throws <see cref="FlowFaultedException"/> when a flow faulted.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, SchedulerRunMode mode = SchedulerRunMode.FixedSteps, double frameSeconds = DefaultFrameSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var limit = now + GameTicks.FromSeconds(maxSeconds, nameof(maxSeconds));
        var frameLength = FrameLength(frameSeconds);
        while (!condition())
        {
            if (mode == SchedulerRunMode.FastForward)
            {
                if (!TryFastForward(limit, frameLength))
                {
                    return false;
                }
            }
            else
            {
                // The last frame is cut short so the run ends exactly at the limit.
                var length = Math.Min(frameLength, limit - now);
                if (length == 0)
                {
                    return false;
                }

                RunFramesStoppingAtFault(length, 1);
            }
        }

        return true;
    }

    internal void AddAnimator(IFrameAnimator animator) => animators.Add(animator);

    private WaitCompletion AddTimedWait(double seconds, CancellationToken token, WaitTag? tag)
    {
        EnsureNotRacingAStep();
        var length = Math.Max(GameTicks.FromSeconds(seconds, nameof(seconds)), 1);
        return timers.Add(now + length, token, tag);
    }

    /// <summary>
    /// Waits and tweens are made on the game thread; a flow that lost the game's context (awaited something outside
    /// <see cref="RunFlow"/>) would otherwise change the wait lists while a frame runs them.
    /// </summary>
    internal void EnsureNotRacingAStep()
    {
        if (stepping && !IsOnGameThread)
        {
            throw new InvalidOperationException("Waits and tweens are made on the game thread; hand work over with Post.");
        }
    }

    /// <summary>Queues a continuation: inside a step on the game thread it runs before the step ends, otherwise next frame.</summary>
    internal void Schedule(WorkItem item)
    {
        if (IsOnSteppingThread)
        {
            ready.Enqueue(item);
        }
        else
        {
            Dispatcher.Enqueue(item);
        }
    }

    /// <summary>Reads the end of a flow started by <see cref="StartFlow{TState}"/>: quiet when cancelled, reported when faulted.</summary>
    internal void ObserveEnded(ValueTask flow)
    {
        try
        {
            flow.GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            // Stopped on purpose, as in Watch.
        }
#pragma warning disable CA1031 // As in Watch: whatever the flow threw is reported.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            ReportFault(exception);
        }
    }

    internal void ReportFault(Exception exception)
    {
        var fault = new FlowFault(exception, Frame, Time);
        faults.Add(fault);
        log?.Error("Flow faulted at frame {0} ({1:0.000} s): {2}", fault.Frame, fault.Time, exception);
        FlowFaulted?.Invoke(fault);
    }

    // A flow that throws before its first await is reported like one that faults later.
    private static TFlow Start<TState, TFlow>(Func<TState, TFlow> flow, TState state, Func<Exception, TFlow> faulted)
    {
        try
        {
            return flow(state);
        }
#pragma warning disable CA1031 // Whatever the flow's start throws becomes its fault.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            return faulted(exception);
        }
    }

    private static long FrameLength(double frameSeconds)
    {
        var length = GameTicks.FromSeconds(frameSeconds, nameof(frameSeconds));
        return length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "A frame must last longer than zero.");
    }

    /// <summary>How many frames to run to reach the next event: 1 when something waits for a frame, 0 when nothing waits.</summary>
    private long FramesToNextEvent(long frameLength)
    {
        if (Dispatcher.PendingCount > 0 || nextFrameWaits.HasAny || endOfFrameWaits.HasAny || conditionWaits.HasAny)
        {
            return 1;
        }

        var next = timers.NextDeadline();
        foreach (var animator in animators)
        {
            next = Math.Min(next, animator.NextEventTicks());
        }

        if (next == long.MaxValue)
        {
            return 0;
        }

        var frames = ((next - now) + frameLength - 1) / frameLength;
        return Math.Max(frames, 1);
    }

    // Runs the frames up to the next event unless nothing waits or that event ends past the limit.
    private bool TryFastForward(long limit, long frameLength)
    {
        var frames = FramesToNextEvent(frameLength);
        if (frames == 0 || now + (frameLength * frames) > limit)
        {
            return false;
        }

        RunFramesStoppingAtFault(frameLength * frames, frames);
        return true;
    }

    private void RunFramesStoppingAtFault(long length, long frames)
    {
        var faultsBefore = faults.Count;
        RunFrames(length, frames);
        if (faults.Count > faultsBefore)
        {
            var fault = faults[faultsBefore];
            throw new FlowFaultedException($"A game flow faulted at frame {fault.Frame} ({fault.Time:0.000} s): {fault.Exception.Message}", fault.Exception);
        }
    }

    private void RunFrames(long length, long frames)
    {
        if (stepping)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        gameThreadId = Environment.CurrentManagedThreadId;
        stepping = true;
        try
        {
            Dispatcher.Drain(runPosted);
            now += length;
            Frame += frames;
            nextFrameWaits.ResumeAll(runReady);
            while (timers.TryResumeNextDue(now, ready))
            {
                RunReady();
            }

            conditionWaits.PollAll(runReady);
            for (var i = 0; i < animators.Count; i++)
            {
                animators[i].Advance(now, runReady);
            }

            endOfFrameWaits.ResumeAll(runReady);
        }
        finally
        {
            stepping = false;
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void RunReady()
    {
        while (ready.TryDequeue(out var item))
        {
            Invoke(item);
        }
    }

    private void Invoke(WorkItem item)
    {
        try
        {
            item.Invoke();
        }
#pragma warning disable CA1031 // Whatever escapes one piece of game work is reported; the frame goes on with the rest.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            ReportFault(exception);
        }
    }

    private async Task Watch(Task flow)
    {
        try
        {
            await flow;
        }
        catch (OperationCanceledException)
        {
            // A cancelled flow was stopped on purpose (board destroyed, hint restarted): nothing to report.
        }
#pragma warning disable CA1031 // The whole point is to catch whatever the flow threw and report it.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            ReportFault(exception);
        }
    }

    // The game thread's context for the synchronous start of a flow (so its awaits capture it), and the caller's
    // context back afterwards.
    private readonly ref struct GameContextScope
    {
        private readonly SynchronizationContext? previous;

        public GameContextScope(SynchronizationContext context)
        {
            previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(context);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
