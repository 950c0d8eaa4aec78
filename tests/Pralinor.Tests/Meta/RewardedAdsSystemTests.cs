/*
 * Checks the daily allowance of rewarded videos. PayNextReward uses the stored count as the index
 * of the next reward, then stores the raised count, the time and the reward together. After three
 * videos IsAvailable turns false until ResetIfNewDay sees a later calendar day and sets the count
 * back to 0.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta;

public class RewardedAdsSystemTests
{
    private static readonly List<SpinWheelItem> Rewards =
        [new(DailyBonusType.Coins1, 50), new(DailyBonusType.Bomb, 1), new(DailyBonusType.Coins3, 150)];

    [Fact]
    public void Three_videos_a_day_pay_the_rewards_in_order_and_the_next_day_starts_again()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0));
        var store = new MemoryKeyValueStore();
        var playerData = new PlayerData(store);
        var coins = new CoinsSystem(playerData);
        var rewarded = new RewardedAdsSystem(playerData, clock);

        var paid = new List<string>();
        // Availability itself ends the loop, so a wrong limit shows as a wrong list of payments.
        // The clock goes from 10:00 to 13:00, staying within one day.
        while (rewarded.IsAvailable)
        {
            clock.Advance(TimeSpan.FromHours(1));
            var reward = rewarded.PayNextReward(Rewards, coins)!;
            paid.Add($"{reward.type} {reward.amount}");
        }

        Assert.Equal(["Coins1 50", "Bomb 1", "Coins3 150"], paid);
        // 50 + 150 coins; the second video paid a bomb instead.
        Assert.Equal(200, coins.Coins);
        Assert.Equal(1, playerData.GetBoosters(BoosterType.Bomb));
        // Each video's count, time and reward land in one write.
        Assert.All(
            store.Accesses.Where(access => access.Kind == StoreAccessKind.Set).GroupBy(access => access.Batch),
            write => Assert.Equal(["RewardedAdsCountKey", "RewardedAdsTimeKey", write.Last().Key is "num_coins" ? "num_coins" : "num_boosters_1"],
                write.Select(access => access.Key)));
        Assert.Equal("3", store.GetString("RewardedAdsCountKey"));
        Assert.Equal(clock.Now, rewarded.RewardedAdsTime);
        Assert.False(rewarded.ResetIfNewDay());

        // One second past midnight is enough, although only eleven hours have gone by since the
        // last video.
        clock.Now = new DateTime(2026, 12, 24, 0, 0, 1);
        Assert.True(rewarded.ResetIfNewDay());
        Assert.True(rewarded.IsAvailable);
        Assert.Equal(0, rewarded.RewardedAdsCount);
        Assert.Equal(clock.Now, rewarded.RewardedAdsTime);
    }

    /// <summary>
    /// The list is cut to two rewards, so count 2 points just past its end and -1 before its start.
    /// Both give null, and the store keeps its old count with no time or coins added.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("-1")]
    public void No_reward_is_paid_beyond_the_list_or_for_a_broken_count(string storedCount)
    {
        var store = new MemoryKeyValueStore([new("RewardedAdsCountKey", StoreValue.Of(storedCount))]);
        var playerData = new PlayerData(store);
        var rewarded = new RewardedAdsSystem(playerData, new ManualClock(new DateTime(2026, 12, 23)));

        Assert.Null(rewarded.PayNextReward(Rewards.Take(2).ToList(), new CoinsSystem(playerData)));
        Assert.Equal(storedCount, store.GetString("RewardedAdsCountKey"));
        Assert.False(store.HasKey("RewardedAdsTimeKey"));
        Assert.False(store.HasKey("num_coins"));
    }
}
