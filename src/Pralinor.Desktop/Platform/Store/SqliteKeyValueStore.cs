using Microsoft.Data.Sqlite;
using Pralinor.Core.Platform;

namespace Pralinor.Desktop.Platform;

/// <summary>
/// The desktop store: one SQLite file, "store.db", in the given folder. Every write or batch is its own
/// transaction, committed and synced before the call returns, so killing the game at any moment leaves
/// each key with either its old or its new value. Reads are served from memory. Main thread only.
/// </summary>
public sealed class SqliteKeyValueStore : CachedKeyValueStore, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private bool disposed;

    /// <summary>
    /// Opens the store in <paramref name="folder"/> (<see cref="UserDataFolder.Resolve()"/> unless the
    /// player chose another). A file that cannot be opened is set aside, reported on <paramref name="log"/>
    /// and in <see cref="SetAside"/>, and the store starts empty.
    /// </summary>
    /// <exception cref="KeyValueStoreException">No store can be opened in that folder.</exception>
    public SqliteKeyValueStore(string folder, TextWriter log)
        : this(SqliteStoreFile.Open(folder, log))
    {
    }

    private SqliteKeyValueStore(OpenedStoreFile file)
        : base(file.Values)
    {
        FilePath = file.Path;
        SetAside = file.SetAside;
        connection = file.Connection;

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Integer);

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM entries WHERE key = $key;";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
    }

    public string FilePath { get; }

    /// <summary>The unreadable file this run set aside when it opened the store, or null when the file was sound.</summary>
    public BrokenStoreSetAside? SetAside { get; }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    protected override void Persist(IReadOnlyList<StoreWrite> writes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var write in writes)
            {
                var command = Command(write);
                command.Transaction = transaction;
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }
        catch (SqliteException failure)
        {
            var keys = string.Join(", ", writes.Select(write => $"\"{write.Key}\"").Distinct());
            throw new KeyValueStoreException($"The store {FilePath} could not keep {keys}: {failure.Message}", failure);
        }
    }

    /// <summary>The prepared command for <paramref name="write"/>, its parameters bound.</summary>
    private SqliteCommand Command(StoreWrite write)
    {
        if (write.Value is not { } value)
        {
            deleteKey.Value = write.Key;
            return delete;
        }

        upsertKey.Value = write.Key;
        if (value.Text is { } text)
        {
            upsertValue.SqliteType = SqliteType.Text;
            upsertValue.Value = text;
        }
        else
        {
            upsertValue.SqliteType = SqliteType.Integer;
            upsertValue.Value = value.Integer;
        }

        return upsert;
    }
}
