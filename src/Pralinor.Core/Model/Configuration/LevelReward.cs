namespace Pralinor.Game.Common;

/// <summary>A reward granted once when the player reaches a level.</summary>
public class LevelReward
{
    public int level;
    public SpinWheelItem? reward;
}
