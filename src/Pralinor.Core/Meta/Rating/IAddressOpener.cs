namespace Pralinor.Core.Platform;

/// <summary>Opens a web address in the system's browser or store application.</summary>
public interface IAddressOpener
{
    /// <summary>
    /// Opens <paramref name="address"/> when <see cref="WebAddress.Check"/> accepts it. Answers false when the address
    /// was refused or the system could not open it; the form reports why in its log, so nothing fails silently.
    /// </summary>
    bool Open(string address);
}
