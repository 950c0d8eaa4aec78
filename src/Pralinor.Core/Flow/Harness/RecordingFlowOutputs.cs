namespace Pralinor.Game.Scenes;

/// <summary>The headless sound player and address opener: they remember what they were asked.</summary>
public sealed class RecordingFlowOutputs : ISoundPlayer, IAddressOpener
{
    public List<string> Sounds { get; } = [];

    public List<string> OpenedAddresses { get; } = [];

    public void PlaySound(string name) => Sounds.Add(name);

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}
