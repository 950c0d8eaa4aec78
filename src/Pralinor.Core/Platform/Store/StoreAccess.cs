namespace Pralinor.Core.Platform;

/// <summary>
/// One access recorded by <see cref="MemoryKeyValueStore"/>. <see cref="Batch"/> numbers the
/// <see cref="IKeyValueStore.Apply"/> call a write belonged to (a single write is a batch of its own);
/// it is 0 for reads.
/// </summary>
public readonly record struct StoreAccess(StoreAccessKind Kind, string Key, StoreValue? Value = null, int Batch = 0);
