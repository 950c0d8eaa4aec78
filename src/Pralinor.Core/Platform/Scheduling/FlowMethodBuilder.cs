using System.Runtime.CompilerServices;

namespace Pralinor.Core.Platform;

/// <summary>
/// The method builder of the game's pooled <c>async ValueTask&lt;TResult&gt;</c> flows (the steps every turn runs,
/// such as a gravity pass): a flow that waits lives in a <see cref="FlowBox{TResult}"/> from the thread's own pool,
/// given back when its result is read, so once the pools have grown a flow allocates nothing, on whatever processor
/// the thread runs. A flow that ends without waiting needs no box. Await such a flow once.
/// </summary>
public struct FlowMethodBuilder<TResult>
{
    private FlowBox<TResult>? box;
    private TResult result;

    public static FlowMethodBuilder<TResult> Create() => default;

    public readonly ValueTask<TResult> Task => box is null ? new(result) : new(box, box.Version);

    /// <summary>The box of a flow that waited or failed, or null.</summary>
    internal readonly FlowBox<TResult>? Box => box;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => StartFlow(ref stateMachine);

    internal static void StartFlow<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        // As the runtime's builders do: whatever the flow's start did to the thread's context does not outlive it.
        var context = SynchronizationContext.Current;
        try
        {
            stateMachine.MoveNext();
        }
        finally
        {
            if (!ReferenceEquals(SynchronizationContext.Current, context))
            {
                SynchronizationContext.SetSynchronizationContext(context);
            }
        }
    }

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult(TResult value)
    {
        if (box is null)
        {
            result = value;
        }
        else
        {
            box.SetResult(value);
        }
    }

    public void SetException(Exception exception)
    {
        var faulted = box ??= FaultedFlowBox<TResult>.Rent();
        faulted.SetException(exception);
    }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(BoxOf(ref stateMachine).MoveNextAction);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(BoxOf(ref stateMachine).MoveNextAction);

    // At the first wait the state machine moves into a box; this builder, inside it, then knows the box.
    private FlowBox<TStateMachine, TResult> BoxOf<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        if (box is FlowBox<TStateMachine, TResult> existing)
        {
            return existing;
        }

        var rented = FlowBox<TStateMachine, TResult>.Rent();
        box = rented;
        rented.StateMachine = stateMachine;
        return rented;
    }
}

/// <summary><see cref="FlowMethodBuilder{TResult}"/> for <c>async ValueTask</c> flows.</summary>
public struct FlowMethodBuilder
{
    private FlowMethodBuilder<bool> inner;

    public static FlowMethodBuilder Create() => default;

    public readonly ValueTask Task => inner.Box is { } box ? new(box, box.Version) : default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => FlowMethodBuilder<bool>.StartFlow(ref stateMachine);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult() => inner.SetResult(true);

    public void SetException(Exception exception) => inner.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine => inner.AwaitOnCompleted(ref awaiter, ref stateMachine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine => inner.AwaitUnsafeOnCompleted(ref awaiter, ref stateMachine);
}
