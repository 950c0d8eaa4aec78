namespace Pralinor.Tests.Board;

/// <summary>A random source that answers queued values first, then seeded ones; each answer must fit its range.</summary>
internal sealed class ScriptedRandom
{
    private readonly Queue<int> queued = new();
    private readonly Random fallback = new(11);

    public void Enqueue(params int[] values)
    {
        foreach (var value in values)
        {
            queued.Enqueue(value);
        }
    }

    public int Range(int min, int maxExclusive)
    {
        if (queued.Count == 0)
        {
            return fallback.Next(min, maxExclusive);
        }

        var value = queued.Dequeue();
        Assert.InRange(value, min, maxExclusive - 1);
        return value;
    }
}
