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
    // Continuations run where the flow completes, as with the runtime's builder: the awaiter brings its own context.
    private ManualResetValueTaskSourceCore<TResult> core;

    public short Version => core.Version;

    public void SetResult(TResult result) => core.SetResult(result);

    public void SetException(Exception exception) => core.SetException(exception);

    public ValueTaskSourceStatus GetStatus(short token) => core.GetStatus(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        core.OnCompleted(continuation, state, token, flags);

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
