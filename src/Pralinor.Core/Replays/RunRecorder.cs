using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Core.Replays;

/// <summary>
/// Writes down a run while the window plays it: made before the first frame with the run's start (its store already
/// open), given every frame by <see cref="Game.Scenes.GameRun"/>, and closed by <see cref="Finish"/> with the end state.
/// </summary>
public sealed class RunRecorder
{
    private readonly RunRecording start;
    private readonly RecordedFrameRuns frames = new();
    private readonly List<RecordedRunPointer> inputs = [];
    private readonly List<RecordedCommand> commands = [];
    private (bool Down, Vector2 Board, Vector2 Canvas) last;

    /// <param name="contentFingerprint">The content folder's fingerprint.</param>
    /// <param name="seed">The seed the game's generator was given.</param>
    /// <param name="startTime">The calendar's time as the run begins.</param>
    /// <param name="utcOffset">The calendar's offset from UTC.</param>
    /// <param name="language">The run's language code.</param>
    /// <param name="level">The level the run is started on, if any.</param>
    /// <param name="store">The store as the run begins.</param>
    public RunRecorder(string contentFingerprint, int seed, DateTime startTime, TimeSpan utcOffset, string language, int? level, CachedKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        start = new RunRecording
        {
            ContentFingerprint = contentFingerprint,
            Seed = seed,
            StartTime = startTime.ToString("O", CultureInfo.InvariantCulture)[..27],
            UtcOffsetMinutes = (int)utcOffset.TotalMinutes,
            Language = language,
            Level = level,
            StoredNumbers = store.Values.Where(pair => pair.Value.Kind == StoreValueKind.Integer)
                .ToDictionary(pair => pair.Key, pair => pair.Value.Integer, StringComparer.Ordinal),
            StoredTexts = store.Values.Where(pair => pair.Value.Kind != StoreValueKind.Integer)
                .ToDictionary(pair => pair.Key, pair => pair.Value.Text ?? "", StringComparer.Ordinal),
        };
    }

    /// <summary>Frames recorded so far.</summary>
    public long FrameCount => frames.Count;

    /// <summary>Records one frame: its length, the commands given before it, and the pointer when it changed.</summary>
    public void RecordFrame(double seconds, PointerInput pointer, IEnumerable<RunCommand> given)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(given);
        var frame = frames.Count;
        frames.Add(GameTicks.FromSeconds(seconds, nameof(seconds)));
        commands.AddRange(given.Select(command => new RecordedCommand(frame, command)));
        if (pointer.PressedThisFrame || pointer.ReleasedThisFrame || pointer.WheelNotches != 0f
            || (pointer.IsDown, pointer.BoardPosition, pointer.CanvasPosition) != last)
        {
            inputs.Add(new RecordedRunPointer(
                frame, pointer.IsDown, pointer.PressedThisFrame, pointer.ReleasedThisFrame, pointer.BoardPosition.X, pointer.BoardPosition.Y,
                pointer.CanvasPosition.X, pointer.CanvasPosition.Y, pointer.WheelNotches));
            last = (pointer.IsDown, pointer.BoardPosition, pointer.CanvasPosition);
        }
    }

    /// <summary>The recording so far, ending in <paramref name="expected"/>.</summary>
    public RunRecording Finish(RunOutcome expected)
    {
        ArgumentNullException.ThrowIfNull(expected);
        return new RunRecording
        {
            ContentFingerprint = start.ContentFingerprint,
            Seed = start.Seed,
            StartTime = start.StartTime,
            UtcOffsetMinutes = start.UtcOffsetMinutes,
            Language = start.Language,
            Level = start.Level,
            StoredNumbers = start.StoredNumbers,
            StoredTexts = start.StoredTexts,
            Frames = frames.ToList(),
            Inputs = [.. inputs],
            Commands = [.. commands],
            Expected = expected,
        };
    }
}
