namespace Pralinor.Game.Common;

/// <summary>
/// A booster that acts on one tapped piece. Each is created fresh for one use and holds no state; the switch
/// booster is not one of them, as the board exchanges the two pieces itself.
/// </summary>
public abstract class Booster
{
    /// <summary>
    /// Applies the booster to <paramref name="tile"/>, a piece of <paramref name="board"/> that the booster input
    /// has accepted. Gravity, the booster's consumption and the goal refresh are the caller's.
    /// </summary>
    public abstract void Resolve(GameBoard board, Tile tile);
}
