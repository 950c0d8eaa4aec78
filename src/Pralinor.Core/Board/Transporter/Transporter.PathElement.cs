using System.Numerics;
using Pralinor.Game.Common;

public sealed partial class Transporter
{
    /// <summary>One planned move of a turn's shift: the piece (or the gap) of cell (X1, Y1) goes to cell (X2, Y2).</summary>
    public sealed class PathElement
    {
        public int X1;
        public int X2;
        public int Y1;
        public int Y2;

        /// <summary>The piece that moves; none when the gap moves.</summary>
        public Tile? Tile;

        /// <summary>The drawing position of the target cell.</summary>
        public Vector3 NewPosition;
    }
}
