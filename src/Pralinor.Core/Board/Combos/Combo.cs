namespace Pralinor.Game.Common;

/// <summary>
/// What two swapped special pieces (or a colour bomb and a candy) do together. Made by the <see cref="ComboDetector"/>,
/// which keeps one of each kind for the board's own swaps and aims it at each new pair.
/// </summary>
public abstract class Combo
{
    protected const string ColorBombSound = "ColorBomb";
    protected const string LineSound = "LineVerticalHorizontal";
    protected const string WrappedSound = "CandyWrap";

    // The two pieces that go without their own patterns, refilled at each resolution.
    private readonly Tile[] pair = new Tile[2];

    protected Combo(Tile tileA, Tile tileB) => Aim(tileA, tileB);

#pragma warning disable IDE1006 // given name of the game
    /// <summary>The piece the player moved onto; after the swap it stands in the dragged piece's former cell.</summary>
    public Tile tileA { get; private set; } = null!;

    /// <summary>The piece the player dragged; after the swap it stands in the cell it was dragged onto.</summary>
    public Tile tileB { get; private set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Plays the combo out on the board once the swap animation has ended (the two pieces have already changed
    /// cells): destroys what it reaches, with effects, sounds, counters and score, and starts the gravity that ends
    /// the turn. <paramref name="tiles"/> is the board's cell list.
    /// </summary>
    public abstract void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool);

    /// <summary>Points the combo at a new pair of swapped pieces.</summary>
    internal void Aim(Tile tileA, Tile tileB)
    {
        ArgumentNullException.ThrowIfNull(tileA);
        ArgumentNullException.ThrowIfNull(tileB);
        this.tileA = tileA;
        this.tileB = tileB;
    }

    /// <summary>The pieces now in the dragged piece's landing cell and in the other's cell: they go without their own patterns.</summary>
    protected Tile[] SwappedPieces(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return Pair(board.GetTile(tileB.x, tileB.y) ?? tileB, board.GetTile(tileA.x, tileA.y) ?? tileA);
    }

    /// <summary>The combo's own two-piece array, filled with <paramref name="first"/> and <paramref name="second"/>; valid until the next call.</summary>
    protected Tile[] Pair(Tile first, Tile second)
    {
        (pair[0], pair[1]) = (first, second);
        return pair;
    }
}
