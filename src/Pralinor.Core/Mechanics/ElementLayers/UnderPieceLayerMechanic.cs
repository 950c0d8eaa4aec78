using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A two-stage layer drawn under the piece (syrup, rainbow tiles): the stage left after a hit is laid in the cell,
/// just under the piece.
/// </summary>
public abstract class UnderPieceLayerMechanic : ElementLayerMechanic
{
    /// <summary>The drawing order of the stage left after a hit: under the piece, above the cell background.</summary>
    public const int LowerStageDrawOrder = -1;

    protected UnderPieceLayerMechanic(params ElementLayer[] layers)
        : base(layers)
    {
    }

    public override bool IsIce => false;

    // The cell's own position rather than the drawing of the piece in it: a cascade may explode a piece that is
    // still falling into its cell, and a layer laid where that piece is drawn would stay off its cell for good.
    protected override void PlaceLowerLayer(TileElement lower, TileElement? old, GameBoard gameBoard, int idx)
    {
        lower.view.Position = gameBoard.tilePositions[idx];
        lower.view.SortingOrder = LowerStageDrawOrder;
    }
}
