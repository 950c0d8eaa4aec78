using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The mechanics of a board's registry that have capability <typeparamref name="T"/>, in registry order, sorted out
/// once when the registry is made: the board asks them about every cell and piece of every pass, and asking the
/// whole registry would test each slot for the capability every time. A level whose pieces no mechanic of the kind
/// claims finds none at once.
/// </summary>
public sealed class CapableMechanics<T>
    where T : class
{
    private readonly IGameMechanic[] mechanics;

    public CapableMechanics(IGameMechanic?[] registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        mechanics = [.. registry.OfType<IGameMechanic>().Where(static mechanic => mechanic is T)];
        All = [.. mechanics.Cast<T>()];
    }

    /// <summary>Each mechanic with the capability, in registry order.</summary>
    public T[] All { get; }

    /// <summary>The first that claims the stored cell (see <see cref="MechanicQueries.FirstClaimant{T}(IGameMechanic?[], LevelTile?)"/>).</summary>
    public T? FirstClaimant(LevelTile? levelTile) =>
        levelTile is null ? null : First(levelTile, static (mechanic, cell) => mechanic.IsCurrentMechanic(cell));

    /// <summary>The first that claims the piece (see <see cref="MechanicQueries.FirstClaimant{T}(IGameMechanic?[], Tile?)"/>).</summary>
    public T? FirstClaimant(Tile? tile) =>
        tile is null ? null : First(tile, static (mechanic, piece) => mechanic.IsCurrentMechanic(piece));

    private T? First<TSubject>(TSubject subject, Func<IGameMechanic, TSubject, bool> claims)
    {
        foreach (var mechanic in mechanics)
        {
            if (claims(mechanic, subject))
            {
                return (T)mechanic;
            }
        }

        return null;
    }
}
