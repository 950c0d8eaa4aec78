namespace Pralinor.Core.Platform;

/// <summary>Where diagnostics lines go: a file or the console on the desktop, memory in tests. May be called from any thread.</summary>
public interface IDiagnosticsSink
{
    void Write(LogEntry entry);
}
