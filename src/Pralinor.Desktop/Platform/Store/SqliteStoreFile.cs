using System.Globalization;
using Microsoft.Data.Sqlite;
using Pralinor.Core.Platform;
using SQLitePCL;

namespace Pralinor.Desktop.Platform;

/// <summary>
/// Opens the store's SQLite file: durable settings, an integrity check, the schema, every value. A file
/// that is not a usable store is renamed aside, never deleted, and a fresh file takes its place.
/// </summary>
internal static class SqliteStoreFile
{
    public const string FileName = "store.db";

    // Files SQLite keeps beside the database; a hot journal or WAL belongs to its database and moves with it.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private const int SchemaVersion = 1;

    private const string CreateSchema = """
        CREATE TABLE entries (
            key TEXT NOT NULL PRIMARY KEY,
            value ANY NOT NULL CHECK (typeof(value) = 'text'
                OR (typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647))
        ) STRICT, WITHOUT ROWID;
        """;

    /// <summary>
    /// Opens the store in <paramref name="folder"/>, creating folder and file when missing. An unreadable
    /// file is set aside (reported on <paramref name="log"/> and in the result) and a fresh store started.
    /// </summary>
    /// <exception cref="KeyValueStoreException">No store can be opened there at all (no access, disk failure, locked).</exception>
    public static OpenedStoreFile Open(string folder, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                return Load(path, null);
            }
            catch (Exception broken) when (IsUnusableFile(broken))
            {
                var setAside = new BrokenStoreSetAside(path, MoveAside(path), broken.Message);
                log.WriteLine(setAside.Message);
                return Load(path, setAside);
            }
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new KeyValueStoreException($"The store {path} could not be opened: {failure.Message}", failure);
        }
    }

    private static OpenedStoreFile Load(string path, BrokenStoreSetAside? setAside)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a broken file must be movable.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ConnectionString);
        try
        {
            connection.Open();
            // Only reads until the file is known to be a sound store, so a file set aside keeps its bytes.
            CheckIntegrity(connection);
            var fresh = IsFresh(connection);
            // WAL with FULL syncs the log at every commit: a write is on disk when the call returns.
            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection, "PRAGMA synchronous = FULL;");
            if (fresh)
            {
                CreateTables(connection);
            }

            return new OpenedStoreFile(path, connection, ReadValues(connection), setAside);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var verdict = Scalar(connection, "PRAGMA quick_check;") as string;
        if (verdict != "ok")
        {
            // The verdict lists every damaged page; the first findings say enough for a log line.
            var findings = (verdict ?? "no verdict").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            throw new InvalidDataException($"integrity check failed: {string.Join("; ", findings.Take(3))}");
        }
    }

    /// <summary>True for an empty database, false for a store of this format; anything else is not a usable store.</summary>
    private static bool IsFresh(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        if (version == SchemaVersion)
        {
            return false;
        }

        if (version != 0)
        {
            throw new InvalidDataException($"unknown store format {version}");
        }

        var objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema;"), CultureInfo.InvariantCulture);
        return objects == 0 ? true : throw new InvalidDataException("a database of another program");
    }

    private static void CreateTables(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, CreateSchema, transaction);
        Execute(connection, $"PRAGMA user_version = {SchemaVersion};", transaction);
        transaction.Commit();
    }

    private static List<KeyValuePair<string, StoreValue>> ReadValues(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM entries;";
        var values = new List<KeyValuePair<string, StoreValue>>();
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var value = reader.GetString(2) switch
                {
                    "integer" => StoreValue.Of(checked((int)reader.GetInt64(1))),
                    "text" => StoreValue.Of(reader.GetString(1)),
                    var other => throw new InvalidDataException($"key \"{key}\" holds a value of kind {other}"),
                };
                values.Add(new(key, value));
            }
        }
        catch (Exception unreadable) when (unreadable is OverflowException or SqliteException { SqliteErrorCode: raw.SQLITE_ERROR })
        {
            throw new InvalidDataException($"its entries cannot be read: {unreadable.Message}", unreadable);
        }

        return values;
    }

    private static bool IsUnusableFile(Exception failure) =>
        failure is InvalidDataException
            or SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    /// <summary>Renames the file and its companions to a free "store.db.broken-…" name; answers the new name of the file.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var attempt = 2; File.Exists(target) || CompanionSuffixes.Any(suffix => File.Exists(target + suffix)); attempt++)
        {
            target = $"{path}.broken-{stamp}-{attempt}";
        }

        File.Move(path, target);
        foreach (var suffix in CompanionSuffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
