using System.Globalization;

namespace Pralinor.Desktop;

/// <summary>The run's memory for the log as the window closes, so a bug report tells what the game held.</summary>
internal static class MemoryReport
{
    /// <summary>"Memory: peak resident 180 MB, resident now 170 MB, managed heap 12 MB (committed 30 MB)."</summary>
    public static string Line()
    {
        var info = GC.GetGCMemoryInfo();
        var text = string.Create(
            CultureInfo.InvariantCulture,
            $"managed heap {Megabytes(info.HeapSizeBytes)} MB (committed {Megabytes(info.TotalCommittedBytes)} MB)");
        return ResidentKilobytes("VmHWM:") is { } peak && ResidentKilobytes("VmRSS:") is { } now
            ? string.Create(CultureInfo.InvariantCulture, $"Memory: peak resident {peak / 1024} MB, resident now {now / 1024} MB, {text}.")
            : $"Memory: {text}.";
    }

    private static long Megabytes(long bytes) => bytes / (1024 * 1024);

    // Linux tells a process its resident set in /proc; elsewhere only the managed heap is known.
    private static long? ResidentKilobytes(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                {
                    return value;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No /proc: the line says what the heap holds.
        }

        return null;
    }
}
