using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Ties the four cells of each 2×2 block of one type to a parent piece once the level is built. A block is found
/// by its free top-left corner: a cell of the type with no 2×2 cell of any kind directly above it or to its left.
/// </summary>
public static class TwoByTwoLinking
{
    /// <summary>
    /// Gives every 2×2 cell its stored type, makes the cells of <paramref name="own"/> take hits, and puts a parent at
    /// the centre of each of its squares, linked to the four cells. A cell of the type left in no square (a level
    /// that breaks the placement rule, which the level checks report) is logged as an error and stays an inert block.
    /// </summary>
    public static void Link(GameBoard gameBoard, SpecialBlockType own)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var corners = new List<(int x, int y)>();
        for (var y = 0; y < gameBoard.level.height; y++)
        {
            for (var x = 0; x < gameBoard.level.width; x++)
            {
                if (!IsTwoByTwoCell(gameBoard, x, y, out var type))
                {
                    continue;
                }

                if (gameBoard.GetTile(x, y) is not SpecialBlock piece)
                {
                    continue;
                }

                piece.type = type;
                if (type != own)
                {
                    continue;
                }

                piece.destructable = true;
                if (!IsTwoByTwoCell(gameBoard, x, y - 1, out _) && !IsTwoByTwoCell(gameBoard, x - 1, y, out _))
                {
                    corners.Add((x, y));
                }
            }
        }

        foreach (var (x, y) in corners)
        {
            LinkSquare(gameBoard, own, x, y);
        }

        ReportUnlinkedCells(gameBoard, own);
    }

    /// <summary>The parent of the 2×2 block the piece is a cell of, if it is one.</summary>
    public static BigBomb? ParentOf(Tile? tile) => (tile as Linker4x4)?.LinkToParent;

    private static bool IsTwoByTwoCell(GameBoard gameBoard, int x, int y, out SpecialBlockType type)
    {
        type = default;
        if (gameBoard.GetLevelTile(x, y) is not SpecialBlockTile stored || !gameBoard.Is4x4LevelTile(stored))
        {
            return false;
        }

        type = stored.type;
        return true;
    }

    private static void LinkSquare(GameBoard gameBoard, SpecialBlockType own, int x, int y)
    {
        var cells = new Linker4x4?[]
        {
            gameBoard.GetTile(x, y) as Linker4x4, gameBoard.GetTile(x + 1, y) as Linker4x4,
            gameBoard.GetTile(x, y + 1) as Linker4x4, gameBoard.GetTile(x + 1, y + 1) as Linker4x4,
        };
        if (Array.Exists(cells, cell => cell is null || cell.type != own || cell.LinkToParent is not null))
        {
            return;
        }

        var parent = gameBoard.tilePool.GetBigBombPool(own).Get();
        parent.board = gameBoard;
        parent.x = x;
        parent.y = y;
        var centre = gameBoard.GetCellPosition(x, y) + new Vector3(gameBoard.tileW / 2f, -gameBoard.tileH / 2f, 0f);
        parent.Place(centre, new Vector2(gameBoard.tileW, gameBoard.tileH));
        foreach (var marker in parent.ActivationPoints)
        {
            if (marker.Tree is null)
            {
                gameBoard.Runtime.View.Add(marker);
            }
        }

        parent.ResetBombState();
        parent.Tiles.Clear();
        foreach (var cell in cells)
        {
            cell!.LinkToParent = parent;
            parent.Tiles.Add(cell);
        }
    }

    private static void ReportUnlinkedCells(GameBoard gameBoard, SpecialBlockType own)
    {
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is Linker4x4 { LinkToParent: null } cell && cell.type == own)
            {
                gameBoard.Runtime.Log.Error("Level " + gameBoard.level.id + ": " + TwoByTwoPlacement.Describe(own, cell.x, cell.y) + ".");
            }
        }
    }
}
