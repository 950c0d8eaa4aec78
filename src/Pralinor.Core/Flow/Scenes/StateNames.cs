namespace Pralinor.Game.Scenes;

/// <summary>The two states of the main scene.</summary>
public static class StateNames
{
    public const string Levels = "levels";
    public const string Gameplay = "gameplay";
}
