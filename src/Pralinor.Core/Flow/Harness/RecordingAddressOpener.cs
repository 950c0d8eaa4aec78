namespace Pralinor.Game.Scenes;

/// <summary>The headless address opener: it remembers the addresses it was asked to open.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> OpenedAddresses { get; } = [];

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}
