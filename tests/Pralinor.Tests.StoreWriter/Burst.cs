using Pralinor.Core.Platform;

namespace Pralinor.Tests.StoreWriter;

/// <summary>
/// One burst: several keys that all follow from one counter and land in one batch, so a store that kept
/// part of a batch shows it as keys that disagree with the counter.
/// </summary>
public static class Burst
{
    public const string CounterKey = "burst_counter";
    public const string EchoKey = "burst_echo";
    public const string PayloadKey = "burst_payload";
    public const string OddKey = "burst_odd";

    // Longer than a database page, so the batch spans several pages of the file.
    private const int PayloadLength = 6000;

    /// <summary>The batch that moves the store to <paramref name="counter"/>; the counter goes first so a torn batch cannot hide.</summary>
    public static StoreBatch Write(int counter)
    {
        var batch = new StoreBatch()
            .SetInt(CounterKey, counter)
            .SetString(EchoKey, Echo(counter))
            .SetString(PayloadKey, Payload(counter));
        return counter % 2 == 1 ? batch.SetInt(OddKey, counter) : batch.DeleteKey(OddKey);
    }

    /// <summary>The keys that disagree with the stored counter, or an empty text when the whole burst is there.</summary>
    public static string FindTear(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var counter = store.GetInt(CounterKey);
        if (counter == 0)
        {
            return store.HasKey(EchoKey) || store.HasKey(PayloadKey) || store.HasKey(OddKey) ? "burst keys without a counter" : "";
        }

        var tears = new List<string>();
        if (store.GetString(EchoKey) != Echo(counter))
        {
            tears.Add($"{EchoKey} is \"{store.GetString(EchoKey)}\"");
        }

        if (store.GetString(PayloadKey) != Payload(counter))
        {
            tears.Add($"{PayloadKey} belongs to another counter");
        }

        if (store.GetInt(OddKey, -1) != (counter % 2 == 1 ? counter : -1))
        {
            tears.Add($"{OddKey} is {store.GetInt(OddKey, -1)}");
        }

        return tears.Count == 0 ? "" : $"counter {counter}: {string.Join("; ", tears)}";
    }

    private static string Echo(int counter) => $"burst {counter}";

    private static string Payload(int counter) =>
        string.Create(PayloadLength, counter, static (text, seed) =>
        {
            for (var i = 0; i < text.Length; i++)
            {
                text[i] = (char)('a' + ((seed + i) % 26));
            }
        });
}
