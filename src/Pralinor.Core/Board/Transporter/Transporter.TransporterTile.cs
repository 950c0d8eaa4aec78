public sealed partial class Transporter
{
    /// <summary>The way a conveyor turns its pieces.</summary>
    public enum TransporterDirection
    {
        Clockwise = 0,
        Anticlockwise = 1,
    }

    /// <summary>One conveyor cell: its column, its row (0 = top) and the way its conveyor turns.</summary>
    public sealed record TransporterTile(int X, int Y, TransporterDirection Direction);
}
