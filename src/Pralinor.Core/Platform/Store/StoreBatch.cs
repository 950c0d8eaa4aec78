namespace Pralinor.Core.Platform;

/// <summary>
/// Writes collected to land together through <see cref="IKeyValueStore.Apply"/>. They are applied in the
/// order added, so a later write to the same key wins.
/// </summary>
public sealed class StoreBatch
{
    private readonly List<StoreWrite> writes = [];

    public IReadOnlyList<StoreWrite> Writes => writes;

    public StoreBatch SetInt(string key, int value) => Add(key, StoreValue.Of(value));

    public StoreBatch SetString(string key, string value) => Add(key, StoreValue.Of(value));

    public StoreBatch DeleteKey(string key) => Add(key, null);

    private StoreBatch Add(string key, StoreValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        writes.Add(new StoreWrite(key, value));
        return this;
    }
}
