using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Linked obstacles: each idle block turns active at its first hit (counted and scored then), and a group of
/// orthogonally adjacent linked blocks vanishes together at the first check after all of its members are active.
/// Each block shows chain links only towards the members of its group (<see cref="LinkedObstacleSides"/>).
/// </summary>
public sealed class ConnectedObsGameMechanic : BlockMechanic, ICheckBeforeTurnEnd
{
    /// <summary>The pause after each vanishing group, so groups leave one after the other.</summary>
    public const double GroupRemovalSeconds = 0.5;

    // Counts the level resets, so a check still waiting when the level is rebuilt leaves the new level alone.
    private int levelEpoch;

    public override bool IsObstacle => true;

    /// <summary>Linked obstacles keep their state in the grid; a reset only ends any check still waiting.</summary>
    public override void Reset() => levelEpoch++;

    /// <summary>
    /// Gives <paramref name="block"/>, made for cell (<paramref name="x"/>, <paramref name="y"/>) of the stored
    /// <paramref name="level"/>, the links to its group there when it is a linked block; other blocks are left alone.
    /// </summary>
    public static SpecialBlock ShowLinks(SpecialBlock block, Level level, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (IsLinked(block.type))
        {
            block.view.PictureName = PictureNames.LinkedBlock(block.type, LinkedObstacleSides.Of(level, x, y));
        }

        return block;
    }

    /// <summary>
    /// Gives every linked block on the board the picture whose chain links join exactly the linked blocks beside it.
    /// Once the level's blocks are made, a group only changes when a conveyor carries its blocks, and each turn's
    /// check runs after the conveyors.
    /// </summary>
    public static void ShowLinks(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        for (var y = 0; y < gameBoard.level.height; y++)
        {
            for (var x = 0; x < gameBoard.level.width; x++)
            {
                if (gameBoard.GetTile(x, y) is SpecialBlock block && IsLinked(block.type))
                {
                    block.view.PictureName = PictureNames.LinkedBlock(block.type, LinkedObstacleSides.Of(gameBoard, x, y));
                }
            }
        }
    }

    /// <summary>An idle linked block becomes active (its idle type counted and scored, no sound); an active one ignores hits.</summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is SpecialBlock { type: SpecialBlockType.ConnectedObs } block)
        {
            if (BlockSteps.Downgrade(gameBoard, block, blockIdx, SpecialBlockType.ConnectedObsActive) is { } active)
            {
                active.view.PictureName = PictureNames.LinkedBlock(active.type, LinkedObstacleSides.Of(gameBoard, active.x, active.y));
            }
        }
    }

    /// <summary>
    /// Removes every group of linked blocks whose members are all active (effect, pool, empty cell; not counted),
    /// pausing half a second after each. True when a group went, so the board fills the opened cells. A board
    /// without linked blocks answers at once.
    /// </summary>
    public ValueTask<bool> CheckBeforeTurnEnd(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        foreach (var tile in gameBoard.tiles)
        {
            if (tile is SpecialBlock block && IsLinked(block.type))
            {
                ShowLinks(gameBoard);
                return RemoveActiveGroupsAsync(gameBoard);
            }
        }

        return ICheckBeforeTurnEnd.NothingChanged;
    }

    // The lists of a removal: a check runs at every turn end while linked blocks stand, and it waits between groups,
    // so each run takes its own from these and gives them back.
    private readonly Stack<List<Tile>> spareLists = new();

    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Pralinor.Core.Platform.FlowMethodBuilder<>))]
    private async ValueTask<bool> RemoveActiveGroupsAsync(GameBoard gameBoard)
    {
        var epoch = levelEpoch;
        var result = false;
        var all = RentList();
        var group = RentList();
        try
        {
            foreach (var tile in gameBoard.tiles)
            {
                if (tile is SpecialBlock block && IsLinked(block.type))
                {
                    all.Add(block);
                }
            }

            while (all.Count > 0)
            {
                group.Clear();
                GetConnectedObsNeightboursGroup(all[0], all, group);
                RemoveEach(all, group);
                if (!group.TrueForAll(static piece => piece is SpecialBlock { type: SpecialBlockType.ConnectedObsActive }))
                {
                    continue;
                }

                result = true;
                foreach (var piece in group)
                {
                    piece.ShowExplosionFx(gameBoard.fxPool);
                    piece.ReturnToPool();
                    gameBoard.SetTile(null, piece.x, piece.y);
                }

                await gameBoard.Runtime.Scheduler.Delay(GroupRemovalSeconds);
                if (epoch != levelEpoch || gameBoard.IsDestroyed)
                {
                    return false;
                }
            }

            await gameBoard.Runtime.Scheduler.EndOfFrame();
            return result;
        }
        finally
        {
            GiveBack(all);
            GiveBack(group);
        }
    }

    // Keeps the order of what stays, as List.RemoveAll does.
    private static void RemoveEach(List<Tile> from, List<Tile> removed)
    {
        var kept = 0;
        for (var i = 0; i < from.Count; i++)
        {
            if (!removed.Contains(from[i]))
            {
                from[kept++] = from[i];
            }
        }

        from.RemoveRange(kept, from.Count - kept);
    }

    private List<Tile> RentList() => spareLists.TryPop(out var list) ? list : [];

    private void GiveBack(List<Tile> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>
    /// The group of <paramref name="tile"/>: a depth-first flood fill over the pieces of <paramref name="list"/>, in
    /// list order, through orthogonal neighbours, starting with the piece itself and skipping those already added.
    /// </summary>
    public List<Tile> GetConnectedObsNeightboursGroup(Tile tile, List<Tile> list, List<Tile> alreadyAdded)
    {
        ArgumentNullException.ThrowIfNull(tile);
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(alreadyAdded);
        alreadyAdded.Add(tile);
        foreach (var other in list)
        {
            if (!alreadyAdded.Contains(other) && IsSpecialBlockNeighbour(tile, other))
            {
                GetConnectedObsNeightboursGroup(other, list, alreadyAdded);
            }
        }

        return alreadyAdded;
    }

    /// <summary>True for orthogonal neighbours: same column and rows less than 2 apart, or same row and columns less than 2 apart.</summary>
    public static bool IsSpecialBlockNeighbour(Tile b1, Tile b2)
    {
        ArgumentNullException.ThrowIfNull(b1);
        ArgumentNullException.ThrowIfNull(b2);
        return (b1.x == b2.x && Math.Abs(b1.y - b2.y) < 2) || (b1.y == b2.y && Math.Abs(b1.x - b2.x) < 2);
    }

    protected override bool Claims(SpecialBlockType type) => IsLinked(type);

    // Explosions hand over idle and active links alike; only an idle one reacts.
    protected override bool IsLayered(SpecialBlockType type) => true;

    private static bool IsLinked(SpecialBlockType type) => LinkedObstacleSides.IsLinked(type);
}
