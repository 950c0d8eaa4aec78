namespace Pralinor.Core.Replays;

/// <summary>
/// A whole run of the game as the window played it: the content it ran on, the seed, the calendar time, the language,
/// the level it was started on (if any), every stored key at the start, every frame's length, the pointer in every
/// frame where it changed, the commands (keys, the advertisement's close button) with their frames, and the state the
/// run ended in. Replaying the frames on the same content from the same store gives the same end.
/// </summary>
public sealed class RunRecording
{
    /// <summary>The format version of a run recording (version 1 files hold a single board's attempt).</summary>
    public const int RunVersion = 2;

    public string Format { get; init; } = ReplayRecording.FormatName;

    public int Version { get; init; } = RunVersion;

    /// <summary>The <see cref="ContentFingerprint.OfAll"/> of the content folder the run played.</summary>
    public required string ContentFingerprint { get; init; }

    /// <summary>The seed of the game's generator.</summary>
    public int Seed { get; init; }

    /// <summary>The calendar's local time when the run began, "yyyy-MM-ddTHH:mm:ss.fffffff".</summary>
    public required string StartTime { get; init; }

    /// <summary>The calendar's offset from UTC, in minutes.</summary>
    public int UtcOffsetMinutes { get; init; }

    /// <summary>The code of the run's language ("en", "fr", …).</summary>
    public required string Language { get; init; }

    /// <summary>The level the run was started on with --level, if it was.</summary>
    public int? Level { get; init; }

    /// <summary>Every stored whole-number key at the start.</summary>
    public Dictionary<string, int> StoredNumbers { get; init; } = [];

    /// <summary>Every stored string key at the start.</summary>
    public Dictionary<string, string> StoredTexts { get; init; } = [];

    /// <summary>Every frame's length, consecutive frames of the same length written once with their count.</summary>
    public List<RecordedFrames> Frames { get; init; } = [];

    /// <summary>The pointer in every frame where it changed, in frame order.</summary>
    public List<RecordedRunPointer> Inputs { get; init; } = [];

    /// <summary>The commands, in the order they were given, with their frames.</summary>
    public List<RecordedCommand> Commands { get; init; } = [];

    /// <summary>What the run ended in after its last frame.</summary>
    public RunOutcome? Expected { get; init; }

    /// <summary>The number of frames of the run (checked to be sane when the file is read).</summary>
    public long FrameCount => Frames.Sum(run => run.Count);
}

/// <summary>The pointer as the flow read it in frame <see cref="Frame"/>; it stays so until the next entry, with no press or release.</summary>
public sealed record RecordedRunPointer(
    long Frame, bool IsDown, bool Pressed, bool Released, float BoardX, float BoardY, float CanvasX, float CanvasY, float Wheel = 0f);

/// <summary>A command given in frame <see cref="Frame"/>, before that frame's step.</summary>
public sealed record RecordedCommand(long Frame, RunCommand Command);
