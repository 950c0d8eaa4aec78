using System.Text.Json;
using Pralinor.Core.Platform;

namespace Pralinor.Core.Replays;

/// <summary>
/// Replay recordings as JSON files. Version 2 holds a whole run of the game (see <see cref="RunRecording"/>); version 1
/// holds one board's attempt, an object with "format" ("Pralinor replay"), "version", "level", "seed",
/// "contentFingerprint" (optional), "frames" ([{ "count", "microseconds" }]), "inputs" ([{ "frame", "time",
/// "isDown", "pressed", "released", "boardX", "boardY", "canvasX", "canvasY" }]) and "expected" ({ "board",
/// "score", "currentLimit", "moves" }). Reading checks the whole file, so a recording that loads can be played, and in
/// a sane time: no more than <see cref="MostFrames"/> frames of sane lengths.
/// </summary>
public static class ReplayFile
{
    /// <summary>The most frames a recording may hold: two days at 60 frames a second.</summary>
    public const long MostFrames = 2L * 24 * 3600 * 60;

    /// <summary>The longest frame of a board attempt: a headless host may write a fast-forward jump as one long frame.</summary>
    public const long LongestAttemptFrameMicroseconds = 3600L * 1_000_000;

    /// <summary>The longest frame of a run: the window never steps the game by more than a tenth of a second.</summary>
    public const long LongestRunFrameMicroseconds = 1_000_000;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Writes the recording to <paramref name="path"/>, replacing any file there.</summary>
    public static void Save(ReplayRecording recording, string path)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            File.WriteAllText(path, ToJson(recording));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(path, "the recording cannot be written: " + failure.Message, failure);
        }
    }

    /// <summary>Writes the run's recording to <paramref name="path"/>, replacing any file there.</summary>
    public static void Save(RunRecording recording, string path)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(recording, Options));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(path, "the recording cannot be written: " + failure.Message, failure);
        }
    }

    /// <summary>Reads and checks a board attempt's recording (version 1); any problem is a <see cref="ReplayFileException"/>.</summary>
    public static ReplayRecording Load(string path) => FromJson(ReadText(path), path);

    /// <summary>Reads and checks a run's recording (version 2); any problem is a <see cref="ReplayFileException"/>.</summary>
    public static RunRecording LoadRun(string path) => RunFromJson(ReadText(path), path);

    /// <summary>The version a recording says it is, once its format and version are checked; a problem is a <see cref="ReplayFileException"/>.</summary>
    public static int VersionOf(string path)
    {
        var json = ReadText(path);
        try
        {
            return ReadHeader(json, path);
        }
        catch (JsonException malformed)
        {
            throw Unreadable(path, malformed);
        }
    }

    // A run's recording from its text; name names it in errors.
    private static RunRecording RunFromJson(string json, string name)
    {
        ArgumentNullException.ThrowIfNull(json);
        RunRecording recording;
        try
        {
            if (ReadHeader(json, name) != RunRecording.RunVersion)
            {
                throw new ReplayFileException(name,
                    "this is a version 1 recording, one board's attempt without the game around it, which the window no longer plays on its own; "
                    + "check it with \"Pralinor.Tools replay FILE\"");
            }

            recording = JsonSerializer.Deserialize<RunRecording>(json, Options)!;
        }
        catch (JsonException malformed)
        {
            throw Unreadable(name, malformed);
        }

        var problem = FindRunProblem(recording);
        return problem is null ? recording : throw new ReplayFileException(name, problem);
    }

    private static string ReadText(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(path, "the file cannot be read: " + failure.Message, failure);
        }
    }

    private static ReplayFileException Unreadable(string name, JsonException malformed)
    {
        var where = malformed.LineNumber is { } line ? " (line " + (line + 1) + ")" : string.Empty;
        return new ReplayFileException(name, "not a readable replay recording: " + malformed.Message + where, malformed);
    }

    public static string ToJson(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        return JsonSerializer.Serialize(recording, Options);
    }

    /// <summary>Reads a recording from its text; <paramref name="name"/> names it in errors.</summary>
    public static ReplayRecording FromJson(string json, string name)
    {
        ArgumentNullException.ThrowIfNull(json);
        ReplayRecording recording;
        try
        {
            // The format and version are checked before the members, so a newer file is named as one.
            if (ReadHeader(json, name) != ReplayRecording.CurrentVersion)
            {
                throw new ReplayFileException(name, "this is a recording of a whole run of the game (version 2), not of one board's attempt");
            }

            // Never null: the header check has seen an object.
            recording = JsonSerializer.Deserialize<ReplayRecording>(json, Options)!;
        }
        catch (JsonException malformed)
        {
            throw Unreadable(name, malformed);
        }

        var problem = FindProblem(recording);
        return problem is null ? recording : throw new ReplayFileException(name, problem);
    }

    // The format and the version, checked before the members so a newer file is named as one.
    private static int ReadHeader(string json, string name)
    {
        var (version, problem) = FindHeaderProblem(json);
        return problem is null ? version : throw new ReplayFileException(name, problem);
    }

    private static (int Version, string? Problem) FindHeaderProblem(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return (0, "the file holds " + root.ValueKind + " instead of a recording");
        }

        var format = root.TryGetProperty("format", out var formatValue) && formatValue.ValueKind == JsonValueKind.String
            ? formatValue.GetString()
            : null;
        if (format != ReplayRecording.FormatName)
        {
            return (0, "\"format\" is " + (format is null ? "missing" : "\"" + Quoted(format) + "\"") + ", not \"" + ReplayRecording.FormatName + "\"");
        }

        if (!root.TryGetProperty("version", out var versionValue) || versionValue.ValueKind != JsonValueKind.Number
            || !versionValue.TryGetInt32(out var version))
        {
            return (0, "\"version\" is missing or not a whole number");
        }

        return version is ReplayRecording.CurrentVersion or RunRecording.RunVersion
            ? (version, null)
            : (version, "version " + version + " is not supported; this build reads versions " + ReplayRecording.CurrentVersion + " and " + RunRecording.RunVersion);
    }

    // Text from the file is quoted back bounded, so a pasted essay cannot flood the message.
    private static string Quoted(string text) => text.Length <= 80 ? text : text[..80] + "…";

    // Sane counts before anything adds them up: a replay must end, and its clock must not overflow.
    private static string? FindFramesProblem(List<RecordedFrames> frames, long longestFrame)
    {
        long total = 0;
        foreach (var run in frames)
        {
            if (run.Count < 1 || run.Microseconds < 0 || run.Microseconds > longestFrame)
            {
                return "a frame run needs a count of 1 or more and a length of 0 to " + longestFrame + " microseconds, not " + run;
            }

            if (run.Count > MostFrames - total)
            {
                return "the recording holds more than " + MostFrames + " frames (two days at 60 frames a second), more than any run to replay";
            }

            total += run.Count;
        }

        return null;
    }

    private static string? FindRunProblem(RunRecording recording)
    {
        if (recording.Expected is null)
        {
            return "the recording has no \"expected\" end state";
        }

        if (recording.Level is < 1)
        {
            return "\"level\" must be 1 or more, not " + recording.Level;
        }

        if (!DateTime.TryParseExact(recording.StartTime, "yyyy-MM-ddTHH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out _))
        {
            return "\"startTime\" is not a time such as 2027-01-02T10:00:00.0000000: \"" + Quoted(recording.StartTime) + "\"";
        }

        if (recording.UtcOffsetMinutes is < -24 * 60 or > 24 * 60)
        {
            return "\"utcOffsetMinutes\" must lie within a day, not " + recording.UtcOffsetMinutes;
        }

        var framesProblem = FindFramesProblem(recording.Frames, LongestRunFrameMicroseconds);
        if (framesProblem is not null)
        {
            return framesProblem;
        }

        var frames = recording.FrameCount;
        var previous = -1L;
        foreach (var input in recording.Inputs)
        {
            if (input.Frame <= previous || input.Frame >= frames || !float.IsFinite(input.Wheel))
            {
                return "pointer input at frame " + input.Frame + " is out of order, beyond the last frame (" + frames + " frames) or turns the wheel by " + input.Wheel;
            }

            previous = input.Frame;
        }

        previous = 0;
        foreach (var command in recording.Commands)
        {
            if (command.Frame < previous || command.Frame >= frames || !Enum.IsDefined(command.Command))
            {
                return "command " + command.Command + " at frame " + command.Frame + " is out of order or beyond the last frame (" + frames + " frames)";
            }

            previous = command.Frame;
        }

        return null;
    }

    private static string? FindProblem(ReplayRecording recording)
    {
        if (recording.Level < 1)
        {
            return "\"level\" must be 1 or more, not " + recording.Level;
        }

        if (recording.Expected is null)
        {
            return "the recording has no \"expected\" end state";
        }

        return FindFramesProblem(recording.Frames, LongestAttemptFrameMicroseconds) ?? FindInputProblem(recording);
    }

    // Each input must fall on a frame of the attempt, in order, at the time those frames add up to.
    private static string? FindInputProblem(ReplayRecording recording)
    {
        var frameEnds = FrameEndTimes(recording.Frames);
        var previous = -1L;
        foreach (var input in recording.Inputs)
        {
            if (input.Frame <= previous || input.Frame >= recording.FrameCount)
            {
                return "input at frame " + input.Frame + " is out of order or beyond the last frame (" + recording.FrameCount + " frames)";
            }

            var time = TimeAtFrame(frameEnds, recording.Frames, input.Frame);
            if (Math.Abs(time - input.Time) > 0.5e-6)
            {
                return "input at frame " + input.Frame + " says " + input.Time + " s, but the frames before it add up to " + time + " s";
            }

            previous = input.Frame;
        }

        return null;
    }

    private static long[] FrameEndTimes(List<RecordedFrames> frames)
    {
        var ends = new long[frames.Count];
        long total = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            total += frames[i].Count * frames[i].Microseconds;
            ends[i] = total;
        }

        return ends;
    }

    private static double TimeAtFrame(long[] frameEnds, List<RecordedFrames> frames, long frame)
    {
        long first = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            if (frame < first + frames[i].Count)
            {
                var before = i == 0 ? 0 : frameEnds[i - 1];
                return GameTicks.ToSeconds(before + ((frame - first + 1) * frames[i].Microseconds));
            }

            first += frames[i].Count;
        }

        return double.NaN;
    }
}
