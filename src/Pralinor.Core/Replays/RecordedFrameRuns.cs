namespace Pralinor.Core.Replays;

/// <summary>Frame lengths as a recording keeps them: consecutive frames of one length written once with their count.</summary>
internal sealed class RecordedFrameRuns
{
    private readonly List<RecordedFrames> runs = [];

    /// <summary>Frames added so far.</summary>
    public long Count { get; private set; }

    public void Add(long microseconds)
    {
        if (runs.Count > 0 && runs[^1].Microseconds == microseconds)
        {
            runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
        }
        else
        {
            runs.Add(new RecordedFrames(1, microseconds));
        }

        Count++;
    }

    public List<RecordedFrames> ToList() => [.. runs];
}
