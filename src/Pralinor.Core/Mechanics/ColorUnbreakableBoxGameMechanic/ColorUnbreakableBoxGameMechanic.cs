using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Colour collection boxes: 2 × 2 groups of cells (types 18 to 23) that never take damage and open once the
/// player has collected the level's quota of candies of their colour. The mechanic claims no piece; it lays an
/// overlay with a counter over each box when the level is built and clears the boxes whose quota is met after
/// every settled cascade. Nothing of a box is counted or scored.
/// </summary>
public sealed class ColorUnbreakableBoxGameMechanic : IGameMechanic, ISpecialBlockGameMechanic,
    IMoreThanOneTileSizeGameMechanic, IAfterLevelReset, ICheckBeforeTurnEnd
{
    public const string DestroyTrigger = "Destroy";

    /// <summary>How long an overlay's "Destroy" animation plays before it goes back to its pool.</summary>
    public const double DestroySeconds = 0.5;

    /// <summary>The overlays placed for the level in play, in the order they were placed.</summary>
#pragma warning disable IDE1006 // a given name of the game
    public readonly List<UnbreakableCollectionOverlay> unbreakable4x4Tiles = [];
#pragma warning restore IDE1006

    // Counts the level resets, so a check still waiting when the level is rebuilt leaves the new level alone.
    private int levelEpoch;

    public bool IsIce => false;

    public bool IsObstacle => true;

    public bool IsComplexObstacle(Tile? tile) => false;

    public bool IsCurrentMechanic(LevelTile levelTile) => false;

    public bool IsCurrentMechanic(Tile tile) => false;

    /// <summary>The overlays of the last level went back with the board's pools; only the list is forgotten.</summary>
    public void Reset()
    {
        unbreakable4x4Tiles.Clear();
        levelEpoch++;
    }

    /// <summary>Collection boxes take no damage, so a hit changes nothing.</summary>
    public void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
    }

    public bool IsMoreThanOneTileSize(Tile tile) => tile is Unbreakable block && IsCollectionBox(block.type);

    public bool IsMoreThanOneTileSize(LevelTile tile) => tile is SpecialBlockTile block && IsCollectionBox(block.type);

    /// <summary>
    /// Gives every multi-cell piece its stored type, makes the four cells of each collection box indestructible,
    /// and places one overlay with its counter on the centre of each box. A box's anchor is its top-left cell: the
    /// first collection cell in row-major order that no box found before it covers.
    /// </summary>
    public void OnAfterLevelReset(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var level = gameBoard.level;
        var anchors = new List<(int x, int y, SpecialBlockType type)>();
        // Cells already covered by a box found earlier: boxes laid side by side each keep their own four cells.
        var covered = new HashSet<int>();
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (gameBoard.GetLevelTile(x, y) is not SpecialBlockTile stored || !gameBoard.Is4x4LevelTile(stored)
                    || gameBoard.GetTile(x, y) is not SpecialBlock piece)
                {
                    continue;
                }

                piece.type = stored.type;
                if (!IsCollectionBox(piece.type))
                {
                    continue;
                }

                piece.destructable = false;
                if (covered.Add(x + (y * level.width)))
                {
                    anchors.Add((x, y, piece.type));
                    covered.UnionWith([x + 1 + (y * level.width), x + ((y + 1) * level.width), x + 1 + ((y + 1) * level.width)]);
                }
            }
        }

        unbreakable4x4Tiles.Clear();
        foreach (var (x, y, type) in anchors)
        {
            var overlay = gameBoard.tilePool.GetUnbreakableCollectionPool(type).Get();
            overlay.board = gameBoard;
            overlay.x = x;
            overlay.y = y;
            overlay.view.Position = BoxCentre(gameBoard, x, y);
            overlay.view.Size = new Vector2(gameBoard.tileW * 2, gameBoard.tileH * 2);
            // Over the four cell pieces of the box, under anything flying across the board.
            overlay.view.SortingOrder = 1;
            overlay.counter.view.Position = new Vector3(0, -gameBoard.tileH * Unbreakable4x4Count.BadgeDrop, 0);
            overlay.counter.view.Size = new Vector2(gameBoard.tileW, gameBoard.tileH) * Unbreakable4x4Count.TextHeight;
            overlay.counter.view.SortingOrder = overlay.view.SortingOrder + 1;
            if (overlay.counter.view.Tree is null)
            {
                gameBoard.Runtime.View.Add(overlay.counter.view);
            }

            overlay.counter.Refresh(gameBoard.level, gameBoard.gameState);
            if (IsCollectionBox(overlay.type))
            {
                unbreakable4x4Tiles.Add(overlay);
            }
        }
    }

    /// <summary>
    /// For each colour, in colour order, whose quota is above 0 and reached: empties the cells of its boxes and
    /// lets their overlays play "Destroy" for half a second before they go back. True when an overlay went, so
    /// the board runs another gravity pass to fill the opened cells. Refreshes the remaining counters. A board
    /// without collection boxes answers at once.
    /// </summary>
    public ValueTask<bool> CheckBeforeTurnEnd(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        return unbreakable4x4Tiles.Count > 0 || HoldsCollectionBoxCell(gameBoard)
            ? OpenReachedBoxesAsync(gameBoard)
            : ICheckBeforeTurnEnd.NothingChanged;
    }

    private static bool HoldsCollectionBoxCell(GameBoard gameBoard)
    {
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is Unbreakable block && IsCollectionBox(block.type))
            {
                return true;
            }
        }

        return false;
    }

    // Every colour, in order, made once: the boxes are checked at every turn end.
    private static readonly CandyColor[] Colors = Enum.GetValues<CandyColor>();

    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Pralinor.Core.Platform.FlowMethodBuilder<>))]
    private async ValueTask<bool> OpenReachedBoxesAsync(GameBoard gameBoard)
    {
        var epoch = levelEpoch;
        var result = false;
        foreach (var color in Colors)
        {
            var quota = Unbreakable4x4Count.Quota(gameBoard.level, color);
            var collected = gameBoard.gameState.collectedCandies.GetValueOrDefault(color);
            if (quota <= 0 || collected < quota)
            {
                continue;
            }

            var type = GetUnbreakable4x4TypeByColor(color);
            RemoveBoxCells(gameBoard, type);
            var opened = unbreakable4x4Tiles.FindAll(overlay => overlay.type == type);
            foreach (var overlay in opened)
            {
                overlay.counter.Refresh(gameBoard.level, gameBoard.gameState);
                overlay.view.SetTrigger(DestroyTrigger);
                await gameBoard.Runtime.Scheduler.Delay(DestroySeconds);
                if (epoch != levelEpoch || gameBoard.IsDestroyed)
                {
                    return false;
                }

                if (!overlay.IsInPool)
                {
                    overlay.ReturnToPool();
                }

                result = true;
            }

            unbreakable4x4Tiles.RemoveAll(opened.Contains);
        }

        foreach (var overlay in unbreakable4x4Tiles)
        {
            overlay.counter.Refresh(gameBoard.level, gameBoard.gameState);
        }

        await gameBoard.Runtime.Scheduler.EndOfFrame();
        return result;
    }

    /// <summary>The collection box type of a colour; any other value gives the plain unbreakable block.</summary>
    public static SpecialBlockType GetUnbreakable4x4TypeByColor(CandyColor color) => color switch
    {
        CandyColor.Blue => SpecialBlockType.UnbreakableCollectionBlue,
        CandyColor.Green => SpecialBlockType.UnbreakableCollectionGreen,
        CandyColor.Orange => SpecialBlockType.UnbreakableCollectionOrange,
        CandyColor.Purple => SpecialBlockType.UnbreakableCollectionPurple,
        CandyColor.Red => SpecialBlockType.UnbreakableCollectionRed,
        CandyColor.Yellow => SpecialBlockType.UnbreakableCollectionYellow,
        _ => SpecialBlockType.Unbreakable,
    };

    private static bool IsCollectionBox(SpecialBlockType type) =>
        type is >= SpecialBlockType.UnbreakableCollectionRed and <= SpecialBlockType.UnbreakableCollectionPurple;

    // Half a cell right and half a cell down from the anchor; rows are laid out downwards as y decreases.
    private static Vector3 BoxCentre(GameBoard gameBoard, int x, int y) =>
        gameBoard.GetCellPosition(x, y) + new Vector3(gameBoard.tileW / 2, -gameBoard.tileH / 2, 0);

    private static void RemoveBoxCells(GameBoard gameBoard, SpecialBlockType type)
    {
        for (var index = 0; index < gameBoard.tiles.Count; index++)
        {
            if (gameBoard.tiles[index] is Unbreakable block && block.type == type)
            {
                block.ReturnToPool();
                gameBoard.SetTile(null, block.x, block.y);
            }
        }
    }
}
