using System.Diagnostics;

namespace Pralinor.Desktop.Platform.Addresses;

/// <summary>Starts a program; the one seam between the address opener and the operating system.</summary>
internal interface IProcessStarter
{
    /// <exception cref="System.ComponentModel.Win32Exception">The program cannot be started (not installed, not allowed).</exception>
    void Start(ProcessStartInfo start);
}
