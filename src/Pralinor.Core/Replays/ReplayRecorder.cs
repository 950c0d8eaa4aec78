using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Core.Replays;

/// <summary>
/// Writes down an attempt while a host plays it. The host makes it when play begins (after seeding the generator
/// and building the level) and calls <see cref="RecordFrame"/> once per frame, after it has set the frame's pointer
/// and before the board reads it; <see cref="Finish"/> closes the recording with the state the attempt ended in.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly int level;
    private readonly int seed;
    private readonly string? contentFingerprint;
    private readonly RecordedFrameRuns frames = new();
    private readonly List<RecordedPointer> inputs = [];
    private long elapsedMicroseconds;
    private bool lastDown;
    private Vector2 lastBoard;
    private Vector2 lastCanvas;

    public ReplayRecorder(int level, int seed, string? contentFingerprint = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        this.level = level;
        this.seed = seed;
        this.contentFingerprint = contentFingerprint;
    }

    /// <summary>Frames recorded so far.</summary>
    public long FrameCount => frames.Count;

    /// <summary>
    /// Records one frame: its length (as the scheduler was stepped by) and the pointer, written only when it was
    /// pressed, released or moved, or went down or up, since the last frame.
    /// </summary>
    public void RecordFrame(double deltaSeconds, PointerInput pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        var microseconds = GameTicks.FromSeconds(deltaSeconds, nameof(deltaSeconds));
        var frameCount = frames.Count;
        frames.Add(microseconds);
        elapsedMicroseconds += microseconds;
        if (pointer.PressedThisFrame || pointer.ReleasedThisFrame || pointer.IsDown != lastDown
            || pointer.BoardPosition != lastBoard || pointer.CanvasPosition != lastCanvas)
        {
            inputs.Add(new RecordedPointer(
                frameCount, GameTicks.ToSeconds(elapsedMicroseconds), pointer.IsDown, pointer.PressedThisFrame,
                pointer.ReleasedThisFrame, pointer.BoardPosition.X, pointer.BoardPosition.Y, pointer.CanvasPosition.X,
                pointer.CanvasPosition.Y));
            (lastDown, lastBoard, lastCanvas) = (pointer.IsDown, pointer.BoardPosition, pointer.CanvasPosition);
        }
    }

    /// <summary>The recording so far, ending in <paramref name="expected"/>.</summary>
    public ReplayRecording Finish(AttemptOutcome expected)
    {
        ArgumentNullException.ThrowIfNull(expected);
        return new ReplayRecording
        {
            Level = level,
            Seed = seed,
            ContentFingerprint = contentFingerprint,
            Frames = frames.ToList(),
            Inputs = [.. inputs],
            Expected = expected,
        };
    }
}
