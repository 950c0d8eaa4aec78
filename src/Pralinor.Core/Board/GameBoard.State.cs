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

    private readonly MovesLeft movesLeft = new();

#pragma warning disable IDE1006 // given names of the game
    /// <summary>Moves left when the level was won; 0 after a reset.</summary>
    public int remainedMoves => movesLeft.LeftOnWin;
#pragma warning restore IDE1006

    public readonly GameState gameState = new();

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>Moves (or seconds, for a timed level) left.</summary>
    public int currentLimit => movesLeft.Left;
#pragma warning restore IDE1006

    /// <summary>Sets the moves (or seconds) left without showing them, as a payout does.</summary>
    internal void SetMovesLeft(int moves) => movesLeft.Set(moves);

    /// <summary>Remembers the moves left as those of the win (<see cref="remainedMoves"/>), as the end-of-level show does.</summary>
    internal void RememberMovesLeftOnWin() => movesLeft.RememberOnWin();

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

    private readonly AwardingShow awarding = new();

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The end-of-level show runs (<see cref="CurrentlyAwarding"/>).</summary>
    public bool currentlyAwarding => awarding.IsRunning;

    /// <summary>A tap may end the show (<see cref="CanSkipAwarding"/>).</summary>
    public bool canSkipAwarding => awarding.CanSkip;
#pragma warning restore IDE1006

    private readonly BoardInputLock inputLock = new();

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>Input is ignored while set; the turn pipeline sets and clears it (<see cref="LockInput"/>).</summary>
    public bool inputLocked => inputLock.IsLocked;
#pragma warning restore IDE1006

    /// <summary>Makes the board ignore the player until <see cref="UnlockInput"/>; a turn's first gravity pass calls it.</summary>
    internal void LockInput() => inputLock.Lock();

    /// <summary>Lets the player's input reach the board again; called when a turn has settled and by every level reset.</summary>
    internal void UnlockInput() => inputLock.Unlock();

    /// <summary>The collectables that refills may still spawn.</summary>
    public readonly List<CollectableType> eligibleCollectables = [];

    /// <summary>The conveyor already moved in this turn.</summary>
    public bool isTransporterProcessed;

    private readonly SwapInProgress swapInProgress = new();

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The axis of the player's last swap; decides the stripes of a four-match.</summary>
    public SwapDirection swapDirection => swapInProgress.Axis;

    /// <summary>True from the start of a swap animation until it ends.</summary>
    public bool currentlySwapping => swapInProgress.IsAnimating;
#pragma warning restore IDE1006

    /// <summary>Records the axis of a swap, as every player's swap does; the next four-match's stripes follow it.</summary>
    internal void RecordSwapAxis(SwapDirection axis) => swapInProgress.RecordAxis(axis);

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
