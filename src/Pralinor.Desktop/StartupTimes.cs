using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pralinor.Desktop;

/// <summary>
/// How long the steps of start-up took, counted from the process's start (the runtime's own start included), for
/// the log: one line such as "Start-up: runtime 60 ms, window 95 ms, atlas 40 ms, first frame 30 ms; on screen at
/// 225 ms.", and one line each time the start reaches a <see cref="StartupMilestone"/> for the first time, which is
/// what the start-up benchmark reads.
/// </summary>
internal sealed class StartupTimes
{
    private readonly long started;
    private readonly StringBuilder steps = new();
    private long last;
    private StartupMilestone reached;

    public StartupTimes()
    {
        var now = Stopwatch.GetTimestamp();
        started = now - (long)(SinceProcessStart().TotalSeconds * Stopwatch.Frequency);
        last = started;
        Mark("runtime");
    }

    /// <summary>The furthest milestone a frame shown so far has reached.</summary>
    public StartupMilestone Reached => reached;

    /// <summary>Milliseconds since the process started.</summary>
    public double Elapsed => Stopwatch.GetElapsedTime(started).TotalMilliseconds;

    /// <summary>Notes that <paramref name="step"/> ended now; its time is counted from the step before.</summary>
    public void Mark(string step)
    {
        var now = Stopwatch.GetTimestamp();
        steps.Append(steps.Length == 0 ? "" : ", ").Append(step).Append(' ')
            .Append(Milliseconds(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds)).Append(" ms");
        last = now;
    }

    /// <summary>The steps so far and the time since the start, under <paramref name="total"/>.</summary>
    public string Report(string total) => $"Start-up: {steps}; {total} at {Milliseconds(Elapsed)} ms.";

    /// <summary>
    /// The log lines for the frame just shown: one for each milestone up to <paramref name="milestone"/> that it is the
    /// first to reach (a frame may reach several at once).
    /// </summary>
    public IEnumerable<string> Reach(StartupMilestone milestone)
    {
        while (reached < milestone)
        {
            reached++;
            yield return At(Describe(reached));
        }
    }

    /// <summary>The log line "Start-up: <paramref name="what"/> at … ms." for now.</summary>
    public string At(string what) => $"Start-up: {what} at {Milliseconds(Elapsed)} ms.";

    private static string Describe(StartupMilestone milestone) => milestone switch
    {
        StartupMilestone.MapShown => "the map shown",
        StartupMilestone.MapTakesClicks => "the map takes clicks",
        StartupMilestone.LevelTakesMoves => "a level takes moves",
        _ => milestone.ToString(),
    };

    private static string Milliseconds(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    // The runtime's own start (loading, the first compiling) comes before Main; the process's start time holds it.
    private static TimeSpan SinceProcessStart()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            var since = DateTime.Now - process.StartTime;
            return since > TimeSpan.Zero && since < TimeSpan.FromMinutes(1) ? since : TimeSpan.Zero;
        }
#pragma warning disable CA1031 // A system that cannot tell the start time only leaves the runtime's share out of the log.
        catch (Exception)
#pragma warning restore CA1031
        {
            return TimeSpan.Zero;
        }
    }
}
