/*
 * Feeds FrameStats known frame times and checks what it reports: percentiles, per-frame averages
 * and the text of the report line, then which frames remain once more than Capacity have been
 * added. Times go in as seconds and come out as milliseconds.
 */
using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

public class FrameStatsTests
{
    [Fact]
    public void Percentiles_are_nearest_rank_in_milliseconds_and_allocations_and_renderer_time_average_per_frame()
    {
        var stats = new FrameStats();
        // 37 shares no factor with 100, so the 100 frames take each whole millisecond from 1 to
        // 100 once: frame 1 takes 38 ms, frame 100 takes 1 ms.
        for (var frame = 1; frame <= 100; frame++)
        {
            // Frames of 1 to 100 ms, added out of order; a tenth of each hands over its drawing, half of it is the swap.
            var seconds = ((frame * 37) % 100 + 1) / 1000.0;
            stats.Add(seconds, allocated: frame % 2 == 0 ? 200 : 0, drawingSeconds: seconds / 10, presentingSeconds: seconds / 2);
        }

        // The two amounts add up to 750 ms, which over 100 frames gives the 7.50 ms in the report.
        stats.AddRendererTime(TimeSpan.FromMilliseconds(300));
        stats.AddRendererTime(TimeSpan.FromMilliseconds(450));

        Assert.Equal(50, stats.Percentile(0.5), 6);
        Assert.Equal(99, stats.Percentile(0.99), 6);
        Assert.Equal(100, stats.Percentile(1), 6);
        var line = stats.ToReportLine(1280, 720);
        Assert.Contains("frames=100 size=1280x720 p50=50.00ms p95=95.00ms p99=99.00ms max=100.00ms allocated-per-frame=100B", line, StringComparison.Ordinal);
        Assert.Contains("draw-p50=5.00ms draw-p99=9.90ms present-p50=25.00ms present-p99=49.50ms renderer-cpu-per-frame=7.50ms", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_the_latest_frames_are_kept_once_the_buffer_is_full()
    {
        var stats = new FrameStats();
        for (var frame = 0; frame < FrameStats.Capacity; frame++)
        {
            stats.Add(0.5, 0);
        }

        // One fast frame for each slow one: a single 500 ms frame left behind would be the maximum
        // below.
        for (var frame = 0; frame < FrameStats.Capacity; frame++)
        {
            stats.Add(0.001, 0);
        }

        Assert.Equal(FrameStats.Capacity, stats.Count);
        Assert.Equal(1, stats.Percentile(1), 6);
    }
}
