using System.Diagnostics;

namespace Pralinor.Tests.Desktop;

/// <summary>Real mouse and key events for the game's window on the virtual display, sent with xdotool.</summary>
internal static class Xdotool
{
    public const string MissingReason = "xdotool is not installed, so the window cannot be driven from outside.";

    /// <summary>The display the events go to: the private one of the run in progress on this flow, else the tests' own.</summary>
    public static AsyncLocal<string?> Display { get; } = new();

    public static bool IsInstalled()
    {
        try
        {
            Run("version");
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The game's window, waiting until it is there.</summary>
    public static string GameWindow() => Run("search", "--sync", "--name", "^Pralinor$").Split('\n')[0].Trim();

    /// <summary>Presses and releases a key with a pause between, as a hand does.</summary>
    public static void Tap(string window, string key) =>
        Run("keydown", "--window", window, key, "sleep", "0.15", "keyup", "--window", window, key, "sleep", "0.15");

    /// <summary>Presses and releases a key at once, so both land inside one frame, as a quick tap on a busy machine.</summary>
    public static void QuickTap(string window, string key) =>
        Run("key", "--window", window, "--delay", "0", key, "sleep", "0.15");

    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        if (Display.Value is { } display)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output;
    }
}
