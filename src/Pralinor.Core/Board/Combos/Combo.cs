namespace Pralinor.Game.Common;

/// <summary>
/// What two swapped special pieces (or a colour bomb and a candy) do together. Made per swap by the
/// <see cref="ComboDetector"/> and dropped once resolved.
/// </summary>
public abstract class Combo
{
    protected const string ColorBombSound = "ColorBomb";
    protected const string LineSound = "LineVerticalHorizontal";
    protected const string WrappedSound = "CandyWrap";

    protected Combo(Tile tileA, Tile tileB)
    {
        ArgumentNullException.ThrowIfNull(tileA);
        ArgumentNullException.ThrowIfNull(tileB);
        this.tileA = tileA;
        this.tileB = tileB;
    }

    /// <summary>The piece the player moved onto; after the swap it stands in the dragged piece's former cell.</summary>
    public readonly Tile tileA;

    /// <summary>The piece the player dragged; after the swap it stands in the cell it was dragged onto.</summary>
    public readonly Tile tileB;

    /// <summary>
    /// Plays the combo out on the board once the swap animation has ended (the two pieces have already changed
    /// cells): destroys what it reaches, with effects, sounds, counters and score, and starts the gravity that ends
    /// the turn. <paramref name="tiles"/> is the board's cell list.
    /// </summary>
    public abstract void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool);

    /// <summary>The pieces now in the dragged piece's landing cell and in the other's cell: they go without their own patterns.</summary>
    protected Tile[] SwappedPieces(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return [board.GetTile(tileB.x, tileB.y) ?? tileB, board.GetTile(tileA.x, tileA.y) ?? tileA];
    }
}
