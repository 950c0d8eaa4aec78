namespace Pralinor.Core.Platform;

/// <summary>
/// A store whose reads are answered from memory and whose writes are first handed to
/// <see cref="Persist"/>. Memory changes only after <see cref="Persist"/> returns, so a write that fails
/// leaves the run seeing exactly what is kept. A value of the wrong kind reads as the default and is reported
/// once through <see cref="DamagedValueRead"/>, so one damaged key costs that key, not the player's progress.
/// </summary>
public abstract class CachedKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedDamage = new(StringComparer.Ordinal);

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

    /// <inheritdoc/>
    public event Action<string>? DamagedValueRead;

    /// <inheritdoc/>
    public void ReportDamagedValue(string key, string problem)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(problem);
        if (reportedDamage.Add(key))
        {
            DamagedValueRead?.Invoke($"Saved value \"{key}\" {problem}; it counts as not saved until it is saved again.");
        }
    }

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

        return value.Kind == StoreValueKind.Integer ? value.Integer : Damaged(key, value, "an integer", defaultValue);
    }

    public virtual string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value.Text ?? Damaged(key, value, "a string", defaultValue);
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

    private T Damaged<T>(string key, StoreValue value, string asked, T defaultValue)
    {
        var held = value.Kind == StoreValueKind.Integer ? "an integer" : "a string";
        ReportDamagedValue(key, $"holds {held} ({StoreValueText.Shown(value)}), not {asked}");
        return defaultValue;
    }
}
