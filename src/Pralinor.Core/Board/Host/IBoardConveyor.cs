namespace Pralinor.Game.Common;

/// <summary>The conveyor controller the board asks once per turn to move the pieces on conveyor cells.</summary>
public interface IBoardConveyor
{
    /// <summary>Moves the pieces on the conveyor cells one step; true when it moved any.</summary>
    Task<bool> UpdateTransporter(GameBoard board);
}
