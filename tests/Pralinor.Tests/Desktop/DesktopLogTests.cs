/*
 * Checks the desktop log against a real folder: lines from competing threads must arrive whole and
 * in order in both the file and the console, and a disk that takes no more data must cost only the
 * file. Each test closes the log before judging it, so what it reads is the finished result.
 */
using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

public sealed class DesktopLogTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_from_several_threads_all_reach_the_file_and_the_console_whole_and_in_each_threads_order()
    {
        using var console = new StringWriter();
        // The inner using ends before the file is read, so the log is already closed when its
        // lines are compared.
        using (var log = DesktopLog.Open(folder.Path, TextWriter.Synchronized(console)))
        {
            var threads = Enumerable.Range(0, 4).Select(thread => new Thread(() =>
            {
                for (var line = 0; line < 500; line++)
                {
                    log.Info($"thread {thread} line {line}");
                }
            })).ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
        }

        var written = File.ReadAllLines(Path.Combine(folder.Path, DesktopLog.FileName));
        // Trimming the final newline keeps Split from adding an empty last entry that the file's
        // lines don't have.
        Assert.Equal(written, console.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n'));
        for (var thread = 0; thread < 4; thread++)
        {
            var prefix = $"info: thread {thread} line ";
            var order = written.Where(line => line.Contains(prefix, StringComparison.Ordinal))
                .Select(line => int.Parse(line[(line.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..], System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(Enumerable.Range(0, 500), order);
        }
    }

    [SkippableFact]
    public void A_full_disk_never_stops_the_game_the_lines_still_reach_the_console_and_it_is_said_once()
    {
        Skip.If(!File.Exists("/dev/full"), "this system has no /dev/full to stand for a full disk");
        File.CreateSymbolicLink(Path.Combine(folder.Path, DesktopLog.FileName), "/dev/full");
        using var console = new StringWriter();
        string? first;
        string? second;
        using (var log = DesktopLog.Open(folder.Path, TextWriter.Synchronized(console)))
        {
            for (var line = 0; line < 2000; line++)
            {
                log.Error($"line {line}");
            }

            // Closed by hand before the notice is asked for; the using then disposes the log
            // again, so Dispose has to bear a second call.
            log.Dispose();
            first = log.TakeFailureNotice();
            second = log.TakeFailureNotice();
        }

        Assert.Equal($"The disk is full: the log file {Path.Combine(folder.Path, DesktopLog.FileName)} cannot be written, and the game goes on without it.", first);
        Assert.Null(second);
        Assert.Contains("error: line 1999", console.ToString(), StringComparison.Ordinal);
    }
}
