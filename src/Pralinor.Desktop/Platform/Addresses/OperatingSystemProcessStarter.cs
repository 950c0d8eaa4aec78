using System.Diagnostics;

namespace Pralinor.Desktop.Platform.Addresses;

/// <summary>Starts the program for real and lets it run on its own; the game never waits for a browser.</summary>
internal sealed class OperatingSystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
