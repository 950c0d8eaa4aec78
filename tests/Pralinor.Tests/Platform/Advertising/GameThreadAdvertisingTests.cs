/*
 * Checks that GameThreadAdvertising carries events from a service's own thread over to the game
 * thread. A scripted service raises events on a second thread, the test joins it, and a scheduler
 * step then plays the next frame on the test's thread, which stands for the game thread.
 */
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform.Advertising;

public class GameThreadAdvertisingTests
{
    [Fact]
    public void Events_raised_on_another_thread_reach_the_game_thread_on_the_next_frame_in_order()
    {
        var scheduler = new GameScheduler();
        var service = new ScriptedAdvertising();
        using var advertising = new GameThreadAdvertising(service, scheduler.Dispatcher);
        var heard = new List<(string Event, int Thread)>();
        // The thread id is taken inside the handler, so it shows where the event was delivered and
        // not where it was raised.
        advertising.EventRaised += advertisingEvent => heard.Add((AdvertisingEventText.Of(advertisingEvent), Environment.CurrentManagedThreadId));

        var sdkThread = new Thread(() =>
        {
            service.SetRewardedVideoAvailable(true);
            service.Raise(AdvertisingEvent.Rewarded("rewardedVideo"));
            service.Raise(AdvertisingEvent.RewardedVideoClosed("rewardedVideo"));
        });
        sdkThread.Start();
        // After the join the three events have certainly been raised, so an empty list means that
        // they are waiting for the frame.
        sdkThread.Join();

        Assert.Empty(heard);
        // Queries do not wait for the frame: availability is already true while its event is still
        // queued.
        Assert.True(advertising.IsRewardedVideoAvailable());

        scheduler.Step(GameScheduler.DefaultFrameSeconds);

        Assert.Equal(
            [("available True", Environment.CurrentManagedThreadId), ("RewardedVideoRewarded rewardedVideo", Environment.CurrentManagedThreadId),
                ("RewardedVideoClosed rewardedVideo", Environment.CurrentManagedThreadId)],
            heard);
    }

    [Fact]
    public void A_subscriber_that_left_before_the_frame_no_longer_hears_an_event_already_handed_over()
    {
        var scheduler = new GameScheduler();
        var service = new ScriptedAdvertising();
        using var advertising = new GameThreadAdvertising(service, scheduler.Dispatcher);
        var popupHeard = 0;
        var mapHeard = 0;
        // A named function is needed because the same handler must be removed again later.
        void Popup(AdvertisingEvent _) => popupHeard++;
        advertising.EventRaised += Popup;
        advertising.EventRaised += _ => mapHeard++;

        var sdkThread = new Thread(() => service.Raise(AdvertisingEvent.Rewarded("rewardedVideo")));
        sdkThread.Start();
        sdkThread.Join();
        // The event is already queued at this point, so subscribers have to be looked up at
        // delivery and not when the event is raised.
        advertising.EventRaised -= Popup;
        scheduler.Step(GameScheduler.DefaultFrameSeconds);

        Assert.Equal(0, popupHeard);
        Assert.Equal(1, mapHeard);
    }
}
