using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A two-stage layer drawn under the piece (syrup, rainbow tiles): the stage left after a hit is laid where the
/// piece standing in the cell is drawn, just under it.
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

    protected override void PlaceLowerLayer(TileElement lower, TileElement? old, GameBoard gameBoard, int idx)
    {
        var width = gameBoard.level.width;
        var piece = gameBoard.GetTile(idx % width, idx / width);
        lower.view.Position = piece?.view.Position ?? gameBoard.tilePositions[idx];
        lower.view.SortingOrder = LowerStageDrawOrder;
    }
}
