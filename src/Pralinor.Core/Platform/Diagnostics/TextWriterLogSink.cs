namespace Pralinor.Core.Platform;

/// <summary>Writes each line to a text writer (the console, or a log file the desktop opened) and flushes it, so a crash loses nothing.</summary>
public sealed class TextWriterLogSink : IDiagnosticsSink
{
    private readonly Lock gate = new();
    private readonly TextWriter writer;

    public TextWriterLogSink(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        this.writer = writer;
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            writer.WriteLine(entry.ToString());
            writer.Flush();
        }
    }
}
