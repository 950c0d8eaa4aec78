/*
 * Checks the in-memory store's record of accesses, which lets other tests assert what was read and
 * written and in which order. One sequence of single calls and a batch is run, then both the
 * record and the final values are compared.
 */
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform.Store;

public class MemoryKeyValueStoreTests
{
    [Fact]
    public void Records_every_access_in_order_with_writes_numbered_by_batch()
    {
        // The starting values appear in the final contents but not in the record, which begins
        // with the first call.
        var store = new MemoryKeyValueStore([new("next_level", StoreValue.Of(3)), new("daily_bonus_day", StoreValue.Of(4))]);

        _ = store.HasKey("AgreeWithPrivacyPolicy");
        store.SetInt("AgreeWithPrivacyPolicy", 1);
        _ = store.GetInt("next_level");
        // A lone SetInt counts as batch 1, so both changes here carry number 2; reads are recorded
        // without a value or batch number.
        store.Apply(new StoreBatch().SetString("date_last_played", "03/15/2024 00:00:00").DeleteKey("daily_bonus_day"));
        _ = store.GetString("date_last_played");

        Assert.Equal(
            [
                new StoreAccess(StoreAccessKind.HasKey, "AgreeWithPrivacyPolicy"),
                new StoreAccess(StoreAccessKind.Set, "AgreeWithPrivacyPolicy", StoreValue.Of(1), 1),
                new StoreAccess(StoreAccessKind.GetInt, "next_level"),
                new StoreAccess(StoreAccessKind.Set, "date_last_played", StoreValue.Of("03/15/2024 00:00:00"), 2),
                new StoreAccess(StoreAccessKind.Delete, "daily_bonus_day", null, 2),
                new StoreAccess(StoreAccessKind.GetString, "date_last_played"),
            ],
            store.Accesses);
        Assert.Equal(
            new Dictionary<string, StoreValue>
            {
                ["next_level"] = StoreValue.Of(3),
                ["AgreeWithPrivacyPolicy"] = StoreValue.Of(1),
                ["date_last_played"] = StoreValue.Of("03/15/2024 00:00:00"),
            },
            store.Values);
    }
}
