namespace Pralinor.Core.Platform;

/// <summary>How much a diagnostics line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
