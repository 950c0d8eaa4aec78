using System.Globalization;
using System.Threading.Channels;

namespace Pralinor.Desktop;

/// <summary>
/// Diagnostics of the desktop program: every line goes to standard error and to "desktop.log" in the
/// player's data folder, so a player can attach the file to a bug report.
/// </summary>
/// <remarks>
/// A line is stamped and queued by the caller, from any thread, and written by the log's own writer thread, which
/// flushes whenever the queue runs empty: the game never waits for the disk, and a burst of lines costs one flush.
/// The queue is bounded; what does not fit while the disk stalls is counted and the count written once it moves.
/// A file the disk refuses (full, gone) is given up for the run and said once through <see cref="TakeFailureNotice"/>;
/// the lines still reach standard error. Nothing here ever throws into the game.
/// </remarks>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "desktop.log";

    /// <summary>How many lines may wait for the writer; more are dropped (and counted) rather than stall the game.</summary>
    public const int QueueCapacity = 8192;

    private readonly Channel<string> queue = Channel.CreateBounded<string>(new BoundedChannelOptions(QueueCapacity)
    {
        SingleReader = true,
        FullMode = BoundedChannelFullMode.Wait,
    });

    private readonly Thread writer;
    private readonly TextWriter console;
    private readonly string filePath;
    private StreamWriter? file;
    private int dropped;
    private string? failureNotice;

    private DesktopLog(StreamWriter? file, string filePath, TextWriter console)
    {
        this.file = file;
        this.filePath = filePath;
        this.console = console;
        writer = new Thread(WriteQueuedLines) { IsBackground = true, Name = "desktop log writer" };
        writer.Start();
        // A crash that skips Dispose still gets its last lines, the report of the crash included, onto the disk.
        AppDomain.CurrentDomain.UnhandledException += WriteBeforeCrash;
    }

    /// <summary>Opens (appends to) the log file in <paramref name="dataFolder"/>; a folder that cannot hold it leaves standard error only.</summary>
    public static DesktopLog Open(string dataFolder) => Open(dataFolder, Console.Error);

    /// <summary>As <see cref="Open(string)"/>, with <paramref name="console"/> standing for standard error.</summary>
    public static DesktopLog Open(string dataFolder, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(console);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new DesktopLog(new StreamWriter(stream), path, console);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new DesktopLog(null, path, console);
            log.Error($"Cannot write the log file in {dataFolder}: {e.Message}");
            return log;
        }
    }

    public void Info(string message) => Write("info", message);

    public void Error(string message) => Write("error", message);

    /// <summary>
    /// Once, after the log file failed (a full disk, say): what the player should be told. Null before and after.
    /// Asked by the window every frame.
    /// </summary>
    public string? TakeFailureNotice() => Interlocked.Exchange(ref failureNotice, null);

    /// <summary>Writes what is still queued, then closes the file; lines logged afterwards are dropped.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteBeforeCrash;
        queue.Writer.TryComplete();
        writer.Join();
    }

    private void WriteBeforeCrash(object? sender, UnhandledExceptionEventArgs crash)
    {
        Error($"The program stopped on an error it did not expect: {crash.ExceptionObject}");
        Dispose();
    }

    private void Write(string level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}");
        if (!queue.Writer.TryWrite(line))
        {
            Interlocked.Increment(ref dropped);
        }
    }

    private void WriteQueuedLines()
    {
        var reader = queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (reader.TryRead(out var line))
            {
                var lost = Interlocked.Exchange(ref dropped, 0);
                if (lost > 0)
                {
                    Put(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} error: {lost} log lines were dropped while the log could not keep up."));
                }

                Put(line);
            }

            Flush();
        }

        Close();
    }

    private void Put(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // Standard error closed under us (a pipe whose reader is gone); the file still has the line.
        }

        try
        {
            file?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            GiveUpFile(e);
        }
    }

    private void Flush()
    {
        try
        {
            console.Flush();
        }
        catch (IOException)
        {
        }

        try
        {
            file?.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            GiveUpFile(e);
        }
    }

    private void GiveUpFile(Exception failure)
    {
        var broken = file;
        file = null;
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
            // Disposing flushes again; the disk refuses that too.
        }

        var notice = IsDiskFull(failure)
            ? $"The disk is full: the log file {filePath} cannot be written, and the game goes on without it."
            : $"The log file {filePath} cannot be written ({failure.Message}); the game goes on without it.";
        Interlocked.Exchange(ref failureNotice, notice);
        try
        {
            console.WriteLine(notice);
        }
        catch (IOException)
        {
        }
    }

    // ENOSPC on Unix; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception failure) =>
        failure.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027)
        || failure.Message.Contains("No space left on device", StringComparison.Ordinal);

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }

        file = null;
    }
}
