namespace Pralinor.Game.Common;

/// <summary>The four boosters the player keeps in stock.</summary>
public enum BoosterType
{
    Lollipop = 0,
    Bomb = 1,
    Switch = 2,
    ColorBomb = 3,
}
