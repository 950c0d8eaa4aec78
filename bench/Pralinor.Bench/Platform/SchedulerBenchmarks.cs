using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pralinor.Core.Platform;

namespace Pralinor.Bench.Platform;

/// <summary>The cost of the game clock: many flows resolved by fast-forward, and the per-frame path, which must not allocate.</summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    private const int Flows = 1000;

    private GameRuntime busy = null!;
    private Vector2 probe;

    [GlobalSetup]
    public void Setup()
    {
        // A busy board: 200 nodes, 100 of them in long tweens, and a wait polled each frame.
        busy = GameRuntime.CreateHeadless();
        for (var i = 0; i < 200; i++)
        {
            var node = new ViewNode("Candy") { Position = new(i % 10, i / 10, 0), SortingOrder = i % 7 };
            busy.View.Add(node);
            if (i % 2 == 0)
            {
                busy.Tweens.MoveTo(node, new(i, -i, 0), 1e9, Ease.InOutQuad);
            }
        }

        busy.Scheduler.RunFlow(() => busy.Scheduler.WaitUntil(static () => false).AsTask());
        probe = new Vector2(4.2f, 7.1f);
    }

    /// <summary>1000 flows each waiting twice, resolved by jumping from event to event.</summary>
    [Benchmark]
    public long ThousandDelaysByFastForward()
    {
        var scheduler = new GameScheduler();
        var finished = 0;
        for (var i = 0; i < Flows; i++)
        {
            var delay = (i % 97) * 0.01;
            scheduler.RunFlow(async () =>
            {
                await scheduler.Delay(delay);
                await scheduler.Delay(0.35);
                finished++;
            });
        }

        while (scheduler.FastForwardToNextEvent())
        {
        }

        return finished + scheduler.Frame;
    }

    /// <summary>One displayed frame of the busy board: tweens advanced, condition polled, top node under the pointer found.</summary>
    [Benchmark]
    public ViewNode? BusyFrame()
    {
        busy.Scheduler.Step(GameScheduler.DefaultFrameSeconds);
        return busy.View.HitTest(probe, ViewSpace.Board);
    }
}
