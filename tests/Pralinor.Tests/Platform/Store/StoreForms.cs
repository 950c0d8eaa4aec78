using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform;
using Pralinor.Tests.Desktop.Store;

namespace Pralinor.Tests.Platform.Store;

/// <summary>Runs the same writes and reads against each form of the store, so every form keeps one contract.</summary>
internal static class StoreForms
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";
    public const string SqliteReopened = "sqlite reopened";

    public static readonly string[] All = [Memory, Sqlite, SqliteReopened];

    /// <summary>
    /// Writes with <paramref name="write"/>, then reads with <paramref name="read"/>: from the same store,
    /// or for <see cref="SqliteReopened"/> from a new store opened on the file the first one left.
    /// </summary>
    public static T WriteThenRead<T>(string form, Action<IKeyValueStore> write, Func<IKeyValueStore, T> read)
    {
        if (form == Memory)
        {
            var store = new MemoryKeyValueStore();
            write(store);
            return read(store);
        }

        using var folder = new TempFolder();
        using (var store = new SqliteKeyValueStore(folder.Path, TextWriter.Null))
        {
            write(store);
            if (form == Sqlite)
            {
                return read(store);
            }
        }

        using var reopened = new SqliteKeyValueStore(folder.Path, TextWriter.Null);
        Assert.Null(reopened.SetAside);
        return read(reopened);
    }
}
