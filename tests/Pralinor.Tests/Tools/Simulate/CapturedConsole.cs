using Spectre.Console;

namespace Pralinor.Tests.Tools.Simulate;

/// <summary>A wide, colourless, non-interactive console whose output a tool test reads back as text.</summary>
internal sealed class CapturedConsole : IDisposable
{
    private readonly StringWriter output = new();

    public CapturedConsole()
    {
        Console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
            Interactive = InteractionSupport.No,
            Out = new AnsiConsoleOutput(output),
        });
        Console.Profile.Width = 400;
    }

    public IAnsiConsole Console { get; }

    /// <summary>Everything written so far.</summary>
    public string Text => output.ToString();

    public void Clear() => output.GetStringBuilder().Clear();

    public void Dispose() => output.Dispose();
}
