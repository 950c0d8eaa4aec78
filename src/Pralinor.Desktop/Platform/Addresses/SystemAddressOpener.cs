using System.ComponentModel;
using System.Diagnostics;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Platform.Addresses;

/// <summary>
/// Opens web addresses with the system's opener — xdg-open on Linux, open on macOS, explorer on Windows — started
/// directly with the address as its one argument, never through a shell, so no character of it is ever interpreted.
/// Only the addresses <see cref="WebAddress"/> accepts are passed on. Each address handed on, and each that could
/// not be, is told to <paramref name="notify"/> (the window's notice), since the browser may open far from the game.
/// </summary>
internal sealed class SystemAddressOpener(Action<string> log, IProcessStarter? starter = null, Action<string>? notify = null) : IAddressOpener
{
    private readonly Action<string> log = log ?? throw new ArgumentNullException(nameof(log));
    private readonly IProcessStarter starter = starter ?? new OperatingSystemProcessStarter();

    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Hands an accepted address to the system's opener; a refused address, or an opener that does not start, is logged.</summary>
    public void OpenAddress(string address)
    {
        if (WebAddress.Check(address) is { } problem)
        {
            log($"The address \"{Printable(address)}\" was not opened: {problem}.");
            return;
        }

        try
        {
            starter.Start(StartInfo(address));
            notify?.Invoke($"Opened in your browser: {address}");
        }
        catch (Win32Exception e)
        {
            log($"The address {address} could not be opened: {OpenerProgram} did not start ({e.Message}).");
            notify?.Invoke($"The browser could not be started for {address}");
        }
    }

    // A refused address may carry line breaks or be huge; the log shows it escaped and cut so it cannot forge log lines.
    private static string Printable(string? address)
    {
        const int Shown = 200;
        var text = address ?? string.Empty;
        var escaped = string.Concat(text.Take(Shown).Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString()));
        return text.Length > Shown ? escaped + "…" : escaped;
    }

    /// <summary>The opener started without a shell, the address its one argument and its output left alone.</summary>
    public static ProcessStartInfo StartInfo(string address)
    {
        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address);
        return start;
    }
}
