/*
 * Checks that a reward reaches the right place: coins go through CoinsSystem, which also publishes
 * the new balance, and boosters are added to their stored stock. Grant returns false and leaves
 * the store untouched for lives and for a kind it does not know.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta;

public class RewardGrantingTests
{
    /// <summary>
    /// Each row starts with 100 coins and 2 bombs. Coins1 with 50 stores and publishes 150; Bomb
    /// with 1 raises the stock to 3 and publishes nothing; Lollipop with 3 counts up from an absent
    /// key.
    /// </summary>
    [Theory]
    [InlineData(DailyBonusType.Coins1, 50, true, "num_boosters_1=2, num_coins=150", "150")]
    [InlineData(DailyBonusType.Coins6, 1000, true, "num_boosters_1=2, num_coins=1100", "1100")]
    [InlineData(DailyBonusType.Lollipop, 3, true, "num_boosters_0=3, num_boosters_1=2, num_coins=100", "")]
    [InlineData(DailyBonusType.Bomb, 1, true, "num_boosters_1=3, num_coins=100", "")]
    [InlineData(DailyBonusType.Switch, 2, true, "num_boosters_1=2, num_boosters_2=2, num_coins=100", "")]
    [InlineData(DailyBonusType.ColorBomb, 1, true, "num_boosters_1=2, num_boosters_3=1, num_coins=100", "")]
    [InlineData(DailyBonusType.Lives, 5, false, "num_boosters_1=2, num_coins=100", "")]
    [InlineData((DailyBonusType)14, 5, false, "num_boosters_1=2, num_coins=100", "")]
    public void Coins_go_through_the_account_boosters_onto_their_stock_and_lives_nowhere(DailyBonusType type, int amount, bool granted, string stored, string published)
    {
        var store = new MemoryKeyValueStore([new("num_coins", StoreValue.Of(100)), new("num_boosters_1", StoreValue.Of(2))]);
        var playerData = new PlayerData(store);
        var coins = new CoinsSystem(playerData);
        var heard = new List<int>();
        using var subscription = coins.CoinsChanged.Subscribe(heard.Add);

        Assert.Equal(granted, RewardGranting.Grant(type, amount, coins, playerData));

        Assert.Equal(stored, string.Join(", ", store.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}={entry.Value}")));
        Assert.Equal(published, string.Join(" ", heard));
    }

    [Fact]
    public void Each_booster_maps_to_its_reward_kind_and_back()
    {
        Assert.All(Enum.GetValues<BoosterType>(), booster => Assert.Equal(booster, RewardGranting.BoosterOf(RewardGranting.RewardKindOf(booster))));
        // The round trip alone would also pass with two kinds swapped. Enum.GetValues lists by
        // value, so this line fixes the boosters to reward kinds 7 to 10 in order.
        Assert.Equal([7, 8, 9, 10], Enum.GetValues<BoosterType>().Select(booster => (int)RewardGranting.RewardKindOf(booster)));
    }
}
