namespace Pralinor.Core.Platform;

/// <summary>In-place Fisher–Yates shuffle through the game's generator, so a seed reproduces the order.</summary>
public static class ListShuffle
{
    /// <summary>Shuffles with the game's shared generator.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, GameRandom.Shared);

    public static void Shuffle<T>(IList<T> list, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
