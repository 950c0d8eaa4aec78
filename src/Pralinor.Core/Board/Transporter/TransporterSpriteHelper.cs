using Pralinor.Game.Common;

/// <summary>
/// Picks the look of one conveyor cell: exactly one of the ten track parts, chosen from the direction its pieces
/// leave in and which neighbours are conveyor cells. The part and the direction together name the picture, so
/// the drawn belt shows which way it runs.
/// </summary>
public sealed class TransporterSpriteHelper
{
    /// <summary>The way the pieces of a cell leave it.</summary>
    public enum MoveDirection
    {
        Right = 0,
        Down = 1,
        Left = 2,
        Up = 3,
    }

    /// <summary>The ten track parts: straight lines, corners (named by the two sides they join) and dead ends.</summary>
    public enum TrackPart
    {
        PlatformLineV,
        PlatformLineH,
        PlatformAngleRD,
        PlatformAngleRU,
        PlatformAngleLD,
        PlatformAngleLU,
        PlatformEndL,
        PlatformEndR,
        PlatformEndU,
        PlatformEndD,
    }

    private readonly TileElement element;

    /// <summary>The helper of one conveyor cell's element object.</summary>
    public TransporterSpriteHelper(TileElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        this.element = element;
    }

    /// <summary>The track part shown since the last <see cref="SetSprite"/>; none before.</summary>
    public TrackPart? ShownPart { get; private set; }

    /// <summary>The picture of a track part carrying pieces in a direction: "transporter_platform_angle_ld_right".</summary>
    public static string PictureName(TrackPart part, MoveDirection direction) =>
        "transporter_" + PictureNames.Words(part.ToString()) + "_" + PictureNames.Words(direction.ToString());

    /// <summary>Shows the one track part the cell's direction and conveyor neighbours call for.</summary>
    public void SetSprite(int x, int y, MoveDirection direction, Level level)
    {
        var part = ChoosePart(x, y, direction, level);
        ShownPart = part;
        element.view.PictureName = PictureName(part, direction);
    }

    /// <summary>
    /// The track part of a conveyor cell, by its stored direction and the direction its pieces leave in; the
    /// first condition that holds wins. L, R, U, D: the cell on that side is a conveyor cell of either kind.
    /// </summary>
    public static TrackPart ChoosePart(int x, int y, MoveDirection direction, Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var l = IsTransporter(x - 1, y, level);
        var r = IsTransporter(x + 1, y, level);
        var u = IsTransporter(x, y - 1, level);
        var d = IsTransporter(x, y + 1, level);
        var clockwise = level.tiles[GetIDX(x, y, level)]?.elementType == ElementType.TransporterClockwise;
        return (clockwise, direction) switch
        {
            (true, MoveDirection.Right) => l && r ? TrackPart.PlatformLineH : d ? TrackPart.PlatformAngleLD : r ? TrackPart.PlatformEndL : TrackPart.PlatformEndR,
            (true, MoveDirection.Down) => u && d ? TrackPart.PlatformLineV : l ? TrackPart.PlatformAngleRD : d ? TrackPart.PlatformEndU : TrackPart.PlatformEndD,
            (true, MoveDirection.Left) => r && l ? TrackPart.PlatformLineH : u && l ? TrackPart.PlatformAngleRU : u && r ? TrackPart.PlatformAngleLU : TrackPart.PlatformEndR,
            (true, _) => d && u ? TrackPart.PlatformLineV : r ? TrackPart.PlatformAngleLU : TrackPart.PlatformEndD,
            (false, MoveDirection.Right) => l && r ? TrackPart.PlatformLineH : u && l ? TrackPart.PlatformAngleRU : u && r ? TrackPart.PlatformAngleLU : TrackPart.PlatformEndL,
            (false, MoveDirection.Down) => d && u ? TrackPart.PlatformLineV : r && d ? TrackPart.PlatformAngleLD : r ? TrackPart.PlatformAngleLU : TrackPart.PlatformEndU,
            (false, MoveDirection.Left) => r && l ? TrackPart.PlatformLineH : d ? TrackPart.PlatformAngleRD : l ? TrackPart.PlatformEndR : TrackPart.PlatformEndL,
            (false, _) => d && u ? TrackPart.PlatformLineV : l ? TrackPart.PlatformAngleRU : u ? TrackPart.PlatformEndD : TrackPart.PlatformEndU,
        };
    }

    /// <summary>The cell index of (x, y): x + y × width.</summary>
    public static int GetIDX(int x, int y, Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return x + (y * level.width);
    }

    /// <summary>True when (x, y) is inside the board and its stored cell is a conveyor cell of either direction.</summary>
    public static bool IsTransporter(int x, int y, Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if ((uint)x >= (uint)level.width || (uint)y >= (uint)level.height)
        {
            return false;
        }

        var index = GetIDX(x, y, level);
        return index < level.tiles.Count
            && level.tiles[index]?.elementType is ElementType.TransporterClockwise or ElementType.TransporterAnticlockwise;
    }

    /// <summary>The direction of the step from one cell to its neighbour (y grows downwards).</summary>
    public static MoveDirection DirectionOfStep(Transporter.TransporterTile from, Transporter.TransporterTile to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return (to.X - from.X, to.Y - from.Y) switch
        {
            (1, 0) => MoveDirection.Right,
            (0, 1) => MoveDirection.Down,
            (-1, 0) => MoveDirection.Left,
            _ => MoveDirection.Up,
        };
    }
}
