namespace Pralinor.Core.Platform;

/// <summary>In-place Fisher–Yates shuffle through the game's generator, so a seed reproduces the order.</summary>
public static class ListShuffle
{
    /// <summary>Shuffles with the game's shared generator.</summary>
    public static void Shuffle<T>(List<T> list) => Shuffle(list, GameRandom.Shared);

    /// <summary>
    /// Shuffles on the list's own storage: spreading shuffles its sources at every turn end, and calls through the
    /// list's indexer cost more than the draws.
    /// </summary>
    public static void Shuffle<T>(List<T> list, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
