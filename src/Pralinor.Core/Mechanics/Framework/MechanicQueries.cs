using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The four ways the board asks its registry: the first claimant with a capability, whether any mechanic says
/// yes, each mechanic with a capability in order, and the largest delay. Empty slots are skipped everywhere.
/// </summary>
public static class MechanicQueries
{
    /// <summary>The first mechanic in registry order with capability <typeparamref name="T"/> that claims the stored cell.</summary>
    public static T? FirstClaimant<T>(this IGameMechanic?[] registry, LevelTile? levelTile)
        where T : class
    {
        // A loop rather than a claim predicate: the board asks this for cells in every pass, and a lambda over
        // the argument would allocate a closure each time.
        if (levelTile is null)
        {
            return null;
        }

        foreach (var mechanic in registry)
        {
            if (mechanic is T capable && mechanic.IsCurrentMechanic(levelTile))
            {
                return capable;
            }
        }

        return null;
    }

    /// <summary>The first mechanic in registry order with capability <typeparamref name="T"/> that claims the piece.</summary>
    public static T? FirstClaimant<T>(this IGameMechanic?[] registry, Tile? tile)
        where T : class
    {
        if (tile is null)
        {
            return null;
        }

        foreach (var mechanic in registry)
        {
            if (mechanic is T capable && mechanic.IsCurrentMechanic(tile))
            {
                return capable;
            }
        }

        return null;
    }

    /// <summary>True when some mechanic answers yes.</summary>
    public static bool Any(this IGameMechanic?[] registry, Func<IGameMechanic, bool> question)
    {
        foreach (var mechanic in registry)
        {
            if (mechanic is not null && question(mechanic))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every mechanic with capability <typeparamref name="T"/>, in registry order.</summary>
    public static IEnumerable<T> EachWith<T>(this IGameMechanic?[] registry)
        where T : class
    {
        foreach (var mechanic in registry)
        {
            if (mechanic is T capable)
            {
                yield return capable;
            }
        }
    }

    /// <summary>
    /// The largest <see cref="IGameMechanicDelayAfterDestroy.DelayAfterDestroy"/> of the registry; 0 while no
    /// mechanic with that capability is in it.
    /// </summary>
    public static float MaxDelayAfterDestroy(this IGameMechanic?[] registry)
    {
        var delay = 0f;
        // Asked at the end of every gravity pass: a plain loop, not the iterator of EachWith.
        foreach (var mechanic in registry)
        {
            if (mechanic is IGameMechanicDelayAfterDestroy delaying)
            {
                delay = Math.Max(delay, delaying.DelayAfterDestroy);
            }
        }

        return delay;
    }
}
