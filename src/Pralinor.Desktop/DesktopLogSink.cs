using Pralinor.Core.Platform;

namespace Pralinor.Desktop;

/// <summary>Sends the Core's diagnostics lines to the desktop log.</summary>
internal sealed class DesktopLogSink(DesktopLog log) : IDiagnosticsSink
{
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            log.Error(entry.Text);
        }
        else
        {
            log.Info(entry.ToString());
        }
    }
}
