using System.Numerics;

namespace Pralinor.Game.Common;

/// <summary>The effect pools, one per listed effect name. Effects are presentation only: nothing in the game reads them.</summary>
public sealed class FxPool
{
    private readonly Dictionary<string, ObjectPool<Fx>> pools = new(StringComparer.Ordinal);

    public FxPool(IEnumerable<string> names, int initialSize)
    {
        foreach (var name in names)
        {
            pools.Add(name, new ObjectPool<Fx>(name, () => new Fx(name), initialSize));
        }
    }

    public IEnumerable<ObjectPool<Fx>> Pools => pools.Values;

    /// <summary>The pool of one listed effect.</summary>
    public ObjectPool<Fx> GetPool(string name) => pools.TryGetValue(name, out var pool)
        ? pool
        : throw new KeyNotFoundException("No effect pool is named \"" + name + "\"; effect names are listed in EffectNames.");

    /// <summary>Takes an effect of the named pool and places it at the point.</summary>
    public Fx Show(string name, Vector3 position)
    {
        var fx = GetPool(name).Get();
        fx.position = position;
        return fx;
    }

    /// <summary>Pre-creates each pool's instances.</summary>
    public void Initialize()
    {
        foreach (var pool in pools.Values)
        {
            pool.Initialize();
        }
    }

    /// <summary>Takes back every effect that is out.</summary>
    public void Reset()
    {
        foreach (var pool in pools.Values)
        {
            pool.Reset();
        }
    }
}
