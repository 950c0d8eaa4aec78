namespace Pralinor.Game.Common;

/// <summary>
/// Every occupant of a cell. The board refers to pieces by reference and asks for their class; the three
/// operations of the destruction chain are virtual so each kind answers for itself.
/// </summary>
public abstract class Tile : PooledObject
{
    /// <summary>The board the piece belongs to; set by whoever places the piece.</summary>
    public GameBoard? board;
    public int x;
    public int y;

    /// <summary>False for blocks that ignore explosions.</summary>
    public bool destructable = true;

    /// <summary>Marks a candy a generator is converting, so the same candy is not picked twice.</summary>
    public bool isInDescruction;

    /// <summary>
    /// True for a <see cref="SpecialBlock"/>, which stops falls and refills: read for every cell of every gravity
    /// pass, where a type test of each piece took longer than the fall itself.
    /// </summary>
    internal bool IsBlock { get; private protected init; }

    // The reach of a piece whose explosion reaches only itself or nothing, refilled at every explosion: every
    // destroyed candy explodes, so a list made each time was one per piece per turn.
    private readonly List<Tile?> ownReach = [];

    // Lists of wider reaches given back after use. A pattern can reach back to a piece whose earlier reach is still
    // being read, so each explosion gets a list of its own; made on the first explosion that needs one.
    private Stack<List<Tile?>>? spareReaches;

    /// <summary>
    /// The pieces this piece's explosion reaches (may contain null entries for empty cells). Read it before the
    /// piece explodes again: a piece that reaches at most itself hands out the same list each time. Hand it to
    /// <see cref="GiveBackReach"/> once read, so the next explosion reuses it.
    /// </summary>
    public abstract List<Tile?> Explode();

    /// <summary>Takes back a list <see cref="Explode"/> handed out and that nobody reads any more.</summary>
    public void GiveBackReach(List<Tile?> reach)
    {
        ArgumentNullException.ThrowIfNull(reach);
        if (ReferenceEquals(reach, ownReach))
        {
            return;
        }

        reach.Clear();
        (spareReaches ??= new Stack<List<Tile?>>()).Push(reach);
    }

    /// <summary>An empty list for a reach wider than the piece, from those given back or new.</summary>
    protected List<Tile?> RentReach(int capacity) =>
        spareReaches is not null && spareReaches.TryPop(out var spare) ? spare : new List<Tile?>(capacity);

    /// <summary>The piece's own reach list, holding only the piece when <paramref name="reachesItself"/>, else nothing.</summary>
    protected List<Tile?> OwnReach(bool reachesItself)
    {
        ownReach.Clear();
        if (reachesItself)
        {
            ownReach.Add(this);
        }

        return ownReach;
    }

    /// <summary>Shows this piece's explosion effect; never changes the game state.</summary>
    public virtual void ShowExplosionFx(FxPool pool)
    {
    }

    /// <summary>Counts the destroyed piece in the level's counters.</summary>
    public virtual void UpdateGameState(GameState state)
    {
    }

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        isInDescruction = false;
    }

    /// <summary>Where the piece's effects appear: its cell's position on its board.</summary>
    protected System.Numerics.Vector3 CellPosition => board?.GetCellPosition(x, y) ?? System.Numerics.Vector3.Zero;
}
