using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The effect pools, one per listed effect name. A shown effect goes back to its pool by itself after its
/// lifetime on the game clock. Effects are presentation only: nothing in the game reads them.
/// </summary>
public sealed class FxPool
{
    /// <summary>The trigger fired on an effect each time it is shown, so the renderer starts it afresh.</summary>
    public const string PlayTrigger = "Play";

    private static readonly WaitTag EffectTag = new("effect");

    // Timed work rather than a flow per shown effect: a flow cost a closure, two state machines and their
    // continuations for every effect of every explosion. Every showing's return comes after the same lifetime, so
    // they arrive in the order of the showings, and only the last one's takes the effect back (a reset may have
    // taken it back and shown it again since; that later showing keeps it).
    private static readonly SendOrPostCallback ReturnWhenDone = static state =>
    {
        var fx = (Fx)state!;
        if (--fx.pendingReturns == 0 && !fx.IsInPool)
        {
            fx.ReturnToPool();
        }
    };

    private readonly Dictionary<string, ObjectPool<Fx>> pools = new(StringComparer.Ordinal);
    private readonly GameScheduler scheduler;
    private readonly double lifetimeSeconds;

    public FxPool(IEnumerable<string> names, int initialSize, PoolViews views, GameScheduler scheduler, double lifetimeSeconds)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(scheduler);
        this.scheduler = scheduler;
        this.lifetimeSeconds = lifetimeSeconds;
        foreach (var name in names)
        {
            pools.Add(name, new ObjectPool<Fx>(name, () => new Fx(name), initialSize, views));
        }
    }

    public IEnumerable<ObjectPool<Fx>> Pools => pools.Values;

    /// <summary>Raised with the name and position of every effect shown, for recordings of a run.</summary>
    public event Action<string, Vector3>? Shown;

    /// <summary>The pool of one listed effect.</summary>
    public ObjectPool<Fx> GetPool(string name) => pools.TryGetValue(name, out var pool)
        ? pool
        : throw new KeyNotFoundException("No effect pool is named \"" + name + "\"; effect names are listed in EffectNames.");

    /// <summary>Takes an effect of the named pool, places it at the point and starts it.</summary>
    public Fx Show(string name, Vector3 position)
    {
        var fx = GetPool(name).Get();
        fx.view.Position = position;
        fx.view.SetTrigger(PlayTrigger);
        fx.showing++;
        fx.pendingReturns++;
        scheduler.After(lifetimeSeconds, ReturnWhenDone, fx, EffectTag);
        Shown?.Invoke(name, position);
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

