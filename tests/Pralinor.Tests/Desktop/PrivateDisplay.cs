using System.Diagnostics;

namespace Pralinor.Tests.Desktop;

/// <summary>
/// A virtual display of a test's own (an Xvfb server that picks a free display number), for a window driven with
/// real input: xdotool's pointer and keys then reach that window alone, whatever other windows the tests have open.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, such as ":57".</summary>
    public string Name { get; }

    /// <summary>
    /// Starts the server with a screen of <paramref name="width"/> × <paramref name="height"/> pixels and waits until it
    /// takes connections (it then writes its number). The pointer cannot leave the screen, so a window clicked all over
    /// must fit on it.
    /// </summary>
    public static PrivateDisplay Start(int width = 1280, int height = 720)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var screen = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{width}x{height}x24");
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb gave no display number.");
        }

        return new PrivateDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
