namespace Pralinor.Game.Scenes;

/// <summary>The sounds the scenes and popups play.</summary>
public static class SoundNames
{
    public const string Button = "Button";
    public const string CoinsPopButton = "CoinsPopButton";
}
