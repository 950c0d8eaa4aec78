namespace Pralinor.Game.Common;

/// <summary>
/// The colour-bomb combos with a candy. Each first sets off the bomb alone (its colour clearing is the combo's
/// own work), then clears or converts the candies of one colour.
/// </summary>
public abstract class ColorBombCombo : Combo
{
    protected ColorBombCombo(Tile tileA, Tile tileB)
        : base(tileA, tileB)
    {
    }

    /// <summary>Sets off the bomb without its colour clearing and shows the bomb's burst where the dragged piece landed.</summary>
    public override void Resolve(GameBoard board, List<Tile?> tiles, FxPool fxPool)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(fxPool);
        var bomb = tileA is ColorBomb ? tileA : tileB;
        board.ExplodeTileNonRecursive(bomb, null);
        fxPool.Show(EffectNames.ColorBombExplosion, board.GetCellPosition(tileB.x, tileB.y));
        board.PlaySound(ColorBombSound);
    }

    /// <summary>The colour of the candy the bomb was swapped with.</summary>
    protected CandyColor PartnerColor => tileA is Candy candy ? candy.color : ((Candy)tileB).color;

    /// <summary>
    /// Explodes every candy of the colour, walking the cells from the last to the first, each with its own pattern;
    /// a candy an earlier explosion of the walk already removed is not found. <paramref name="replace"/>, when given,
    /// puts a new piece into the cell of every exploded candy and adds it to <paramref name="created"/>.
    /// </summary>
    protected static void ExplodeEveryCandyOf(
        GameBoard board, List<Tile?> tiles, CandyColor color, Func<int, int, Tile>? replace = null, List<Tile>? created = null)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(tiles);
        var width = board.level.width;
        for (var index = tiles.Count - 1; index >= 0; index--)
        {
            if (tiles[index] is not Candy candy || candy.color != color)
            {
                continue;
            }

            board.ExplodeTileNonRecursive(candy, null);
            if (replace is not null)
            {
                var piece = replace(index % width, index / width);
                created?.Add(piece);
            }
        }
    }

    /// <summary>
    /// Turns every candy of the colour into a new special candy (exploding the old one first), then has the new
    /// pieces explode together after the board's delay for generated pieces. Not awaited: the turn goes on.
    /// </summary>
    protected static void ConvertEveryCandyOf(
        GameBoard board, List<Tile?> tiles, CandyColor color, Func<int, int, Tile> replace)
    {
        ArgumentNullException.ThrowIfNull(board);
        // A list of its own: the pieces wait for their explosion while the player may already swap again.
        var generated = new List<Tile>();
        ExplodeEveryCandyOf(board, tiles, color, replace, generated);
        board.PlaySound(ColorBombSound);
        _ = board.Runtime.Scheduler.RunFlow(() => board.ExplodeGeneratedTilesAsync(generated));
    }
}
