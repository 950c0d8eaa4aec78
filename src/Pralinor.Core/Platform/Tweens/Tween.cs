using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pralinor.Core.Platform;

/// <summary>
/// One running change of a node value. The start value is read when the tween starts (after its delay), and the
/// last frame sets exactly the target value. Await the tween (or <see cref="Completion"/>) to continue when it
/// ends; a killed tween's task is cancelled, so a flow waiting on it ends quietly.
/// </summary>
public sealed class Tween
{
    private readonly TweenService service;
    private long createdAt;
    private Vector4 to;
    private long duration;
    private Vector4 from;
    private long start;
    private Ease ease;
    private Action? onComplete;
    private Action? onKilled;
    private TaskCompletionSource? completion;
    private CancellationTokenRegistration cancellation;
    private TweenState state;

    internal Tween(TweenService service, ViewNode node, TweenProperty property, Vector4 to, long duration, Ease ease, long now)
    {
        this.service = service;
        Node = node;
        Restart(node, property, to, duration, ease, now);
    }

    private enum TweenState
    {
        Waiting,
        Running,
        Completed,
        Killed,
    }

    public ViewNode Node { get; private set; }

    public TweenProperty Property { get; private set; }

    /// <summary>Background activity that does not count as pending work.</summary>
    public WaitTag? Tag { get; private set; }

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsActive => state is TweenState.Waiting or TweenState.Running;

    /// <summary>Made for a fire-and-forget move that nobody holds, so the service may reuse it once it has ended.</summary>
    internal bool IsReusable { get; set; }

    internal long StartTicks => start;

    internal long EndTicks => start + duration;

    internal bool HasStarted => state != TweenState.Waiting;

    /// <summary>Completes when the tween reaches its target; cancelled when it is killed.</summary>
    public Task Completion
    {
        get
        {
            if (completion is null)
            {
                completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                if (state == TweenState.Completed)
                {
                    completion.SetResult();
                }
                else if (state == TweenState.Killed)
                {
                    completion.SetCanceled();
                }
            }

            return completion.Task;
        }
    }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    /// <summary>Waits <paramref name="seconds"/> from the tween's creation before it starts; set it before the tween starts.</summary>
    public Tween SetDelay(double seconds)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("The tween has already started.");
        }

        start = createdAt + GameTicks.FromSeconds(seconds, nameof(seconds));
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Adds a callback run on the game thread when the tween reaches its target (not when it is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        onComplete += callback;
        return this;
    }

    public Tween SetTag(WaitTag tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        Tag = tag;
        return this;
    }

    /// <summary>Kills the tween where it stands when <paramref name="token"/> is cancelled.</summary>
    public Tween WithCancellation(CancellationToken token)
    {
        if (token.CanBeCanceled && IsActive)
        {
            cancellation.Unregister();
            cancellation = token.UnsafeRegister(static state => ((Tween)state!).KillFromToken(), this);
        }

        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> the node jumps to the target and the tween completes as if it
    /// had run out; without it the node stays where it is, no callback runs and <see cref="Completion"/> is cancelled.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Write(to);
            Complete();
            return;
        }

        state = TweenState.Killed;
        service.NoteEnded();
        cancellation.Unregister();
        completion?.TrySetCanceled();
        var killed = onKilled;
        onKilled = null;
        killed?.Invoke();
    }

    /// <summary>Runs <paramref name="callback"/> if the tween is killed without completing, so its owner can take back what the completion would have used.</summary>
    internal void OnKilled(Action callback) => onKilled = callback;

    /// <summary>Makes the tween new again, as if just made with these values; only for a tween that has ended.</summary>
    internal void Restart(ViewNode node, TweenProperty property, Vector4 target, long length, Ease easing, long now)
    {
        Node = node;
        Property = property;
        to = target;
        duration = length;
        ease = easing;
        createdAt = now;
        start = now;
        from = default;
        onComplete = null;
        onKilled = null;
        completion = null;
        cancellation = default;
        state = TweenState.Waiting;
        Tag = null;
        IsReusable = false;
    }

    /// <summary>Brings the node up to <paramref name="now"/>; true when the tween reached its target in this call.</summary>
    internal bool Advance(long now)
    {
        if (!IsActive || now < start)
        {
            return false;
        }

        if (state == TweenState.Waiting)
        {
            from = Read();
            state = TweenState.Running;
        }

        var elapsed = now - start;
        if (elapsed >= duration)
        {
            Write(to);
            return true;
        }

        var progress = (float)Easing.Evaluate(ease, elapsed / (double)duration);
        Write(Vector4.Lerp(from, to, progress));
        return false;
    }

    internal void Complete()
    {
        state = TweenState.Completed;
        service.NoteEnded();
        cancellation.Unregister();
        try
        {
            onComplete?.Invoke();
        }
#pragma warning disable CA1031 // A failing callback is reported like a faulted flow; the other tweens go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            service.ReportFault(exception);
        }

        completion?.TrySetResult();
    }

    private void KillFromToken()
    {
        if (service.IsOnGameThread)
        {
            Kill();
        }
        else
        {
            service.Post(() => Kill());
        }
    }

    private Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(Node.Position, 0),
        TweenProperty.Scale => new Vector4(Node.Scale, 0, 0),
        TweenProperty.Alpha => new Vector4(Node.Alpha, 0, 0, 0),
        _ => new Vector4(Node.Rotation, 0, 0, 0),
    };

    private void Write(Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.Position:
                Node.Position = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenProperty.Scale:
                Node.Scale = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Alpha:
                Node.Alpha = value.X;
                break;
            default:
                Node.Rotation = value.X;
                break;
        }
    }
}
