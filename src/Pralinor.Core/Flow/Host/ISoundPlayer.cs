namespace Pralinor.Game.Scenes;

/// <summary>Plays the named sounds of the scenes and popups ("Button", "CoinsPopButton", …).</summary>
public interface ISoundPlayer
{
    void PlaySound(string name);
}
