namespace Pralinor.Core.Platform;

/// <summary>One diagnostics line as the game wrote it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Info ? Text : $"{Level}: {Text}";
}
