using System.Globalization;

namespace Pralinor.Core.Platform;

/// <summary>
/// The game's diagnostics log. Texts are the game's fixed log texts ("LoadLevel", "DestroyElements {0}, {1}"),
/// formatted with the invariant culture so a log reads the same on every machine. Nothing is formatted while
/// no sink listens. Safe to call from any thread.
/// </summary>
public sealed class DiagnosticsLog
{
    private readonly Lock gate = new();
    private IDiagnosticsSink[] sinks;

    public DiagnosticsLog(params IDiagnosticsSink[] sinks)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        this.sinks = [.. sinks];
    }

    public bool IsEnabled => Volatile.Read(ref sinks).Length > 0;

    public void AddSink(IDiagnosticsSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Info<T0>(string format, T0 arg0)
    {
        if (IsEnabled)
        {
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0));
        }
    }

    public void Info<T0, T1>(string format, T0 arg0, T1 arg1)
    {
        if (IsEnabled)
        {
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1));
        }
    }

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Error<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2)
    {
        if (IsEnabled)
        {
            Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2));
        }
    }

    public void Write(LogLevel level, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var entry = new LogEntry(level, text);
        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink.Write(entry);
        }
    }
}
