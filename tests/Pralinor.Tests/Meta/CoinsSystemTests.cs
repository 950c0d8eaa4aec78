/*
 * Checks how the coin balance is changed, stored and announced, by running CoinsSystem over a
 * PlayerData that wraps an in-memory key-value store. Each test seeds "num_coins" or starts from
 * an empty store, subscribes to CoinsChanged, makes a purchase or a payment, then compares what
 * subscribers heard with what the store holds. The subscription has to come before the change,
 * because the tests count the values published from then on. The last test swaps in the SQLite
 * store to show that the balance outlives the object that wrote it.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform;
using Pralinor.Tests.Desktop.Store;

namespace Pralinor.Tests.Meta;

public class CoinsSystemTests
{
    /// <summary>
    /// The rows pin the limits: int.MaxValue - 5 plus 10 stops at int.MaxValue instead of wrapping,
    /// spending 50 out of 30 stops at 0, and a stored -40 also ends at 0. Buying 0 still publishes
    /// once.
    /// </summary>
    [Theory]
    [InlineData(120, "buy", 50, 170)]
    [InlineData(120, "buy", 0, 120)]
    [InlineData(int.MaxValue - 5, "buy", 10, int.MaxValue)]
    [InlineData(30, "spend", 20, 10)]
    [InlineData(30, "spend", 30, 0)]
    [InlineData(30, "spend", 50, 0)]
    [InlineData(-40, "spend", 10, 0)]
    public void Each_change_is_stored_then_published_once(int balance, string change, int amount, int expected)
    {
        var store = new MemoryKeyValueStore([new("num_coins", StoreValue.Of(balance))]);
        var coins = new CoinsSystem(new PlayerData(store));
        var published = new List<(int Balance, int Stored)>();
        // Reading the store inside the callback proves the order: had the value been published
        // before it was stored, Stored would still show the old balance.
        using var subscription = coins.CoinsChanged.Subscribe(value => published.Add((value, store.GetInt("num_coins"))));

        if (change == "buy")
        {
            coins.BuyCoins(amount);
        }
        else
        {
            coins.SpendCoins(amount);
        }

        Assert.Equal([(expected, expected)], published);
        Assert.Equal(expected, coins.Coins);
    }

    [Fact]
    public void Paying_for_stored_goods_writes_the_balance_and_the_goods_in_one_batch_then_publishes_once()
    {
        var store = new MemoryKeyValueStore([new("num_coins", StoreValue.Of(500))]);
        var coins = new CoinsSystem(new PlayerData(store));
        var published = new List<(int Balance, int Goods)>();
        using var subscription = coins.CoinsChanged.Subscribe(value => published.Add((value, store.GetInt("num_boosters_1"))));
        // Drops the accesses recorded so far, so that the checks below see only those of the
        // payment.
        store.ClearAccesses();

        coins.SpendCoins(300, new StoreBatch().SetInt("num_boosters_1", 3));

        // A non-zero Batch marks an access made as part of a batch, so a balance written on its
        // own would be missing from the keys below.
        var writes = store.Accesses.Where(access => access.Batch != 0).ToList();
        Assert.Equal(["num_boosters_1", "num_coins"], writes.Select(write => write.Key).Order(StringComparer.Ordinal));
        Assert.Single(writes.Select(write => write.Batch).Distinct());
        // 500 - 300 leaves 200, and the 3 goods are already readable when the balance is
        // published.
        Assert.Equal([(200, 3)], published);
    }

    [Fact]
    public void A_negative_amount_is_refused_and_nothing_changes()
    {
        var store = new MemoryKeyValueStore([new("num_coins", StoreValue.Of(100))]);
        var coins = new CoinsSystem(new PlayerData(store));
        var published = 0;
        using var subscription = coins.CoinsChanged.Subscribe(_ => published++);

        Assert.Throws<ArgumentOutOfRangeException>(() => coins.BuyCoins(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => coins.SpendCoins(-1));

        Assert.Equal(100, store.GetInt("num_coins"));
        Assert.Equal(0, published);
    }

    [Fact]
    public void Subscribers_hear_changes_until_they_leave_even_when_leaving_or_joining_mid_change()
    {
        var coins = new CoinsSystem(new PlayerData(new MemoryKeyValueStore()));
        var heard = new List<string>();
        IDisposable? late = null;
        var first = coins.CoinsChanged.Subscribe(value => heard.Add($"first {value}"));
        IDisposable? second = null;
        second = coins.CoinsChanged.Subscribe(value =>
        {
            heard.Add($"second {value}");
            // Leaving and bringing a newcomer in while a change is being published.
            second!.Dispose();
            // The newcomer joins while 10 is being published and must not hear that value; the
            // first one it hears is 15.
            late ??= coins.CoinsChanged.Subscribe(next => heard.Add($"late {next}"));
        });

        coins.BuyCoins(10);
        first.Dispose();
        // A second Dispose must change nothing, neither throwing nor upsetting the count checked
        // at the end.
        first.Dispose();
        coins.BuyCoins(5);
        late!.Dispose();
        // Moves the balance to 14 with nobody subscribed, so the list must not grow.
        coins.SpendCoins(1);

        Assert.Equal(["first 10", "second 10", "late 15"], heard);
        Assert.Equal(0, coins.CoinsChanged.SubscriberCount);
    }

    [Fact]
    public void The_balance_survives_a_restart_of_the_desktop_store()
    {
        using var folder = new TempFolder();
        // The inner block closes the store before the folder is opened again, so 250 - 70 = 180
        // has to come from disk.
        using (var store = new SqliteKeyValueStore(folder.Path, TextWriter.Null))
        {
            var coins = new CoinsSystem(new PlayerData(store));
            coins.BuyCoins(250);
            coins.SpendCoins(70);
        }

        using var reopened = new SqliteKeyValueStore(folder.Path, TextWriter.Null);
        Assert.Equal(180, new CoinsSystem(new PlayerData(reopened)).Coins);
    }
}
