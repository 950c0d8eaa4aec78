namespace Pralinor.Core.Platform;

/// <summary>
/// A store whose reads are answered from memory and whose writes are first handed to
/// <see cref="Persist"/>. Memory changes only after <see cref="Persist"/> returns, so a write that fails
/// leaves the run seeing exactly what is kept.
/// </summary>
public abstract class CachedKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);

    protected CachedKeyValueStore(IEnumerable<KeyValuePair<string, StoreValue>> storedValues)
    {
        ArgumentNullException.ThrowIfNull(storedValues);
        foreach (var (key, value) in storedValues)
        {
            values[key] = value;
        }
    }

    /// <summary>Every key and its value, for inspection.</summary>
    public IReadOnlyDictionary<string, StoreValue> Values => values;

    public virtual bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public virtual int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value.Kind == StoreValueKind.Integer ? value.Integer : throw WrongKind(key, value, "an integer");
    }

    public virtual string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value.Text ?? throw WrongKind(key, value, "a string");
    }

    public void SetInt(string key, int value) => Apply(new StoreBatch().SetInt(key, value));

    public void SetString(string key, string value) => Apply(new StoreBatch().SetString(key, value));

    public void DeleteKey(string key) => Apply(new StoreBatch().DeleteKey(key));

    public void Apply(StoreBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        if (batch.Writes.Count == 0)
        {
            return;
        }

        Persist(batch.Writes);
        foreach (var write in batch.Writes)
        {
            if (write.Value is { } value)
            {
                values[write.Key] = value;
            }
            else
            {
                values.Remove(write.Key);
            }
        }
    }

    /// <summary>
    /// Keeps the writes, all or none, before memory changes; throws <see cref="KeyValueStoreException"/>
    /// when they could not be kept.
    /// </summary>
    protected abstract void Persist(IReadOnlyList<StoreWrite> writes);

    private static KeyValueStoreException WrongKind(string key, StoreValue value, string asked) =>
        new($"Store key \"{key}\" holds {(value.Kind == StoreValueKind.Integer ? "an integer" : "a string")} ({value}), not {asked}.");
}
