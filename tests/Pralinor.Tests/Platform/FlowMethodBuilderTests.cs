/*
 * Runs async methods built by FlowMethodBuilder and its generic form on a GameScheduler, and
 * checks how their results, exceptions and cancellation come out. The helpers at the end carry the
 * builder attribute, so their state machines are what is tested. Given 0 seconds they finish
 * without suspending; given more they wait until a test advances the scheduler.
 */
using System.Runtime.CompilerServices;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

public sealed class FlowMethodBuilderTests
{
    private readonly GameScheduler scheduler = new();

    [Fact]
    public void Flows_of_one_kind_waiting_at_once_keep_their_own_state_and_results_round_after_round()
    {
        var ended = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            // Three of the same flow wait at once and end in another order than they began; their boxes are handed
            // back and out again between the rounds.
            foreach (var (value, seconds) in new[] { (1, 0.3), (2, 0.1), (3, 0.2) })
            {
                var result = value + (10 * round);
                // The lambda is static, so all it needs travels in the state tuple.
                scheduler.StartFlow(static async state => state.ended.Add(await state.test.DoubleAfter(state.result, state.seconds)), (test: this, ended, result, seconds));
            }

            // Longer than the longest wait of 0.3 s, so all three flows end before the next round
            // starts.
            scheduler.AdvanceTime(0.5);
        }

        // Shortest wait first, values doubled: 2, 3, 1 give 4, 6, 2. Round two uses 12, 13, 11 and
        // gives 24, 26, 22.
        Assert.Equal([4, 6, 2, 24, 26, 22, 44, 46, 42], ended);
    }

    [Fact]
    public void A_flow_ends_as_the_runtime_builder_would_end_it_when_it_throws_before_or_after_its_wait_or_is_cancelled()
    {
        using var cancel = new CancellationTokenSource();
        // Throws before any wait, yet the exception must be kept in the task and not escape from
        // this call.
        var before = FailAfter(0, new InvalidOperationException("before"));
        var after = FailAfter(0.1, new InvalidOperationException("after"));
        var cancelled = WaitFor(cancel.Token);
        Assert.True(before.IsFaulted);
        Assert.False(after.IsCompleted);

        cancel.Cancel();
        // Past the 0.1 s wait but short of the 1 s one, so the third flow can only have ended
        // through its token.
        scheduler.AdvanceTime(0.2);

        // A ValueTask may be consumed only once, so its state is asserted before GetResult is
        // called.
        Assert.Equal("before", Assert.Throws<InvalidOperationException>(() => before.GetAwaiter().GetResult()).Message);
        Assert.True(after.IsFaulted);
        Assert.Equal("after", Assert.Throws<InvalidOperationException>(() => after.GetAwaiter().GetResult()).Message);
        Assert.True(cancelled.IsCanceled);
        Assert.ThrowsAny<OperationCanceledException>(() => cancelled.GetAwaiter().GetResult());
    }

    [Fact]
    public async Task A_flow_that_ends_without_waiting_hands_back_its_result_at_once()
    {
        var task = DoubleAfter(21, 0);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(42, await task);
    }

    [AsyncMethodBuilder(typeof(FlowMethodBuilder<>))]
    private async ValueTask<int> DoubleAfter(int value, double seconds)
    {
        // Zero skips the await altogether, because even Delay(0) waits for a frame.
        if (seconds > 0)
        {
            await scheduler.Delay(seconds);
        }

        return value * 2;
    }

    [AsyncMethodBuilder(typeof(FlowMethodBuilder))]
    private async ValueTask FailAfter(double seconds, Exception exception)
    {
        if (seconds > 0)
        {
            await scheduler.Delay(seconds);
        }

        throw exception;
    }

    [AsyncMethodBuilder(typeof(FlowMethodBuilder))]
    private async ValueTask WaitFor(CancellationToken token) => await scheduler.Delay(1, token);
}
