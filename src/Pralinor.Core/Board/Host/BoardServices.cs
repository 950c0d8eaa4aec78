using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>Everything outside the board that a board is created with.</summary>
public sealed class BoardServices
{
    /// <summary>The clock, tweens, view nodes, log and random generator of the scene.</summary>
    public required GameRuntime runtime;
    public required IBoardContent content;
    public required IBoardPresenter presenter;
    public required IBoardAdvertising advertising;
    public required IBoardTutorials tutorials;
    public required IBoardGameScene gameScene;

    /// <summary>The player's booster inventory; a board without one cannot spend boosters.</summary>
    public IBoosterStock? boosterStock;

    /// <summary>Where the board reports what it spends; a board without it cannot spend boosters.</summary>
    public IBoardAnalytics? analytics;

    /// <summary>A conveyor controller that replaces the board's own conveyors of the level; none in play.</summary>
    public IBoardConveyor? conveyor;

    /// <summary>Replaces the runtime's generator for callers that script every draw; each draw is in [min, maxExclusive).</summary>
    public Func<int, int, int>? randomRange;

    public PoolSizes poolSizes = new();
    public TileEffects effects = new();

    /// <summary>The mechanics in registry order; the game's own registry unless a test supplies its own.</summary>
    public Func<IGameMechanic?[]> createMechanics = MechanicRegistry.CreateAll;

    /// <summary>The drawn size of a one-cell piece in world units, which becomes the cell pitch.</summary>
    public Vector2 pieceSize = Vector2.One;

    /// <summary>The world point the board is centred on vertically.</summary>
    public Vector3 boardCenter;
}
