namespace Pralinor.Core.Platform;

/// <summary>
/// The headless store: values live in memory for the life of the object, and every read and write is
/// recorded in <see cref="Accesses"/> so tests can check what the game asked and in which order.
/// </summary>
public sealed class MemoryKeyValueStore : CachedKeyValueStore
{
    private readonly List<StoreAccess> accesses = [];
    private int batches;

    public MemoryKeyValueStore()
        : this([])
    {
    }

    /// <summary>Starts with <paramref name="storedValues"/> already kept, as if from an earlier run; nothing is recorded for them.</summary>
    public MemoryKeyValueStore(IEnumerable<KeyValuePair<string, StoreValue>> storedValues)
        : base(storedValues)
    {
    }

    public IReadOnlyList<StoreAccess> Accesses => accesses;

    /// <summary>Forgets the recorded accesses, keeping the values.</summary>
    public void ClearAccesses() => accesses.Clear();

    public override bool HasKey(string key)
    {
        var found = base.HasKey(key);
        accesses.Add(new StoreAccess(StoreAccessKind.HasKey, key));
        return found;
    }

    public override int GetInt(string key, int defaultValue = 0)
    {
        var value = base.GetInt(key, defaultValue);
        accesses.Add(new StoreAccess(StoreAccessKind.GetInt, key));
        return value;
    }

    public override string GetString(string key, string defaultValue = "")
    {
        var value = base.GetString(key, defaultValue);
        accesses.Add(new StoreAccess(StoreAccessKind.GetString, key));
        return value;
    }

    protected override void Persist(IReadOnlyList<StoreWrite> writes)
    {
        batches++;
        foreach (var write in writes)
        {
            var kind = write.IsDelete ? StoreAccessKind.Delete : StoreAccessKind.Set;
            accesses.Add(new StoreAccess(kind, write.Key, write.Value, batches));
        }
    }
}
