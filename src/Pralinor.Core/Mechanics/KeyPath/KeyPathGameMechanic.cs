using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A chain of path segments ending in a key. Segments go only from a free end of the chain, one per end and per
/// resolution pass; the key goes only once no segment touches it, and then flies to the goal panel.
/// </summary>
public sealed class KeyPathGameMechanic : IGameMechanic, ISpecialBlockGameMechanic, IAfterLevelReset, IBeforeHandleMatch
{
    /// <summary>How long the taken key flies to the goal panel.</summary>
    public const double KeyFlightSeconds = 0.5;

    // The four neighbours in the order the counts and the first-neighbour lookup examine them: up, down, right, left.
    private static readonly (int dx, int dy)[] NeighbourOrder = [(0, -1), (0, 1), (1, 0), (-1, 0)];

    // The connectors 0-3 with the cells they point at: left, right, up, down.
    private static readonly (int dx, int dy)[] ConnectionOrder = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    public bool IsIce => false;

    public bool IsObstacle => true;

    /// <summary>Every key-path piece is handed to this mechanic, never removed by the board.</summary>
    public bool IsComplexObstacle(Tile? tile) => tile is not null && IsCurrentMechanic(tile);

    public bool IsCurrentMechanic(LevelTile levelTile) => levelTile is SpecialBlockTile block && Claims(block.type);

    public bool IsCurrentMechanic(Tile tile) => tile is SpecialBlock block && Claims(block.type);

    /// <summary>The key path keeps no state of its own between levels.</summary>
    public void Reset()
    {
    }

    /// <summary>
    /// A hit on a segment takes it only at a free end (at most one key-path neighbour) and when no neighbour of it
    /// went in this pass; its first neighbour is then held for the rest of the pass. A hit on the key takes it only
    /// when no key-path piece touches it; it flies to the goal panel. Each taken piece is counted and scored.
    /// </summary>
    public void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not KeyPathBlock block || block.NeightbourhoodWasDestroyed)
        {
            return;
        }

        if (block.type == SpecialBlockType.KeyPath)
        {
            DestroySegment(gameBoard, block, blockIdx);
        }
        else if (block.type == SpecialBlockType.KeyPathKey && KeyPathNeighbourCount(gameBoard, block) == 0)
        {
            TakeKey(gameBoard, block, blockIdx);
        }
    }

    /// <summary>Once the board is built: the pictures of the free ends, then every piece's neighbours and connectors.</summary>
    public void OnAfterLevelReset(GameBoard gameBoard)
    {
        CheckKeyPath(gameBoard);
        UpdateKeyPath(gameBoard);
    }

    /// <summary>Before every match pass that follows a fall: the held pieces are released and the free ends shown.</summary>
    public void onBeforeHandleMatch(GameBoard gameBoard) => CheckKeyPath(gameBoard);

    /// <summary>
    /// For every key-path piece: clears its hold, and shows the blocked picture for a segment with two or more
    /// key-path neighbours or a key with any, else the destroyable picture, playing "keyPathActivatePool" when the
    /// piece turns destroyable.
    /// </summary>
    public static void CheckKeyPath(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is not KeyPathBlock block || !Claims(block.type))
            {
                continue;
            }

            block.NeightbourhoodWasDestroyed = false;
            var count = KeyPathNeighbourCount(gameBoard, block);
            var blocked = block.type == SpecialBlockType.KeyPath ? count >= 2 : count >= 1;
            if (blocked)
            {
                block.view.PictureName = block.notActivatedSprite;
            }
            else if (block.view.PictureName != block.activatedSprite)
            {
                block.view.PictureName = block.activatedSprite;
                gameBoard.fxPool.Show(EffectNames.KeyPathActivate, gameBoard.GetCellPosition(block.x, block.y));
            }
        }
    }

    /// <summary>For every key-path piece, left, right, up, down: a key-path neighbour is remembered and its connector shown; other connectors are hidden.</summary>
    public static void UpdateKeyPath(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var pitch = new Vector2(gameBoard.tileW, gameBoard.tileH);
        foreach (var piece in gameBoard.tiles)
        {
            if (piece is not KeyPathBlock block || !Claims(block.type))
            {
                continue;
            }

            block.EnsureConnections(gameBoard.Runtime.View, pitch);
            for (var connection = 0; connection < ConnectionOrder.Length; connection++)
            {
                var (dx, dy) = ConnectionOrder[connection];
                if (gameBoard.GetTile(block.x + dx, block.y + dy) is KeyPathBlock neighbour && Claims(neighbour.type))
                {
                    block.AddNeightbour(neighbour);
                    block.SetConnectionState(connection, true);
                }
                else
                {
                    block.SetConnectionState(connection, false);
                }
            }
        }
    }

    /// <summary>How many of the four neighbour cells (up, down, right, left) hold a key-path segment or key.</summary>
    public static int KeyPathNeighbourCount(GameBoard gameBoard, Tile tile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(tile);
        var count = 0;
        foreach (var (dx, dy) in NeighbourOrder)
        {
            if (IsKeyPathPiece(gameBoard.GetTile(tile.x + dx, tile.y + dy)))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first neighbour (up, down, right, left) that is a key-path segment or key; none when there is none.</summary>
    public static KeyPathBlock? GetKeyPathNeighbour(GameBoard gameBoard, Tile tile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(tile);
        foreach (var (dx, dy) in NeighbourOrder)
        {
            if (gameBoard.GetTile(tile.x + dx, tile.y + dy) is KeyPathBlock neighbour && Claims(neighbour.type))
            {
                return neighbour;
            }
        }

        return null;
    }

    private static bool Claims(SpecialBlockType type) => type is SpecialBlockType.KeyPath or SpecialBlockType.KeyPathKey;

    private static bool IsKeyPathPiece(Tile? tile) => tile is SpecialBlock block && Claims(block.type);

    private static void DestroySegment(GameBoard gameBoard, KeyPathBlock segment, int blockIdx)
    {
        if (KeyPathNeighbourCount(gameBoard, segment) > 1)
        {
            return;
        }

        GetKeyPathNeighbour(gameBoard, segment)?.NeightbourhoodWasDestroyed = true;
        BlockSteps.CountAndScore(gameBoard, segment);
        segment.ShowExplosionFx(gameBoard.fxPool);
        gameBoard.SetTileAt(blockIdx, null);
        segment.UpdateConnection(gameBoard);
        segment.ReturnToPool();
    }

    private static void TakeKey(GameBoard gameBoard, KeyPathBlock key, int blockIdx)
    {
        BlockSteps.CountAndScore(gameBoard, key);
        gameBoard.SetTileAt(blockIdx, null);
        gameBoard.FlyToGoalPanel(key, KeyFlightSeconds);
    }
}
