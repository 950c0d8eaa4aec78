using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

/// <summary>Everything outside the board that a board is created with.</summary>
public sealed class BoardServices
{
    public required IBoardContent content;
    public required IBoardPresenter presenter;
    public required IBoardAdvertising advertising;
    public required IBoardTutorials tutorials;

    /// <summary>A uniform integer in [min, maxExclusive) from the game's one generator.</summary>
    public required Func<int, int, int> randomRange;

    public PoolSizes poolSizes = new();
    public TileEffects effects = new();

    /// <summary>The mechanics in registry order; the game's own registry unless a test supplies its own.</summary>
    public Func<IGameMechanic?[]> createMechanics = MechanicRegistry.CreateAll;

    /// <summary>The drawn size of a one-cell piece, which becomes the cell pitch.</summary>
    public float pieceWidth = 1f;
    public float pieceHeight = 1f;

    /// <summary>The world point the board is centred on vertically.</summary>
    public Vector3 boardCenter;
}
