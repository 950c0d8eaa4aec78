/*
 * Checks the flow that shows a full-screen ad and holds the game until it is over.
 * InterstitialShow.RunAsync runs on a GameScheduler whose time the tests move by hand, and it
 * talks to a scripted service through GameThreadAdvertising, which is given the scheduler's
 * dispatcher. The tests raise service events from another thread and then step the scheduler, so
 * that the flow can take them up on its own side. The recorded Calls show the order of load and
 * show.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Meta;

public class InterstitialShowTests
{
    private readonly GameScheduler scheduler = new();
    private readonly ScriptedAdvertising service = new();
    private readonly GameThreadAdvertising advertising;

    public InterstitialShowTests()
    {
        advertising = new GameThreadAdvertising(service, scheduler.Dispatcher);
    }

    [Fact]
    public void A_ready_interstitial_is_shown_at_once_and_the_flow_goes_on_when_it_is_shown()
    {
        service.InterstitialIsReady = true;
        var run = scheduler.RunFlow(() => InterstitialShow.RunAsync(advertising, scheduler));

        Assert.Equal(["ShowInterstitial"], service.Calls);
        // Ten seconds, twice the load limit, must not end the flow: once the show has been asked
        // for, only an event lets it go on.
        scheduler.AdvanceTime(10);
        Assert.False(run.IsCompleted);

        RaiseOnServiceThread(AdvertisingEvent.InterstitialShowSucceeded());
        scheduler.Step(GameScheduler.DefaultFrameSeconds);

        Assert.True(run.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interstitial_that_is_not_ready_is_loaded_then_shown_when_it_loads_or_fails(bool loads)
    {
        var run = scheduler.RunFlow(() => InterstitialShow.RunAsync(advertising, scheduler));
        scheduler.AdvanceTime(2);
        Assert.Equal(["PreloadInterstitial"], service.Calls);

        // A failed load leads to the show as well, so the flow has one way on whatever the outcome
        // of the load.
        RaiseOnServiceThread(loads ? AdvertisingEvent.InterstitialReady() : AdvertisingEvent.InterstitialLoadFailed("no fill"));
        scheduler.Step(GameScheduler.DefaultFrameSeconds);
        Assert.Equal(["PreloadInterstitial", "ShowInterstitial"], service.Calls);

        RaiseOnServiceThread(AdvertisingEvent.InterstitialClosed());
        scheduler.Step(GameScheduler.DefaultFrameSeconds);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void After_five_seconds_without_a_load_the_show_is_asked_for_anyway_and_its_failure_ends_the_wait()
    {
        var run = scheduler.RunFlow(() => InterstitialShow.RunAsync(advertising, scheduler));

        // 4.98 seconds is just short of the five-second limit; the next 0.02 reaches it and the
        // show is asked for without any load event.
        scheduler.AdvanceTime(4.98);
        Assert.Equal(["PreloadInterstitial"], service.Calls);
        scheduler.AdvanceTime(0.02);
        Assert.Equal(["PreloadInterstitial", "ShowInterstitial"], service.Calls);

        RaiseOnServiceThread(AdvertisingEvent.InterstitialShowFailed("not loaded"));
        scheduler.Step(GameScheduler.DefaultFrameSeconds);
        Assert.True(run.IsCompletedSuccessfully);
    }

    private void RaiseOnServiceThread(AdvertisingEvent advertisingEvent)
    {
        // Raises the event off the test's thread, as an ad service may. Join waits until it has
        // been raised, so the scheduler step that follows cannot run too early.
        var thread = new Thread(() => service.Raise(advertisingEvent));
        thread.Start();
        thread.Join();
    }
}
