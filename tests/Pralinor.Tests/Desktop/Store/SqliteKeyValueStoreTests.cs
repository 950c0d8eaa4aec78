/*
 * Checks two promises of SqliteKeyValueStore: a batch is applied whole or not at all, and a write
 * is on disk once the call returns. The proof comes from separate connections to the same file,
 * since the store's own answers could come from memory.
 */
using Microsoft.Data.Sqlite;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform;

namespace Pralinor.Tests.Desktop.Store;

public class SqliteKeyValueStoreTests
{
    [Fact]
    public void A_batch_that_fails_part_way_lands_nothing_on_disk_or_in_memory()
    {
        using var folder = new TempFolder();
        using var store = new SqliteKeyValueStore(folder.Path, TextWriter.Null);
        store.SetInt("num_coins", 10);
        // Must come after the first write and before the batch. The coins entry is first in the
        // batch, so it has to be undone when the booster entry fails.
        RefuseBoosterWrites(store.FilePath);

        var error = Assert.Throws<KeyValueStoreException>(() =>
            store.Apply(new StoreBatch().SetInt("num_coins", 0).SetInt("num_boosters_1", 5)));

        Assert.Contains("\"num_coins\", \"num_boosters_1\"", error.Message, StringComparison.Ordinal);
        Assert.Equal(10, store.GetInt("num_coins"));
        Assert.False(store.HasKey("num_boosters_1"));
        // Opened while the first store is still open, so what it reads comes from the file and not
        // from a clean close.
        using var reopened = new SqliteKeyValueStore(folder.Path, TextWriter.Null);
        Assert.Equal(10, reopened.GetInt("num_coins"));
        Assert.False(reopened.HasKey("num_boosters_1"));
    }

    [Fact]
    public void A_write_is_in_the_file_when_the_call_returns()
    {
        using var folder = new TempFolder();
        using var store = new SqliteKeyValueStore(folder.Path, TextWriter.Null);

        store.SetString("date_last_spin", "03/15/2024 00:00:00");

        using var reader = OpenOwnConnection(store.FilePath);
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT value FROM entries WHERE key = 'date_last_spin';";
        Assert.Equal("03/15/2024 00:00:00", command.ExecuteScalar());
    }

    /// <summary>Another connection adds a trigger that fails every new "num_boosters_1", as a full disk would.</summary>
    private static void RefuseBoosterWrites(string path)
    {
        using var connection = OpenOwnConnection(path);
        using var command = connection.CreateCommand();
        // In SQLite, ABORT undoes only the failing statement and leaves the transaction open, so
        // undoing the coins write is left to the store.
        command.CommandText = "CREATE TRIGGER refuse BEFORE INSERT ON entries WHEN NEW.key = 'num_boosters_1' BEGIN SELECT RAISE(ABORT, 'refused'); END;";
        command.ExecuteNonQuery();
    }

    private static SqliteConnection OpenOwnConnection(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // outlives the test's use of it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        connection.Open();
        return connection;
    }
}
