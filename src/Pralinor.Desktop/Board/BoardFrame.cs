using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The frosting frame around the playable cells, holes included: straight pieces where the board meets an
/// outside cell, outer corners at its convex corners, inner corners in its notches, and channels, gap ends and
/// rings in the cells a hole leaves between parts of the board. The pieces are worked
/// out once per level and only drawn each frame.
/// </summary>
internal sealed class BoardFrame
{
    private readonly List<(string Picture, GridCell Cell, float Degrees)> pieces = [];
    private Level? framed;

    /// <summary>Adds to <paramref name="content"/> what the frame drawn for this level, bounds and camera depends on.</summary>
    public static void AddTo(LayerContent content, GameBoard board, BoardBounds bounds, BoardCamera camera)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(board);
        content.Add(new LayerContent.Item(board.level, DesktopPictureNames.FrameEdge, null,
            new Vector4(camera.WorldCentre, camera.ScreenCentre.X, camera.ScreenCentre.Y),
            new Vector4(bounds.Min, bounds.Max.X, bounds.Max.Y),
            new Vector4(bounds.Pitch, camera.PixelsPerUnit, (camera.YDown ? 1 : 0) + (bounds.YDown ? 2 : 0) + (bounds.Columns * 4) + (bounds.Rows * 4096)),
            default));
    }

    /// <summary>Draws the frame of the board's current level, working out its pieces when the level changed.</summary>
    public void Draw(GameBoard board, BoardBounds bounds, BoardCamera camera, PieceAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(atlas);
        if (!ReferenceEquals(framed, board.level))
        {
            framed = board.level;
            Build(board.level);
        }

        var size = new Vector2(bounds.Pitch.X, bounds.Pitch.Y) * camera.PixelsPerUnit;
        foreach (var (picture, cell, degrees) in pieces)
        {
            var centre = camera.ToScreen(bounds.CellCentre(cell.Column, cell.Row));
            atlas.Draw(picture, centre, size, degrees, Color.White);
        }
    }

    /// <summary>The pieces of a level's frame in grid cells (column, row from the top) with clockwise degrees.</summary>
    public static IEnumerable<(string Picture, GridCell Cell, float Degrees)> PiecesOf(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        for (var row = -1; row <= level.height; row++)
        {
            for (var column = -1; column <= level.width; column++)
            {
                if (IsPlayable(level, column, row))
                {
                    continue;
                }

                var cell = new GridCell(column, row);
                var up = IsPlayable(level, column, row - 1);
                var down = IsPlayable(level, column, row + 1);
                var left = IsPlayable(level, column - 1, row);
                var right = IsPlayable(level, column + 1, row);

                // Every side of this cell that meets the board gets frosting: one side a straight piece, two
                // neighbouring sides a notch, two opposite sides a channel, three the round end of a gap and four
                // a ring, so a hole inside the board is framed all round like the board's outline.
                var sides = (up ? 1 : 0) + (down ? 1 : 0) + (left ? 1 : 0) + (right ? 1 : 0);
                if (sides == 1)
                {
                    yield return (DesktopPictureNames.FrameEdge, cell, down ? 0f : left ? 90f : up ? 180f : 270f);
                }
                else if (sides == 2 && (up || down) && (left || right))
                {
                    yield return (DesktopPictureNames.FrameInnerCorner, cell, down ? (right ? 0f : 90f) : (left ? 180f : 270f));
                }
                else if (sides == 2)
                {
                    yield return (DesktopPictureNames.FrameChannel, cell, up ? 0f : 90f);
                }
                else if (sides == 3)
                {
                    yield return (DesktopPictureNames.FrameGapEnd, cell, !up ? 0f : !right ? 90f : !down ? 180f : 270f);
                }
                else if (sides == 4)
                {
                    yield return (DesktopPictureNames.FrameRing, cell, 0f);
                }

                if (!down && !right && IsPlayable(level, column + 1, row + 1))
                {
                    yield return (DesktopPictureNames.FrameCorner, cell, 0f);
                }

                if (!down && !left && IsPlayable(level, column - 1, row + 1))
                {
                    yield return (DesktopPictureNames.FrameCorner, cell, 90f);
                }

                if (!up && !left && IsPlayable(level, column - 1, row - 1))
                {
                    yield return (DesktopPictureNames.FrameCorner, cell, 180f);
                }

                if (!up && !right && IsPlayable(level, column + 1, row - 1))
                {
                    yield return (DesktopPictureNames.FrameCorner, cell, 270f);
                }
            }
        }
    }

    private void Build(Level level)
    {
        pieces.Clear();
        pieces.AddRange(PiecesOf(level));
    }

    private static bool IsPlayable(Level level, int column, int row)
    {
        if (column < 0 || row < 0 || column >= level.width || row >= level.height)
        {
            return false;
        }

        var index = column + (row * level.width);
        return index < level.tiles.Count && level.tiles[index] is not HoleTile;
    }
}
