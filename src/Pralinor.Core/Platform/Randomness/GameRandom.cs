// This is the one file allowed to construct System.Random: every draw of the game goes through GameRandom,
// so seeding it is enough to reproduce an attempt.
#pragma warning disable RS0030

namespace Pralinor.Core.Platform;

/// <summary>
/// The game's random numbers. <see cref="Shared"/> is the one process-wide generator of the running game,
/// unseeded in play; tests, the simulator and replays seed it or give the game their own seeded instance.
/// Used on the game thread only.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>A generator with an unpredictable seed.</summary>
    public GameRandom()
    {
        random = new Random();
    }

    public GameRandom(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>The generator of the running game.</summary>
    public static GameRandom Shared { get; } = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>: the same seed gives the same draws.</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>Reseeds with an unpredictable seed and returns it, so an unseeded attempt can still be recorded and replayed.</summary>
    public int SeedFromEntropy()
    {
        var seed = new Random().Next();
        Seed(seed);
        return seed;
    }

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty of width.</summary>
    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + ((max - min) * random.NextSingle());

    /// <summary>A uniform number in [0, 1).</summary>
    public double Value() => random.NextDouble();

    /// <summary>A uniformly chosen item; the list must not be empty.</summary>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        }

        return items[Range(0, items.Count)];
    }
}
