using Pralinor.Desktop.Art;
using Pralinor.Desktop.Board;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Board;

public class BoardFrameTests
{
    [Theory]
    // A plain rectangle: a straight piece along every outside cell, an outer corner at each corner.
    [InlineData("? ? ?\n? ? ?", 10, 4, 0, 0)]
    // A hole in the middle is framed all round: a ring in it.
    [InlineData("? ? ?\n? # ?\n? ? ?", 12, 4, 0, 1)]
    // A missing corner becomes a notch: one inner corner in it, outer corners at the two ends of the cut.
    [InlineData("# ? ?\n? ? ?\n? ? ?", 10, 5, 1, 0)]
    // A cross-shaped hole: a round gap end in each arm, and the four corners of the board cells around its middle
    // rounded off there, joining the arms' bands.
    [InlineData("? ? ? ? ?\n? ? # ? ?\n? # # # ?\n? ? # ? ?\n? ? ? ? ?", 20, 8, 0, 4)]
    // A channel one cell wide between two parts of the board, open at both ends.
    [InlineData("? # ?\n? # ?", 8, 8, 0, 2)]
    public void The_frame_follows_the_playable_cells(string board, int edges, int outerCorners, int innerCorners, int inHoles)
    {
        var level = TextGrid.Parse(board);
        var pieces = BoardFrame.PiecesOf(level).ToList();

        Assert.Equal(edges, pieces.Count(p => p.Picture == DesktopPictureNames.FrameEdge));
        Assert.Equal(outerCorners, pieces.Count(p => p.Picture == DesktopPictureNames.FrameCorner));
        Assert.Equal(innerCorners, pieces.Count(p => p.Picture == DesktopPictureNames.FrameInnerCorner));
        Assert.Equal(inHoles, pieces.Count(p => p.Picture is DesktopPictureNames.FrameChannel or DesktopPictureNames.FrameGapEnd or DesktopPictureNames.FrameRing));
        Assert.All(pieces, p => Assert.False(IsPlayable(level, p.Cell.Column, p.Cell.Row), $"a frame piece covers the playable cell {p.Cell}"));

        // Each outside cell has frosting on exactly the sides where it meets the board, nothing loose anywhere.
        for (var row = -1; row <= level.height; row++)
        {
            for (var column = -1; column <= level.width; column++)
            {
                if (IsPlayable(level, column, row))
                {
                    continue;
                }

                var cell = new GridCell(column, row);
                var expected = new HashSet<(int, int)>(Steps.Where(s => IsPlayable(level, column + s.dx, row + s.dy)));
                var framed = new HashSet<(int, int)>(pieces.Where(p => p.Cell == cell).SelectMany(p => BandSides(p.Picture, p.Degrees)));
                Assert.True(expected.SetEquals(framed), $"cell {cell} meets the board towards [{string.Join(' ', expected)}] but is framed towards [{string.Join(' ', framed)}]");
            }
        }

        // An outer corner rounds off a board cell's corner and joins two bands: one in each cell beside it.
        foreach (var corner in pieces.Where(p => p.Picture == DesktopPictureNames.FrameCorner))
        {
            var (dx, dy) = Rotate((1, 1), corner.Degrees);
            Assert.True(IsPlayable(level, corner.Cell.Column + dx, corner.Cell.Row + dy), $"the corner in {corner.Cell} rounds off no board cell");
        }
    }

    private static readonly (int dx, int dy)[] Steps = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    // The sides (steps towards the board) on which a frame piece lays its band, from its picture at 0 degrees
    // turned clockwise. An outer corner lays none: it lies between two bands.
    private static IEnumerable<(int, int)> BandSides(string picture, float degrees)
    {
        (int, int)[] upright = picture switch
        {
            DesktopPictureNames.FrameEdge => [(0, 1)],
            DesktopPictureNames.FrameInnerCorner => [(0, 1), (1, 0)],
            DesktopPictureNames.FrameChannel => [(0, -1), (0, 1)],
            DesktopPictureNames.FrameGapEnd => [(-1, 0), (0, 1), (1, 0)],
            DesktopPictureNames.FrameRing => [(0, -1), (1, 0), (0, 1), (-1, 0)],
            _ => [],
        };
        return upright.Select(side => Rotate(side, degrees));
    }

    // Clockwise on screen, rows growing downwards.
    private static (int, int) Rotate((int dx, int dy) step, float degrees)
    {
        for (var turn = 0; turn < (int)degrees / 90; turn++)
        {
            step = (-step.dy, step.dx);
        }

        return step;
    }

    private static bool IsPlayable(Level level, int column, int row) =>
        column >= 0 && row >= 0 && column < level.width && row < level.height
        && level.tiles[column + (row * level.width)] is not HoleTile;

    [Fact]
    public void Straight_pieces_turn_their_band_towards_the_board()
    {
        var pieces = BoardFrame.PiecesOf(TextGrid.Parse("?")).ToList();

        Assert.Contains((DesktopPictureNames.FrameEdge, new GridCell(0, -1), 0f), pieces);
        Assert.Contains((DesktopPictureNames.FrameEdge, new GridCell(1, 0), 90f), pieces);
        Assert.Contains((DesktopPictureNames.FrameEdge, new GridCell(0, 1), 180f), pieces);
        Assert.Contains((DesktopPictureNames.FrameEdge, new GridCell(-1, 0), 270f), pieces);
        Assert.Contains((DesktopPictureNames.FrameCorner, new GridCell(-1, -1), 0f), pieces);
        Assert.Contains((DesktopPictureNames.FrameCorner, new GridCell(1, 1), 180f), pieces);
    }
}
