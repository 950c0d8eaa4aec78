namespace Pralinor.Core.Replays;

/// <summary>
/// One attempt at a level as a host played it: the level, the seed of the game's generator, every frame's length
/// and every change of the pointer, and the state the attempt ended in. The attempt starts when play begins (the
/// level built from <see cref="Seed"/>, then <c>StartGame</c>); each frame the clock advances by the frame's length,
/// then the pointer is set and the board reads it. Re-running the frames on the same content gives the same end.
/// </summary>
public sealed class ReplayRecording
{
    /// <summary>The format's name as written in every file, so other JSON files are refused at once.</summary>
    public const string FormatName = "Pralinor replay";

    /// <summary>The format version this build writes and reads.</summary>
    public const int CurrentVersion = 1;

    public string Format { get; init; } = FormatName;

    public int Version { get; init; } = CurrentVersion;

    /// <summary>The level number ("Levels/N").</summary>
    public int Level { get; init; }

    /// <summary>The seed the game's generator was given right before the level was built.</summary>
    public int Seed { get; init; }

    /// <summary>The <see cref="ContentFingerprint"/> of the level and configuration played, when the host knew it.</summary>
    public string? ContentFingerprint { get; init; }

    /// <summary>Every frame's length, consecutive frames of the same length written once with their count.</summary>
    public List<RecordedFrames> Frames { get; init; } = [];

    /// <summary>The pointer in every frame where it changed (pressed, released, moved), in frame order.</summary>
    public List<RecordedPointer> Inputs { get; init; } = [];

    /// <summary>What the attempt ended in after its last frame.</summary>
    public AttemptOutcome? Expected { get; init; }

    /// <summary>The number of frames of the attempt.</summary>
    public long FrameCount => Frames.Sum(run => run.Count);
}
