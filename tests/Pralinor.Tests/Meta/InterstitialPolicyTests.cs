/*
 * Checks when InterstitialPolicy allows a full-screen ad, after a win and before a retry. The
 * policy decides from the level number, the flags passed in, the configured limits and two values
 * it keeps in the store, so each test asks it about one or more levels on a single store and then
 * reads back what was left there. The order of the levels matters, since an early answer depends
 * on the wins before it.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta;

public class InterstitialPolicyTests
{
    private static readonly GameConfiguration Configuration = new() { interstitialEveryLevel = 20, interstitialAdStartLevelAndroid = 3, interstitialAdGap = 2 };

    /// <summary>
    /// Up to level 20 a shown ad is followed by two wins without one, so 4 shows, 5 and 6 do not,
    /// and 7 shows again. Past 20 the multiples of three, 21 and 24, are skipped and the counter
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData("2 3", "- -", 2)]
    [InlineData("4 5 6 7 8", "show - - show -", 2)]
    [InlineData("21 22 23 24 25", "- show show - show", 0)]
    public void After_a_win_the_gap_counter_spaces_early_interstitials_and_later_levels_skip_each_third(string levels, string expected, int counterAfter)
    {
        var store = new MemoryKeyValueStore();
        var policy = new InterstitialPolicy(new PlayerData(store), Configuration);

        // Select is lazy: the policy is asked only when the Join below walks the sequence. Walking
        // it twice would ask again and move the counter, and reading the counter before the Join
        // would see no change.
        var shown = levels.Split(' ').Select(level => policy.ShowAfterWin(int.Parse(level, System.Globalization.CultureInfo.InvariantCulture), false, false) ? "show" : "-");

        Assert.Equal(expected, string.Join(" ", shown));
        Assert.Equal(counterAfter, store.GetInt("interstitial_skiped_levels"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_interstitial_before_a_tutorial_level_or_after_the_rate_prompt_and_the_counter_stays(bool disableAds, bool tutorial)
    {
        // Either flag alone must stop the ad on both sides of level 20, and the stored 3 shows
        // that a stopped ad does not touch the counter.
        var store = new MemoryKeyValueStore([new("interstitial_skiped_levels", StoreValue.Of(3))]);
        var policy = new InterstitialPolicy(new PlayerData(store), Configuration);

        Assert.False(policy.ShowAfterWin(7, disableAds, tutorial));
        Assert.False(policy.ShowAfterWin(25, disableAds, tutorial));
        Assert.Equal(3, store.GetInt("interstitial_skiped_levels"));
    }

    /// <summary>
    /// Level 21 is offered once and then remembered under "ReplayAdLevel", which blocks the second
    /// ask. An even level, one below 20 or an ad that cannot be shown stores nothing.
    /// </summary>
    [Theory]
    [InlineData(21, true, "show -", 21)]
    [InlineData(22, true, "- -", 0)]
    [InlineData(19, true, "- -", 0)]
    [InlineData(21, false, "- -", 0)]
    public void A_retry_interstitial_is_offered_once_per_odd_level_past_the_threshold_while_ads_load(int level, bool canShowAd, string expected, int stored)
    {
        var store = new MemoryKeyValueStore();
        var policy = new InterstitialPolicy(new PlayerData(store), Configuration);

        var offered = Enumerable.Range(0, 2).Select(_ => policy.ShowBeforeRetry(level, canShowAd) ? "show" : "-");

        Assert.Equal(expected, string.Join(" ", offered));
        Assert.Equal(stored, store.GetInt("ReplayAdLevel"));
    }
}
