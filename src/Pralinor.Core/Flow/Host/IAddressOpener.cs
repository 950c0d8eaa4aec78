namespace Pralinor.Game.Scenes;

/// <summary>Opens a web address in the system's browser; the desktop form accepts http and https only.</summary>
public interface IAddressOpener
{
    void OpenAddress(string address);
}
