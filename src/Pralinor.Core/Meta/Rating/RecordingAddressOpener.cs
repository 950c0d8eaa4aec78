namespace Pralinor.Core.Platform;

/// <summary>The headless address opener: keeps the addresses it would have opened, and refuses what the desktop refuses.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (WebAddress.Check(address) is not null)
        {
            return false;
        }

        opened.Add(address);
        return true;
    }
}
