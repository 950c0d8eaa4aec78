namespace Pralinor.Core.Replays;

/// <summary>
/// The pointer as the board read it in frame <see cref="Frame"/> (0 = the first frame of the attempt), with the game
/// time in seconds at that frame. In the frames between two entries the pointer stays where it was, held or not, with
/// no press or release.
/// </summary>
public sealed record RecordedPointer(
    long Frame,
    double Time,
    bool IsDown,
    bool Pressed,
    bool Released,
    float BoardX,
    float BoardY,
    float CanvasX,
    float CanvasY);
