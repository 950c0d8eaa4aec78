using System.Numerics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>True when (x, y) is a cell of the board.</summary>
    public bool IsInside(int x, int y) => (uint)x < (uint)level.width && (uint)y < (uint)level.height;

    /// <summary>The piece in the cell, or null for an empty cell and for any x or y outside the board.</summary>
    public Tile? GetTile(int x, int y)
    {
        if (!IsInside(x, y))
        {
            return null;
        }

        var index = x + (y * level.width);
        return index < tiles.Count ? tiles[index] : null;
    }

    /// <summary>Stores a piece reference (or null) in the cell; ignored outside the board.</summary>
    public void SetTile(Tile? tile, int x, int y)
    {
        if (!IsInside(x, y))
        {
            return;
        }

        var index = x + (y * level.width);
        if (index < tiles.Count)
        {
            tiles[index] = tile;
        }
    }

    /// <summary>Stores a piece reference (or null) in the cell of index <paramref name="cell"/>, which must exist.</summary>
    internal void SetTileAt(int cell, Tile? tile) => tiles[cell] = tile;

    /// <summary>Stores the layer object (or null) of the cell of index <paramref name="cell"/>, which must exist.</summary>
    internal void SetTileElementAt(int cell, TileElement? element) => tileElements[cell] = element;

    /// <summary>Adds the layer object of the next cell, while a level reset creates the layers in cell order.</summary>
    internal void AddTileElement(TileElement? element) => tileElements.Add(element);

    /// <summary>
    /// The layer object of the cell, or null outside the board, for a cell whose stored element type is None,
    /// and for a cell without a layer object.
    /// </summary>
    public TileElement? GetTileElement(int x, int y)
    {
        if (!IsInside(x, y))
        {
            return null;
        }

        var index = x + (y * level.width);
        var stored = index < level.tiles.Count ? level.tiles[index] : null;
        if (stored is null || stored.elementType == ElementType.None)
        {
            return null;
        }

        return index < tileElements.Count ? tileElements[index] : null;
    }

    /// <summary>The stored cell at (x, y), or null outside the board and for a stored null.</summary>
    public LevelTile? GetLevelTile(int x, int y) =>
        IsInside(x, y) && x + (y * level.width) < level.tiles.Count ? level.tiles[x + (y * level.width)] : null;

    /// <summary>
    /// The index of the cell that holds the piece, or -1 when the piece is not in the grid. A falling piece's
    /// own x and y catch up only when its fall ends, so the grid itself is the authority.
    /// </summary>
    public int IndexInGrid(Tile? tile)
    {
        if (tile is null)
        {
            return -1;
        }

        if (ReferenceEquals(GetTile(tile.x, tile.y), tile))
        {
            return tile.x + (tile.y * level.width);
        }

        // By reference, as List.IndexOf would find it, without its call to Equals for every cell.
        var cells = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tiles);
        for (var index = 0; index < cells.Length; index++)
        {
            if (ReferenceEquals(cells[index], tile))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// The piece of the cell whose drawing position is nearest to <paramref name="point"/> (board units), or null
    /// outside the board; the cells' pitch and direction are read from the layout.
    /// </summary>
    public Tile? PieceUnder(System.Numerics.Vector2 point)
    {
        if (level.width < 1 || level.height < 1 || tilePositions.Count < level.width * level.height)
        {
            return null;
        }

        var origin = GetCellPosition(0, 0);
        var across = level.width > 1 ? GetCellPosition(1, 0).X - origin.X : tileW;
        var down = level.height > 1 ? GetCellPosition(0, 1).Y - origin.Y : -tileH;
        if (across == 0 || down == 0)
        {
            return null;
        }

        var x = (int)MathF.Round((point.X - origin.X) / across);
        var y = (int)MathF.Round((point.Y - origin.Y) / down);
        return GetTile(x, y);
    }

    /// <summary>The drawing position of a cell; the origin for a cell that has none yet.</summary>
    public Vector3 GetCellPosition(int x, int y)
    {
        var index = x + (y * level.width);
        return IsInside(x, y) && index < tilePositions.Count ? tilePositions[index] : Vector3.Zero;
    }
}
