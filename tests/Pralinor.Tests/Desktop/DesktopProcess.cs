using System.Diagnostics;

namespace Pralinor.Tests.Desktop;

/// <summary>Runs the desktop program built beside the tests and collects what it printed and its exit code.</summary>
internal static class DesktopProcess
{
    // Only a guard against a hung window; a healthy screenshot run takes a few seconds.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(2);

    public static string? MissingDisplayReason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No X display (DISPLAY is not set): run the tests under xvfb-run to include the window tests."
            : null;

    public static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pralinor.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not exit within {HangLimit}: {string.Join(' ', args)}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
