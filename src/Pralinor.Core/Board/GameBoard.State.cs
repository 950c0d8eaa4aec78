using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

/// <summary>
/// Owns one level in play: the grid of pieces, the grid of cell layers, the per-level counters, the mechanic
/// registry and every turn. The board is created once with the game scene and rebuilt by every level reset.
/// </summary>
public sealed partial class GameBoard
{
    /// <summary>The level in play, read fresh at every reset and changed by the board while it plays.</summary>
    public Level level = new();

    public readonly GameState gameState = new();

    /// <summary>The piece of every cell (null = none), indexed by <c>x + y * width</c>.</summary>
    public readonly List<Tile?> tiles = [];

    /// <summary>The layer object of every cell (null = none), indexed like <see cref="tiles"/>.</summary>
    public readonly List<TileElement?> tileElements = [];

    /// <summary>The drawing position of every cell, indexed like <see cref="tiles"/>.</summary>
    public readonly List<Vector3> tilePositions = [];


    /// <summary>The cell pitch in world units, measured from the first one-cell piece of the reset.</summary>
    public float tileW = 1f;
    public float tileH = 1f;

    public GameConfiguration gameConfig = new();

    /// <summary>The pieces currently pulsing as a hint.</summary>
    public readonly List<Tile> suggestedMatch = [];

    /// <summary>The collectables that refills may still spawn.</summary>
    public readonly List<CollectableType> eligibleCollectables = [];

    /// <summary>The conveyor already moved in this turn.</summary>
    public bool isTransporterProcessed;

    /// <summary>Boosters used in this level, by kind.</summary>
    public readonly Dictionary<BoosterType, int> boosterUsing = new()
    {
        [BoosterType.Bomb] = 0,
        [BoosterType.ColorBomb] = 0,
        [BoosterType.Lollipop] = 0,
        [BoosterType.Switch] = 0,
    };

    public readonly HorizontalMatchDetector horizontalMatchDetector = new();
    public readonly VerticalMatchDetector verticalMatchDetector = new();
    public readonly TshapedMatchDetector tShapedMatchDetector = new();
    public readonly LshapedMatchDetector lShapedMatchDetector = new();

    /// <summary>The pools of every piece, cell layer and background.</summary>
    public readonly TilePool tilePool;

    /// <summary>The effect pools.</summary>
    public readonly FxPool fxPool;

    /// <summary>Which effect each block and collectable kind shows when it explodes.</summary>
    public readonly TileEffects effects;

    /// <summary>Set while a tutorial shows a step; it only suppresses hints.</summary>
    public bool IsTutorialMode { get; set; }

    /// <summary>The mechanic registry in its fixed order; a slot without a mechanic is null and skipped.</summary>
    public IGameMechanic?[] GameMechanics { get; }

    /// <summary>Raised at every move.</summary>
    public event Action? OnTurn;
}
