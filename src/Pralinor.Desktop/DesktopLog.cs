using System.Globalization;

namespace Pralinor.Desktop;

/// <summary>
/// Diagnostics of the desktop program: every line goes to standard error and to "desktop.log" in the
/// player's data folder, so a player can attach the file to a bug report.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "desktop.log";

    private readonly StreamWriter? file;

    // Lines come from the game thread and from the advertising event thread; a line is written whole.
    private readonly Lock gate = new();

    private DesktopLog(StreamWriter? file)
    {
        this.file = file;
    }

    public static DesktopLog Open(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.Append, FileAccess.Write, FileShare.Read);
            return new DesktopLog(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new DesktopLog(null);
            log.Error($"Cannot write the log file in {dataFolder}: {e.Message}");
            return log;
        }
    }

    public void Info(string message) => Write("info", message);

    public void Error(string message) => Write("error", message);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
        }
    }

    private void Write(string level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}");
        lock (gate)
        {
            Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
