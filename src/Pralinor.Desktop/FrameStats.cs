using System.Globalization;

namespace Pralinor.Desktop;

/// <summary>
/// Frame times of a run, kept in a preallocated buffer (the last <see cref="Capacity"/> frames), reported as
/// percentiles in milliseconds when the window closes, with the game's own work in those frames (everything but the
/// drawing), the time to hand the frame's drawing to the driver and the time the driver then took to finish it and
/// swap buffers, the bytes allocated per frame on average, and the software renderer's processor time per frame.
/// </summary>
internal sealed class FrameStats
{
    public const int Capacity = 36_000;

    private readonly double[] samples = new double[Capacity];
    private readonly double[] gameWork = new double[Capacity];
    private readonly double[] drawing = new double[Capacity];
    private readonly double[] presenting = new double[Capacity];
    private int count;
    private int next;

    private long allocatedBytes;
    private long added;
    private TimeSpan rendererTime;

    public int Count => count;

    /// <summary>
    /// Adds one frame's time, the bytes the game thread allocated during it, the time its game work took, the time its
    /// drawing took to hand over and the time the driver took from there to the swapped buffer.
    /// </summary>
    public void Add(double seconds, long allocated, double gameWorkSeconds = 0, double drawingSeconds = 0, double presentingSeconds = 0)
    {
        allocatedBytes += allocated;
        added++;
        samples[next] = seconds;
        gameWork[next] = gameWorkSeconds;
        drawing[next] = drawingSeconds;
        presenting[next] = presentingSeconds;
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
    }

    /// <summary>Adds processor time the software renderer's threads spent on frames added (see <see cref="RendererThreads"/>).</summary>
    public void AddRendererTime(TimeSpan time) => rendererTime += time;

    /// <summary>The software renderer's processor time per added frame, in milliseconds.</summary>
    public double RendererMillisecondsPerFrame => added == 0 ? 0 : rendererTime.TotalMilliseconds / added;

    /// <summary>The frame time at or under which the given share of frames lies (0.5 = median), in milliseconds.</summary>
    public double Percentile(double share) => Percentile(samples, share);

    /// <summary>The same for the game's own work in each frame, drawing left out.</summary>
    public double GameWorkPercentile(double share) => Percentile(gameWork, share);

    private double Percentile(double[] values, double share)
    {
        if (count == 0)
        {
            return 0;
        }

        var sorted = values[..count];
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(share * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)] * 1000;
    }

    /// <summary>The line printed by --frame-stats.</summary>
    public string ToReportLine(int width, int height) => string.Create(
        CultureInfo.InvariantCulture,
        $"frame-stats frames={count} size={width}x{height} p50={Percentile(0.5):F2}ms p95={Percentile(0.95):F2}ms p99={Percentile(0.99):F2}ms max={Percentile(1):F2}ms allocated-per-frame={(added == 0 ? 0 : allocatedBytes / added)}B game-p50={GameWorkPercentile(0.5):F2}ms game-p95={GameWorkPercentile(0.95):F2}ms game-p99={GameWorkPercentile(0.99):F2}ms draw-p50={Percentile(drawing, 0.5):F2}ms draw-p99={Percentile(drawing, 0.99):F2}ms present-p50={Percentile(presenting, 0.5):F2}ms present-p99={Percentile(presenting, 0.99):F2}ms renderer-cpu-per-frame={RendererMillisecondsPerFrame:F2}ms");
}
