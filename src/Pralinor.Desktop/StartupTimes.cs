using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pralinor.Desktop;

/// <summary>
/// How long the steps of start-up took, from the program's start to the first frame on screen, for the log: one
/// line such as "Start-up: window 95 ms, atlas 410 ms, first frame 530 ms".
/// </summary>
internal sealed class StartupTimes
{
    private readonly long started = Stopwatch.GetTimestamp();
    private readonly StringBuilder steps = new();
    private long last;

    public StartupTimes() => last = started;

    /// <summary>Notes that <paramref name="step"/> ended now; its time is counted from the step before.</summary>
    public void Mark(string step)
    {
        var now = Stopwatch.GetTimestamp();
        steps.Append(steps.Length == 0 ? "" : ", ").Append(step).Append(' ')
            .Append(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)).Append(" ms");
        last = now;
    }

    /// <summary>The steps so far and the time since the start, under <paramref name="total"/>.</summary>
    public string Report(string total) =>
        $"Start-up: {steps}; {total} at {Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)} ms.";
}
