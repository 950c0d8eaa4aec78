namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>The axis of the player's last swap.</summary>
    public enum SwapDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
