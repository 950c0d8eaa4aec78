using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The ways the board asks its registry: the first claimant with a capability, whether any mechanic says
/// yes (of the whole registry or of a list sorted out of it), each mechanic with a capability in order, and the
/// largest delay. Empty slots are skipped everywhere.
/// </summary>
public static class MechanicQueries
{
    // The claims are static lambdas handed the cell or piece as an argument: the board asks these in every pass,
    // and a lambda capturing the argument would allocate a closure each time.

    /// <summary>The first mechanic in registry order with capability <typeparamref name="T"/> that claims the stored cell.</summary>
    public static T? FirstClaimant<T>(this IGameMechanic?[] registry, LevelTile? levelTile)
        where T : class =>
        levelTile is null ? null : registry.First<T, LevelTile>(levelTile, static (mechanic, cell) => mechanic.IsCurrentMechanic(cell));

    /// <summary>The first mechanic in registry order with capability <typeparamref name="T"/> that claims the piece.</summary>
    public static T? FirstClaimant<T>(this IGameMechanic?[] registry, Tile? tile)
        where T : class =>
        tile is null ? null : registry.First<T, Tile>(tile, static (mechanic, piece) => mechanic.IsCurrentMechanic(piece));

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

    /// <summary>
    /// True when some mechanic of the list answers yes about <paramref name="subject"/>; with a static
    /// <paramref name="question"/> nothing is allocated.
    /// </summary>
    public static bool AnyAbout<TMechanic, TSubject>(this TMechanic[] mechanics, TSubject subject,
        Func<TMechanic, TSubject, bool> question)
    {
        ArgumentNullException.ThrowIfNull(mechanics);
        ArgumentNullException.ThrowIfNull(question);
        foreach (var mechanic in mechanics)
        {
            if (question(mechanic, subject))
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

    private static T? First<T, TSubject>(this IGameMechanic?[] registry, TSubject subject,
        Func<IGameMechanic, TSubject, bool> claims)
        where T : class
    {
        foreach (var mechanic in registry)
        {
            if (mechanic is T capable && claims(mechanic, subject))
            {
                return capable;
            }
        }

        return null;
    }
}
