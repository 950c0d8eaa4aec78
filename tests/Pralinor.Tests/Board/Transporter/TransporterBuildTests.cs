/*
 * Checks what the transporter controller makes of a drawn level before any piece moves. Cells are
 * first grouped into conveyors, then each conveyor is walked from its first found cell, and the
 * walk decides which track picture a cell shows. Grouping and walking can differ: a cell may
 * belong to a conveyor and still be left out of its walk. The tests read the groups, the walk
 * order and the picture names straight from the board that ConveyorBoards.Draw returns.
 */
using Pralinor.Game.Common;
using static TransporterSpriteHelper;

namespace Pralinor.Tests.Board.Transporter;

/// <summary>How the conveyors are found in the level and which track part each cell shows.</summary>
public class TransporterBuildTests
{
    [Fact]
    public void Cells_join_the_first_conveyor_beside_them_and_each_walk_starts_at_its_first_found_cell()
    {
        // Clockwise cells join a conveyor on their left or above; the lone (3,0) starts its own, and (3,1) then joins
        // the earlier conveyor through (2,1) although (3,0) lies above it. Anticlockwise cells are found from the
        // bottom-right and join a conveyor on their right or below.
        var board = ConveyorBoards.Draw(
            """
            R> G> P Y>
            B> O> B> G>
            P O< R< Y
            G O< B< R
            """).Board;

        // Written as text such as "0,0>" so that a failure shows cells and directions. The
        // global:: prefix is needed because this namespace itself ends in Transporter, which would
        // hide the type of that name.
        var conveyors = board.transporterController.Transporters
            .Select(conveyor => string.Join(" ", conveyor.Select(tile => tile.X + "," + tile.Y + (tile.Direction == global::Transporter.TransporterDirection.Clockwise ? ">" : "<"))));

        // The groups list cells in the order they were found, the walks in the order pieces
        // travel. From (1,1) the first walk goes right to (2,1), so (0,1) is in the group but not
        // in the walk.
        Assert.Equal(["0,0> 1,0> 0,1> 1,1> 2,1> 3,1>", "3,0>", "2,3< 1,3< 2,2< 1,2<"], conveyors);
        Assert.Equal(
            ["0,0 1,0 1,1 2,1 3,1", "3,0", "2,3 2,2 1,2 1,3"],
            board.transporterController.Transporters.Select(conveyor =>
                string.Join(" ", board.transporterController.WalkOrder(conveyor).Select(tile => tile.X + "," + tile.Y))));
    }

    /// <summary>
    /// Both rings expect the same four corners, since the part depends on the shape of the track
    /// and not on which way it runs. A lone cell shows the right-hand end.
    /// </summary>
    public static TheoryData<string, TrackPart[]> Tracks() => new()
    {
        {
            "R> G>\nB> Y>",
            [TrackPart.PlatformAngleLD, TrackPart.PlatformAngleRD, TrackPart.PlatformAngleLU, TrackPart.PlatformAngleRU]
        },
        {
            "R< G<\nB< Y<",
            [TrackPart.PlatformAngleLD, TrackPart.PlatformAngleRD, TrackPart.PlatformAngleLU, TrackPart.PlatformAngleRU]
        },
        {
            "R> G> B>\nY P O",
            [TrackPart.PlatformEndL, TrackPart.PlatformLineH, TrackPart.PlatformEndR]
        },
        {
            "R> G\nB> Y\nP> O",
            [TrackPart.PlatformEndU, TrackPart.PlatformLineV, TrackPart.PlatformEndD]
        },
        {
            "R> G\nB Y",
            [TrackPart.PlatformEndR]
        },
    };

    /// <summary>The parts are listed for the conveyor cells in row-major order.</summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void Each_walked_cell_shows_the_track_part_of_its_direction_and_neighbours(string picture, TrackPart[] parts)
    {
        var board = ConveyorBoards.Draw(picture).Board;

        // OfType drops cells without an element, so the list lines up with the expected parts only
        // because it keeps the board's row-major order.
        var shown = Enumerable.Range(0, board.tiles.Count)
            .Select(index => board.tileElements[index])
            .OfType<TileElement>()
            .Select(element => element.view.PictureName)
            .ToList();

        Assert.Equal(parts.Length, shown.Count);
        // The direction follows the part in the name, so only the start is compared. The closing
        // underscore keeps a part from matching a longer name that begins the same way.
        Assert.All(Enumerable.Range(0, parts.Length), i => Assert.StartsWith(
            "transporter_" + PictureNames.Words(parts[i].ToString()) + "_", shown[i], StringComparison.Ordinal));
    }

    [Fact]
    public void The_picture_names_the_direction_the_pieces_leave_in_so_the_belt_shows_its_arrows()
    {
        var board = ConveyorBoards.Draw("R> G>\nB> Y>").Board;

        // The walk is (0,0), (1,0), (1,1), (0,1). The last cell, (0,1), has no next step and shows
        // Left, the direction of the step into it.
        Assert.Equal(
            [
                PictureName(TrackPart.PlatformAngleLD, MoveDirection.Right), PictureName(TrackPart.PlatformAngleRD, MoveDirection.Down),
                PictureName(TrackPart.PlatformAngleLU, MoveDirection.Left), PictureName(TrackPart.PlatformAngleRU, MoveDirection.Left),
            ],
            board.tileElements.Select(element => element!.view.PictureName));
        // A literal name pins the format itself; the comparison above builds its expected names
        // with the helper and would follow a change there.
        Assert.Equal("transporter_platform_angle_ld_right", board.tileElements[0]!.view.PictureName);
    }

    [Fact]
    public void A_cell_the_walk_skips_shows_the_plain_conveyor_even_after_a_level_that_drew_a_track_there()
    {
        // The cell (1,1) joins the conveyor through (1,0) above it, but the walk runs straight
        // along the top row and leaves it out.
        var headless = ConveyorBoards.Draw("R> G> B>\nY P> O");
        var board = headless.Board;

        Assert.Equal(PictureNames.Element(ElementType.TransporterClockwise), board.GetTileElement(1, 1)!.view.PictureName);
        board.ResetLevelData();
        Assert.Equal(PictureNames.Element(ElementType.TransporterClockwise), board.GetTileElement(1, 1)!.view.PictureName);
        // Only the three walked cells of the top row carry a track picture after the reset; a
        // missing element or name counts as no match.
        Assert.Equal(3, board.tileElements.Count(element => element?.view.PictureName?.StartsWith("transporter_", StringComparison.Ordinal) == true));
    }
}
