/*
 * Drives house ads through AdvertisingEventThread and checks where and in what order their events
 * arrive. HouseAdvertising raises events through the Post delegate, so its direct subscribers run
 * on the event thread, while GameThreadAdvertising passes the same events to the scheduler's
 * dispatcher for the game thread. The test thread plays the game thread: it advances the clock,
 * waits for delivery and then steps one frame. A second test covers shutdown, with a full queue
 * and a handler that throws.
 */
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform.Advertising;
using Pralinor.Tests.Platform.Advertising;

namespace Pralinor.Tests.Desktop.Advertising;

public class AdvertisingEventThreadTests
{
    [Fact]
    public void House_events_leave_on_the_event_thread_and_reach_the_game_thread_in_order_on_the_next_frame()
    {
        var scheduler = new GameScheduler();
        var faults = new List<Exception>();
        using var events = new AdvertisingEventThread(faults.Add);
        var house = new HouseAdvertising(scheduler, events.Post, new HouseAdTimings(LoadSeconds: 1, InterstitialSeconds: 5, RewardedVideoSeconds: 10));
        using var advertising = new GameThreadAdvertising(house, scheduler.Dispatcher);
        var raised = new List<(string Event, int Thread)>();
        var heard = new List<(string Event, int Thread)>();
        // The two subscriptions watch the same events at both ends: this one is called on the
        // event thread, the next one only when a frame runs the dispatcher.
        house.EventRaised += e => raised.Add((AdvertisingEventText.Of(e), Environment.CurrentManagedThreadId));
        advertising.EventRaised += e => heard.Add((AdvertisingEventText.Of(e), Environment.CurrentManagedThreadId));

        // Each act runs on the game thread; the frame after its events were raised hands them over.
        void Play(Action act)
        {
            act();
            // Waiting before the step makes the result repeatable. Without it the frame could run
            // before the event thread had passed its events on, and they would arrive one act
            // late.
            events.WaitUntilDelivered();
            scheduler.Step(GameScheduler.DefaultFrameSeconds);
        }

        house.Init("house-key", AdUnits.RewardedVideo | AdUnits.Interstitial);
        Play(() => scheduler.AdvanceTime(1));
        Play(() => house.ShowRewardedVideo("LevelMapRewardedVideo"));
        // Taken before the ten seconds run, so it counts what the load and the show alone
        // delivered: available True, available False and the impression.
        var heardBeforeTheEnd = heard.Count;
        Play(() => scheduler.AdvanceTime(10));
        Play(() => house.Close());
        Play(() => house.PreloadInterstitial());
        Play(() => scheduler.AdvanceTime(1));
        Play(() => house.ShowInterstitial());
        Play(() => scheduler.AdvanceTime(5));
        Play(() => house.Close());
        // One more second, as long as a load takes, adds nothing to the expected list: closing an
        // interstitial does not load the next one, whereas the video became available again after
        // its close.
        Play(() => scheduler.AdvanceTime(1));

        string[] expected =
        [
            "available True", "available False", "impression rewarded_video", "RewardedVideoRewarded LevelMapRewardedVideo",
            "RewardedVideoClosed LevelMapRewardedVideo", "available True", "InterstitialReady", "impression interstitial",
            "InterstitialShowSucceeded", "InterstitialClosed",
        ];
        Assert.Equal(expected, raised.Select(r => r.Event));
        Assert.All(raised, r => Assert.Equal(events.ManagedThreadId, r.Thread));
        Assert.Equal(expected, heard.Select(h => h.Event));
        Assert.All(heard, h => Assert.Equal(Environment.CurrentManagedThreadId, h.Thread));
        Assert.Equal(3, heardBeforeTheEnd);
        Assert.Empty(faults);
    }

    [Fact]
    public void Stopping_raises_everything_queued_in_order_past_a_failing_handler_and_then_refuses_more()
    {
        var faults = new List<Exception>();
        var ran = new List<int>();
        var events = new AdvertisingEventThread(faults.Add);
        using var gate = new ManualResetEventSlim();

        // The first event holds the thread until everything is queued, so stopping finds a full queue.
        events.Post(gate.Wait);
        for (var i = 0; i < 200; i++)
        {
            // A for loop has one variable shared by all its lambdas, so each handler needs its own
            // copy; otherwise the queued handlers would read whatever i had reached when they ran.
            var number = i;
            events.Post(() =>
            {
                // The number is recorded before the throw, so 50 still appears in the full range
                // of 0 to 199 expected below.
                ran.Add(number);
                if (number == 50)
                {
                    throw new InvalidOperationException("handler 50 failed");
                }
            });
        }

        // The gate must open before Dispose, which waits for the queued handlers; they cannot
        // start while the first one holds the thread.
        gate.Set();
        events.Dispose();

        Assert.Equal(Enumerable.Range(0, 200), ran);
        Assert.Equal("handler 50 failed", Assert.Single(faults).Message);
        Assert.Throws<ObjectDisposedException>(() => events.Post(() => ran.Add(-1)));
        // A second Dispose must pass quietly, although Post already throws by now.
        events.Dispose();
    }
}
