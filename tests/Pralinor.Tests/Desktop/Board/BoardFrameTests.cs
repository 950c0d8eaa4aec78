using Pralinor.Desktop.Art;
using Pralinor.Desktop.Board;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Board;

public class BoardFrameTests
{
    [Theory]
    // A plain rectangle: a straight piece along every outside cell, an outer corner at each corner.
    [InlineData("? ? ?\n? ? ?", 10, 4, 0)]
    // A hole in the middle stays open: no frame piece inside the board.
    [InlineData("? ? ?\n? # ?\n? ? ?", 12, 4, 0)]
    // A missing corner becomes a notch: one inner corner in it, outer corners at the two ends of the cut.
    [InlineData("# ? ?\n? ? ?\n? ? ?", 10, 5, 1)]
    public void The_frame_follows_the_playable_cells(string board, int edges, int outerCorners, int innerCorners)
    {
        var pieces = BoardFrame.PiecesOf(TextGrid.Parse(board)).ToList();

        Assert.Equal(edges, pieces.Count(p => p.Picture == DesktopPictureNames.FrameEdge));
        Assert.Equal(outerCorners, pieces.Count(p => p.Picture == DesktopPictureNames.FrameCorner));
        Assert.Equal(innerCorners, pieces.Count(p => p.Picture == DesktopPictureNames.FrameInnerCorner));
        var level = TextGrid.Parse(board);
        Assert.All(pieces, p => Assert.False(
            p.Cell.Column >= 0 && p.Cell.Row >= 0 && p.Cell.Column < level.width && p.Cell.Row < level.height
            && level.tiles[p.Cell.Column + (p.Cell.Row * level.width)] is not HoleTile,
            $"a frame piece covers the playable cell {p.Cell}"));
    }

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
