using System.Runtime.CompilerServices;
using System.Threading.Tasks.Sources;

namespace Pralinor.Core.Platform;

/// <summary>
/// What a suspended game flow built by <see cref="FlowMethodBuilder{TResult}"/> lives in while it waits: its state
/// machine and its completion, handed out by a pool of the thread and taken back when the awaiting flow has read the
/// result. The runtime's own pooling builder keeps one spare per processor; a thread moved to another processor then
/// finds that spare empty and makes a new one, so turns allocated now and then on a busy machine.
/// </summary>
internal abstract class FlowBox<TResult> : IValueTaskSource<TResult>, IValueTaskSource
{
    // Hands a continuation that waits on the game's context to the scheduler; made once.
    private static readonly Action<object?> ResumeOnGameContext = static box => ((FlowBox<TResult>)box!).Resume();

    // Continuations run where the flow completes, as with the runtime's builder: the awaiter brings its own context.
    private ManualResetValueTaskSourceCore<TResult> core;

    // The continuation of a flow that awaits this one on the game's context, and that context.
    private MainThreadContext? gameContext;
    private Action<object?>? gameContinuation;
    private object? gameContinuationState;

    public short Version => core.Version;

    public void SetResult(TResult result) => core.SetResult(result);

    public void SetException(Exception exception) => core.SetException(exception);

    public ValueTaskSourceStatus GetStatus(short token) => core.GetStatus(token);

    /// <summary>
    /// A flow awaiting this one on the game's context is queued on the scheduler when this one completes, where the
    /// context would have posted it, without the wrapper the context's post makes each time.
    /// </summary>
    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        if ((flags & ValueTaskSourceOnCompletedFlags.UseSchedulingContext) != 0 && SynchronizationContext.Current is MainThreadContext game)
        {
            (gameContext, gameContinuation, gameContinuationState) = (game, continuation, state);
            core.OnCompleted(ResumeOnGameContext, this, token, flags & ~ValueTaskSourceOnCompletedFlags.UseSchedulingContext);
            return;
        }

        core.OnCompleted(continuation, state, token, flags);
    }

    public TResult GetResult(short token)
    {
        try
        {
            return core.GetResult(token);
        }
        finally
        {
            core.Reset();
            ReturnToPool();
        }
    }

    void IValueTaskSource.GetResult(short token) => GetResult(token);

    protected abstract void ReturnToPool();

    private void Resume()
    {
        var (context, continuation, state) = (gameContext!, gameContinuation!, gameContinuationState);
        (gameContext, gameContinuation, gameContinuationState) = (null, null, null);
        context.Resume(continuation, state);
    }
}

/// <summary>A flow box for a flow that ended before its first wait with an exception.</summary>
internal sealed class FaultedFlowBox<TResult> : FlowBox<TResult>
{
    [ThreadStatic]
    private static Stack<FaultedFlowBox<TResult>>? pool;

    public static FaultedFlowBox<TResult> Rent() => (pool ??= new()).TryPop(out var box) ? box : new();

    protected override void ReturnToPool() => (pool ??= new()).Push(this);
}

/// <summary>The flow box of one kind of flow: it holds the flow's state machine and resumes it.</summary>
internal sealed class FlowBox<TStateMachine, TResult> : FlowBox<TResult>
    where TStateMachine : IAsyncStateMachine
{
    [ThreadStatic]
    private static Stack<FlowBox<TStateMachine, TResult>>? pool;

    // A field, so each resume moves the boxed copy on.
    public TStateMachine StateMachine = default!;

    public FlowBox() => MoveNextAction = MoveNext;

    /// <summary>Resumes the flow; made once per box.</summary>
    public Action MoveNextAction { get; }

    public static FlowBox<TStateMachine, TResult> Rent() => (pool ??= new()).TryPop(out var box) ? box : new();

    protected override void ReturnToPool()
    {
        StateMachine = default!;
        (pool ??= new()).Push(this);
    }

    private void MoveNext() => StateMachine.MoveNext();
}
