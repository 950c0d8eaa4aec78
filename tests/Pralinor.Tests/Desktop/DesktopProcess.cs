using System.Diagnostics;

namespace Pralinor.Tests.Desktop;

/// <summary>Runs the desktop program built beside the tests and collects what it printed and its exit code.</summary>
internal static class DesktopProcess
{
    // Only a guard against a hung window; a healthy screenshot run takes a few seconds.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(2);

    // Windows run side by side, but a few at a time: each holds a few hundred megabytes and keeps every core of the
    // software renderer busy, and a machine drowned in windows makes the wall-clock tests miss their moments.
    private static readonly SemaphoreSlim Windows = new(Math.Max(2, Environment.ProcessorCount / 2));

    public static string? MissingDisplayReason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No X display (DISPLAY is not set): run the tests under xvfb-run to include the window tests."
            : null;

    /// <summary>
    /// Runs the program in game time (--fixed-step): every frame is 1/60 s of game whatever the machine's speed, so
    /// a run is exact and as quick as the drawing allows.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] args) =>
        Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs the program in game time with some environment variables changed; a null value removes the variable.</summary>
    public static (int ExitCode, string Output, string Errors) Run(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run(environment, _ => { }, ["--fixed-step", .. args]);

    /// <summary>
    /// Runs the program on the wall clock, on a virtual display of its own, and hands each line it prints to
    /// <paramref name="onOutputLine"/> as it comes, on a thread of the process reader, so a test can act on the running
    /// window with real input (move the mouse with <see cref="Xdotool"/> when it says it is ready), which takes real time.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) Run(Action<string> onOutputLine, params string[] args) =>
        RunOnScreen(1280, 720, onOutputLine, args);

    /// <summary>The same on a virtual display of <paramref name="width"/> × <paramref name="height"/> pixels, for a window that does not fit 1280 × 720.</summary>
    public static (int ExitCode, string Output, string Errors) RunOnScreen(int width, int height, Action<string> onOutputLine, params string[] args)
    {
        using var display = PrivateDisplay.Start(width, height);
        Xdotool.Display.Value = display.Name;
        try
        {
            return Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, onOutputLine, args);
        }
        finally
        {
            Xdotool.Display.Value = null;
        }
    }

    private static (int ExitCode, string Output, string Errors) Run(
        IReadOnlyDictionary<string, string?> environment, Action<string> onOutputLine, string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pralinor.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        Windows.Wait();
        try
        {
            return RunStarted(start, onOutputLine, args);
        }
        finally
        {
            Windows.Release();
        }
    }

    private static (int ExitCode, string Output, string Errors) RunStarted(ProcessStartInfo start, Action<string> onOutputLine, string[] args)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                output.AppendLine(line);
                onOutputLine(line);
            }
        });
        if (!process.WaitForExit(HangLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not exit within {HangLimit}: {string.Join(' ', args)}");
        }

        reader.Wait(HangLimit);
        return (process.ExitCode, output.ToString(), errors.Result);
    }
}
