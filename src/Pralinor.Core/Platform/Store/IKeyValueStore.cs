namespace Pralinor.Core.Platform;

/// <summary>
/// The player's progress: a flat map from string keys to 32-bit integers or strings that outlives the
/// program. Every write has landed when the call returns; a later read in the same run sees it at once.
/// Called from the main thread only.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>
    /// The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds
    /// a string (a damaged value, which the store reports).
    /// </summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>
    /// The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds
    /// an integer (a damaged value, which the store reports).
    /// </summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>
    /// Raised with a message naming the key the first time in a run that a value proves damaged: read as the kind it
    /// does not hold, or reported by <see cref="ReportDamagedValue"/>. The game then treats the key as absent.
    /// </summary>
    event Action<string>? DamagedValueRead;

    /// <summary>Reports a value that is present but unusable (a date key holding "abc"); <paramref name="problem"/> says why.</summary>
    void ReportDamagedValue(string key, string problem);

    /// <summary>Stores an integer, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a string, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>Removes the key; removing an absent key does nothing.</summary>
    void DeleteKey(string key);

    /// <summary>
    /// Lands every write of the batch together, in order: after a crash either all of them are stored or
    /// none is. Used where several keys describe one fact (a won level's stars, score and next level).
    /// </summary>
    void Apply(StoreBatch batch);
}
