/*
 * Checks the built-in house ads, whose loading and countdowns run on the game scheduler, so the
 * tests move time by hand. The constructor gives short timings and records events as texts, and
 * the tests compare the whole sequence. The last test builds a second instance with its own
 * delivery to see how events leave it.
 */
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform.Advertising;

public class HouseAdvertisingTests
{
    private readonly GameScheduler scheduler = new();
    private readonly HouseAdvertising house;
    private readonly List<string> events = [];

    public HouseAdvertisingTests()
    {
        house = new HouseAdvertising(scheduler, timings: new HouseAdTimings(LoadSeconds: 1, InterstitialSeconds: 5, RewardedVideoSeconds: 10));
        house.EventRaised += advertisingEvent => events.Add(AdvertisingEventText.Of(advertisingEvent));
    }

    /// <summary>
    /// The countdown is 10 seconds: after 3 there are 7 left and closing pays nothing, while at 10
    /// the reward is due. After 14 the card stays at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(14, true)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end_of_its_countdown(int watchedSeconds, bool pays)
    {
        house.Init("house-key", AdUnits.RewardedVideo);
        Assert.False(house.IsRewardedVideoAvailable());
        scheduler.AdvanceTime(1);
        Assert.True(house.IsRewardedVideoAvailable());
        // Drops the availability event from loading, so that the list below starts with the
        // showing.
        events.Clear();

        house.ShowRewardedVideo("rewardedVideo");
        scheduler.AdvanceTime(watchedSeconds);
        var card = house.Current!;
        Assert.Equal((HouseAdKind.RewardedVideo, Math.Max(0, 10 - watchedSeconds), pays), (card.Kind, card.SecondsLeft, card.Watched));
        Assert.True(card.CanClose);
        Assert.True(house.Close());
        // Leaves time for the next video to load, which takes 1 second, and would also bring out a
        // late or repeated reward.
        scheduler.AdvanceTime(30);

        string[] paid = pays ? ["RewardedVideoRewarded rewardedVideo"] : [];
        Assert.Equal(
            ["available False", "impression rewarded_video", .. paid, "RewardedVideoClosed rewardedVideo", "available True"],
            events);
        Assert.Null(house.Current);
        Assert.True(house.IsRewardedVideoAvailable());
    }

    [Fact]
    public void An_interstitial_loads_on_the_game_clock_and_closes_only_after_its_countdown()
    {
        // Before Init both calls fail with an event instead of throwing; these are the first two
        // entries expected below.
        house.PreloadInterstitial();
        house.ShowInterstitial();
        house.Init("house-key", AdUnits.Interstitial);

        house.PreloadInterstitial();
        // A second request during loading must not lead to a second InterstitialReady.
        house.PreloadInterstitial();
        scheduler.AdvanceTime(0.9);
        Assert.False(house.IsInterstitialReady());
        scheduler.AdvanceTime(0.1);
        Assert.True(house.IsInterstitialReady());

        house.ShowInterstitial();
        // Only one ad can be up at a time, so this request fails and the interstitial carries on.
        house.ShowRewardedVideo("rewardedVideo");
        scheduler.AdvanceTime(4);
        Assert.Equal(1, house.Current!.SecondsLeft);
        // With 5 − 4 = 1 second left, closing is refused and the ad stays. A rewarded video can be
        // closed early, at the cost of the reward.
        Assert.False(house.Close());
        scheduler.AdvanceTime(1);
        Assert.True(house.Close());
        Assert.False(house.Close());

        Assert.Equal(
            [
                "InterstitialLoadFailed", "InterstitialShowFailed", "InterstitialReady", "impression interstitial", "InterstitialShowSucceeded",
                "RewardedVideoShowFailed rewardedVideo", "InterstitialClosed",
            ],
            events);
        // Showing uses up the loaded ad, and the next one needs a new preload.
        Assert.False(house.IsInterstitialReady());
    }

    [Fact]
    public void Events_leave_through_the_given_delivery()
    {
        var delivered = new Queue<Action>();
        var deferred = new HouseAdvertising(scheduler, delivered.Enqueue);
        var heard = 0;
        deferred.EventRaised += _ => heard++;

        deferred.Init("house-key", AdUnits.RewardedVideo);
        scheduler.AdvanceTime(1);
        // The event was handed to the queue but no subscriber has heard it; that happens only when
        // the queued action runs.
        Assert.Equal((1, 0), (delivered.Count, heard));

        delivered.Dequeue()();
        Assert.Equal(1, heard);
    }
}
