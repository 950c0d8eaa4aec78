using Microsoft.Data.Sqlite;
using Pralinor.Core.Platform;

namespace Pralinor.Desktop.Platform;

/// <summary>A store file ready for use: its open connection, every value it holds, and any file set aside to get there.</summary>
internal sealed record OpenedStoreFile(
    string Path,
    SqliteConnection Connection,
    IReadOnlyList<KeyValuePair<string, StoreValue>> Values,
    BrokenStoreSetAside? SetAside);
