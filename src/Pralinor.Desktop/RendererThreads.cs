using System.Globalization;

namespace Pralinor.Desktop;

/// <summary>
/// The processor time the software renderer's own threads have run (Mesa's llvmpipe rasterises on threads named
/// "llvmpipe-N"), read from the scheduler's accounts in /proc: the work a frame costs the machine, which a busy machine
/// stretches into longer frames but does not change. Zero where there are no such threads (a GPU driver, another system).
/// </summary>
internal static class RendererThreads
{
    private const string TaskFolder = "/proc/self/task";
    private const string ThreadPrefix = "llvmpipe";

    /// <summary>The renderer threads' running time so far, summed over the threads; zero when it cannot be read.</summary>
    public static TimeSpan RunningTime()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(TaskFolder))
        {
            return TimeSpan.Zero;
        }

        long nanoseconds = 0;
        foreach (var task in Directory.EnumerateDirectories(TaskFolder))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith(ThreadPrefix, StringComparison.Ordinal))
                {
                    continue;
                }

                // The first number of schedstat is the time the thread has run, in nanoseconds.
                var schedstat = File.ReadAllText(Path.Combine(task, "schedstat"));
                var end = schedstat.IndexOf(' ', StringComparison.Ordinal);
                nanoseconds += long.Parse(end < 0 ? schedstat : schedstat[..end], NumberStyles.None, CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
            {
                // A thread that ended while it was read has no time left to count.
            }
        }

        return TimeSpan.FromTicks(nanoseconds / 100);
    }
}
