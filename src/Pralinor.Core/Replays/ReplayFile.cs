using System.Text.Json;
using Pralinor.Core.Platform;

namespace Pralinor.Core.Replays;

/// <summary>
/// Replay recordings as JSON files: an object with "format" ("Pralinor replay"), "version", "level", "seed",
/// "contentFingerprint" (optional), "frames" ([{ "count", "microseconds" }]), "inputs" ([{ "frame", "time",
/// "isDown", "pressed", "released", "boardX", "boardY", "canvasX", "canvasY" }]) and "expected" ({ "board",
/// "score", "currentLimit", "moves" }). Reading checks the whole file, so a recording that loads can be played.
/// </summary>
public static class ReplayFile
{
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

    /// <summary>Reads and checks a recording; any problem is a <see cref="ReplayFileException"/>.</summary>
    public static ReplayRecording Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(path, "the file cannot be read: " + failure.Message, failure);
        }

        return FromJson(json, path);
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
            var headerProblem = FindHeaderProblem(json);
            if (headerProblem is not null)
            {
                throw new ReplayFileException(name, headerProblem);
            }

            // Never null: the header check has seen an object.
            recording = JsonSerializer.Deserialize<ReplayRecording>(json, Options)!;
        }
        catch (JsonException malformed)
        {
            var where = malformed.LineNumber is { } line ? " (line " + (line + 1) + ")" : string.Empty;
            throw new ReplayFileException(name, "not a readable replay recording: " + malformed.Message + where, malformed);
        }

        var problem = FindProblem(recording);
        return problem is null ? recording : throw new ReplayFileException(name, problem);
    }

    private static string? FindHeaderProblem(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the file holds " + root.ValueKind + " instead of a recording";
        }

        var format = root.TryGetProperty("format", out var formatValue) && formatValue.ValueKind == JsonValueKind.String
            ? formatValue.GetString()
            : null;
        if (format != ReplayRecording.FormatName)
        {
            return "\"format\" is " + (format is null ? "missing" : "\"" + format + "\"") + ", not \"" + ReplayRecording.FormatName + "\"";
        }

        if (!root.TryGetProperty("version", out var versionValue) || versionValue.ValueKind != JsonValueKind.Number
            || !versionValue.TryGetInt32(out var version))
        {
            return "\"version\" is missing or not a whole number";
        }

        return version == ReplayRecording.CurrentVersion
            ? null
            : "version " + version + " is not supported; this build reads version " + ReplayRecording.CurrentVersion;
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

        foreach (var run in recording.Frames)
        {
            if (run.Count < 1 || run.Microseconds < 0)
            {
                return "a frame run needs a count of 1 or more and a length of 0 microseconds or more, not " + run;
            }
        }

        return FindInputProblem(recording);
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
