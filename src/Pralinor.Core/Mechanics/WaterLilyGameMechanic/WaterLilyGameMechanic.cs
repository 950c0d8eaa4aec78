using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Water-lily blocks: the first hit opens a lily (counted as <c>WaterLily</c> once), a second hit before the end
/// of the next turn collects it (counted as <c>WaterLilyActive</c>, a filled lily flying to the goal panel), and
/// a lily left open for a whole turn closes again at that turn's end.
/// </summary>
public sealed class WaterLilyGameMechanic : BlockMechanic, ITurnEndUpdate
{
    /// <summary>How long the filled lily flies to the goal panel.</summary>
    public const double FlightSeconds = 1.0;

    public override bool IsObstacle => true;

    /// <summary>An idle lily opens (just activated); an open lily is collected and its cell emptied.</summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        switch (tile)
        {
            case WaterLily { type: SpecialBlockType.WaterLily } idle:
                if (!idle.countedAsDestroyed)
                {
                    BlockSteps.CountAndScore(gameBoard, idle);
                    idle.countedAsDestroyed = true;
                }

                var active = (WaterLily)BlockSteps.Replace(gameBoard, idle, blockIdx, SpecialBlockType.WaterLilyActive)!;
                active.JustActivated = true;
                break;
            case WaterLily { type: SpecialBlockType.WaterLilyActive } open:
                var position = open.view.Position;
                BlockSteps.Replace(gameBoard, open, blockIdx, null);
                var filled = gameBoard.fxPool.GetPool(EffectNames.CollectableWaterLily).Get();
                filled.view.Position = position;
                gameBoard.FlyToGoalPanel(filled, FlightSeconds);
                BlockSteps.CountAndScore(gameBoard, open);
                open.countedAsDestroyed = true;
                break;
        }
    }

    /// <summary>
    /// Closes every open lily that was not opened in this turn (a new idle lily, with the turn-back particles),
    /// then clears every lily's just-activated and counted marks.
    /// </summary>
    public ValueTask TurnEndUpdate(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        for (var index = 0; index < gameBoard.tiles.Count; index++)
        {
            if (gameBoard.tiles[index] is WaterLily { type: SpecialBlockType.WaterLilyActive, JustActivated: false } open)
            {
                var idle = (WaterLily)gameBoard.tilePool.GetSpecialBlockPool(SpecialBlockType.WaterLily).Get();
                idle.board = gameBoard;
                idle.x = open.x;
                idle.y = open.y;
                idle.countedAsDestroyed = false;
                idle.view.Position = gameBoard.tilePositions[index];
                gameBoard.SetTileAt(index, idle);
                open.ReturnToPool();
                CreateWaterLilyTurnBackParticles(gameBoard, idle.x, idle.y);
            }
        }

        foreach (var tile in gameBoard.tiles)
        {
            if (tile is WaterLily lily)
            {
                lily.JustActivated = false;
                lily.countedAsDestroyed = false;
            }
        }

        return ValueTask.CompletedTask;
    }

    /// <summary>Plays the closing particles of a water-lily block on cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void CreateWaterLilyTurnBackParticles(GameBoard gameBoard, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        gameBoard.fxPool.Show(EffectNames.WaterLilyTurnBackParticles, gameBoard.GetCellPosition(x, y));
    }

    protected override bool Claims(SpecialBlockType type) => IsLily(type);

    // Explosions hand over idle and open lilies alike, so a blast opens or collects them like a match.
    protected override bool IsLayered(SpecialBlockType type) => true;

    private static bool IsLily(SpecialBlockType type) => type is SpecialBlockType.WaterLily or SpecialBlockType.WaterLilyActive;
}
