namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>
    /// Two neighbouring pieces whose exchange would make a line. In every listed swap <see cref="tileA"/> is the
    /// left or upper piece and <see cref="tileB"/> its right or lower neighbour.
    /// </summary>
    public readonly record struct Swap
    {
        public Swap(Tile tileA, Tile tileB)
        {
            this.tileA = tileA;
            this.tileB = tileB;
        }

        public readonly Tile tileA;
        public readonly Tile tileB;
    }
}
