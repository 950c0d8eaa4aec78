using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Honeycomb in stages: Honeycomb4 → Honeycomb3 → Honeycomb2 (for a honeycomb that carries a target) or
/// Honeycomb2Alt (for one that does not, which the board then removes without a mechanic). A hit on Honeycomb2
/// releases a filled honeycomb that flies to the goal panel. Which honeycombs carry a target is drawn when the
/// level starts, from the level's filled share.
/// </summary>
public sealed class HoneycombGameMechanic : BlockMechanic, IAfterLevelReset
{
    /// <summary>How long the filled honeycomb flies to the goal panel.</summary>
    public const double FilledFlightSeconds = 0.5;

    public override bool IsObstacle => true;

    /// <summary>
    /// Chooses the honeycombs stored as Honeycomb4 or Honeycomb3 that carry a target: ⌈share ÷ 100 × n⌉ of the n of
    /// them, uniformly at random, all others cleared. Runs once the level's pieces exist.
    /// </summary>
    public void OnAfterLevelReset(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var candidates = new List<Honeycomb>();
        var width = gameBoard.level.width;
        for (var idx = 0; idx < gameBoard.level.tiles.Count; idx++)
        {
            if (gameBoard.level.tiles[idx] is SpecialBlockTile { type: SpecialBlockType.Honeycomb4 or SpecialBlockType.Honeycomb3 }
                && gameBoard.GetTile(idx % width, idx / width) is Honeycomb honeycomb)
            {
                honeycomb.HasBlockTarget = false;
                candidates.Add(honeycomb);
            }
        }

        var targets = (int)MathF.Ceiling(gameBoard.level.honeycombFilledShare / 100f * candidates.Count);
        // A share above 100 cannot choose more honeycombs than there are.
        targets = Math.Min(targets, candidates.Count);
        for (var chosen = 0; chosen < targets; chosen++)
        {
            var pick = gameBoard.Runtime.Random.Range(0, candidates.Count);
            candidates[pick].HasBlockTarget = true;
            candidates.RemoveAt(pick);
        }
    }

    /// <summary>
    /// Takes one stage off a honeycomb; a hit on Honeycomb2 removes it, counts a filled Honeycomb and flies one to the
    /// goal panel, a hit on Honeycomb removes it. Plays "Honeycomb".
    /// </summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        if (tile is not Honeycomb honeycomb || !Claims(honeycomb.type))
        {
            return;
        }

        switch (honeycomb.type)
        {
            case SpecialBlockType.Honeycomb4:
                Downgrade(gameBoard, honeycomb, blockIdx, SpecialBlockType.Honeycomb3);
                break;
            case SpecialBlockType.Honeycomb3:
                Downgrade(gameBoard, honeycomb, blockIdx,
                    honeycomb.HasBlockTarget ? SpecialBlockType.Honeycomb2 : SpecialBlockType.Honeycomb2Alt);
                break;
            case SpecialBlockType.Honeycomb2:
                // What the player gathers is the filled honeycomb, so that is what counts, not the last stage.
                ReleaseFilled(gameBoard, honeycomb.view.Position);
                gameBoard.gameState.AddSpecialBlock(SpecialBlockType.Honeycomb);
                gameBoard.UpdateScore(gameBoard.gameConfig.GetTileScore(honeycomb));
                BlockSteps.Replace(gameBoard, honeycomb, blockIdx, null);
                break;
            default:
                BlockSteps.Downgrade(gameBoard, honeycomb, blockIdx, null);
                break;
        }

        gameBoard.PlaySound("Honeycomb");
    }

    protected override bool Claims(SpecialBlockType type) => type is SpecialBlockType.Honeycomb4
        or SpecialBlockType.Honeycomb3 or SpecialBlockType.Honeycomb2 or SpecialBlockType.Honeycomb;

    protected override bool IsLayered(SpecialBlockType type) => type != SpecialBlockType.Honeycomb;

    private static void Downgrade(GameBoard gameBoard, Honeycomb honeycomb, int blockIdx, SpecialBlockType next)
    {
        var hasTarget = honeycomb.HasBlockTarget;
        if (BlockSteps.Downgrade(gameBoard, honeycomb, blockIdx, next) is Honeycomb replacement)
        {
            replacement.HasBlockTarget = hasTarget;
        }
    }

    // The filled honeycomb is only shown on its way to the goal panel; it never enters the grid.
    private static void ReleaseFilled(GameBoard gameBoard, System.Numerics.Vector3 position)
    {
        var filled = gameBoard.tilePool.GetSpecialBlockPool(SpecialBlockType.Honeycomb).Get();
        filled.board = gameBoard;
        filled.view.Position = position;
        filled.view.SortingOrder = 0;
        gameBoard.FlyToGoalPanel(filled, FilledFlightSeconds);
    }
}
