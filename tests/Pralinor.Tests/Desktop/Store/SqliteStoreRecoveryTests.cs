/*
 * Checks what SqliteKeyValueStore does on opening when its file cannot be used: the file is moved
 * aside byte for byte, the move is reported through SetAside and the log, and an empty store takes
 * its place. Break prepares the damage under the store's own file name before the store is opened.
 * A data folder that cannot exist is a different case and must raise an error without moving
 * anything.
 */
using Microsoft.Data.Sqlite;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform;

namespace Pralinor.Tests.Desktop.Store;

public class SqliteStoreRecoveryTests
{
    /// <summary>
    /// Must match the name the store gives its file, because the tests place damaged files there
    /// and look for the ones set aside by this prefix.
    /// </summary>
    private const string StoreFile = "store.db";

    public static TheoryData<string> Breakages() =>
        new("text", "random bytes", "clobbered header", "clobbered page", "another program's database", "unknown format");

    [Theory]
    [MemberData(nameof(Breakages))]
    public void An_unreadable_file_is_kept_aside_unchanged_and_a_fresh_store_starts(string breakage)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StoreFile);
        Break(path, breakage);
        // Taken after the damage and before the store opens, so it can be compared with the file
        // that was moved.
        var brokenBytes = File.ReadAllBytes(path);
        var log = new StringWriter();

        using (var store = new SqliteKeyValueStore(folder.Path, log))
        {
            var setAside = Assert.IsType<BrokenStoreSetAside>(store.SetAside);
            Assert.Equal(path, setAside.BrokenPath);
            Assert.StartsWith(path + ".broken-", setAside.MovedTo, StringComparison.Ordinal);
            Assert.Equal(brokenBytes, File.ReadAllBytes(setAside.MovedTo));
            Assert.Contains(setAside.MovedTo, log.ToString(), StringComparison.Ordinal);
            Assert.Empty(store.Values);
            // Writing here shows that the replacement is usable, not merely empty.
            store.SetInt("num_coins", 25);
        }

        // The first store is closed by now. A null SetAside shows that the new file is accepted on
        // the next start, with the value still in it.
        using var reopened = new SqliteKeyValueStore(folder.Path, TextWriter.Null);
        Assert.Null(reopened.SetAside);
        Assert.Equal(25, reopened.GetInt("num_coins"));
    }

    [Fact]
    public void A_second_broken_file_does_not_replace_the_first_one_kept()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StoreFile);

        File.WriteAllText(path, "first broken store");
        using (var first = new SqliteKeyValueStore(folder.Path, TextWriter.Null))
        {
            Assert.NotNull(first.SetAside);
        }

        // Overwrites the fresh store that the first opening left behind. The two moves can fall
        // very close together, so the kept names must differ even then.
        File.WriteAllText(path, "second broken store");
        using var second = new SqliteKeyValueStore(folder.Path, TextWriter.Null);

        // Directory listings have no promised order, so the contents are sorted before comparing.
        var kept = Directory.GetFiles(folder.Path, StoreFile + ".broken-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first broken store", "second broken store"], kept);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_store_is_a_clear_error_and_nothing_is_set_aside()
    {
        using var folder = new TempFolder();
        var notAFolder = Path.Combine(folder.Path, "occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        var error = Assert.Throws<KeyValueStoreException>(() => new SqliteKeyValueStore(notAFolder, TextWriter.Null));

        Assert.Contains(notAFolder, error.Message, StringComparison.Ordinal);
        // The plain file must still be the sole entry, neither renamed nor joined by a new one.
        Assert.Equal([notAFolder], Directory.GetFileSystemEntries(folder.Path));
    }

    private static void Break(string path, string breakage)
    {
        switch (breakage)
        {
            case "text":
                File.WriteAllText(path, "this is not a database");
                break;
            case "random bytes":
                var noise = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(6).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case "clobbered header":
                WriteManyValues(Path.GetDirectoryName(path)!);
                // An SQLite file begins with a 100-byte header; this replaces all of it and leaves
                // the rest as written.
                Overwrite(path, offset: 0, count: 100);
                break;
            case "clobbered page":
                WriteManyValues(Path.GetDirectoryName(path)!);
                // Leaves the first 4096 bytes alone, so the header still looks right and the
                // damage shows only further into the file.
                Overwrite(path, offset: 4096, count: 4096);
                break;
            case "another program's database":
                // A sound SQLite database with a foreign table: being readable by SQLite is not
                // enough to be taken as a store.
                RunSql(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 3);");
                break;
            case "unknown format":
                WriteManyValues(Path.GetDirectoryName(path)!);
                // The data stays intact and only the version number changes, so the store has to
                // refuse it on that number alone.
                RunSql(path, "PRAGMA user_version = 99;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(breakage), breakage, null);
        }
    }

    /// <summary>
    /// Writes 800 entries in one batch, enough for the file to reach the second block that
    /// Overwrite replaces. The store is closed on return, before the file is changed from outside.
    /// </summary>
    private static void WriteManyValues(string folder)
    {
        using var store = new SqliteKeyValueStore(folder, TextWriter.Null);
        var batch = new StoreBatch();
        for (var level = 1; level <= 400; level++)
        {
            batch.SetInt($"level_score_{level}", level * 1000).SetString($"Tutorial_level_{level}", "completed");
        }

        store.Apply(batch);
    }

    private static void Overwrite(string path, int offset, int count)
    {
        var bytes = File.ReadAllBytes(path);
        // Fails with a clear message if the file is too short, instead of an out-of-range error
        // from the span below.
        Assert.True(bytes.Length >= offset + count, $"the store file has only {bytes.Length} bytes");
        // Seeding with the offset makes the damage repeatable.
        new Random(offset).NextBytes(bytes.AsSpan(offset, count));
        File.WriteAllBytes(path, bytes);
    }

    private static void RunSql(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
