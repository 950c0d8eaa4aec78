using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // The registry's mechanics sorted by the questions asked of them in every cell of every pass. The answers to
    // IsIce, IsObstacle and the multi-cell capability never change after construction, so the lists are built once.
    // The questions are static lambdas handed the cell as an argument: a lambda capturing it would allocate a
    // closure on every call.
    private IGameMechanic[] iceMechanics = [];
    private IGameMechanic[] obstacleMechanics = [];
    private IGameMechanic[] presentMechanics = [];
    private IMoreThanOneTileSizeGameMechanic[] multiCellMechanics = [];

    // The mechanics of each capability the board asks about in every pass, likewise sorted out once.
    private CapableMechanics<IElementGameMechanic> elementMechanics = null!;
    private CapableMechanics<ISpecialBlockGameMechanic> blockMechanics = null!;
    private CapableMechanics<ICollectableGameMechanic> collectableMechanics = null!;
    private CapableMechanics<IBoosterAlteredGameMechanic> boosterAlteredMechanics = null!;
    private IBeforeHandleMatch[] beforeMatchMechanics = [];
    private ICheckBeforeTurnEnd[] turnEndCheckMechanics = [];
    private ITurnEndUpdate[] turnEndUpdateMechanics = [];
    private IGameMechanicDelayAfterDestroy[] delayingMechanics = [];

#pragma warning disable IDE1006 // given names of the game
    /// <summary>True when a mechanic whose layers freeze pieces claims the stored cell: its piece cannot be moved or hinted.</summary>
    public bool isIce(LevelTile? levelTile) =>
        levelTile is not null && iceMechanics.AnyAbout(levelTile, static (mechanic, cell) => mechanic.IsCurrentMechanic(cell));

    /// <summary>True when a mechanic whose pieces shield the layer under them claims the piece.</summary>
    public bool isObstacle(Tile? tile) =>
        tile is not null && obstacleMechanics.AnyAbout(tile, static (mechanic, piece) => mechanic.IsCurrentMechanic(piece));

    /// <summary>
    /// True when some mechanic takes over the exploded piece instead of the board removing it. Only blocks are
    /// asked about; any other piece is asked as none.
    /// </summary>
    public bool isComplexObstacle(Tile? tile) =>
        presentMechanics.AnyAbout(tile as SpecialBlock, static (mechanic, block) => mechanic.IsComplexObstacle(block));
#pragma warning restore IDE1006

    /// <summary>True when a multi-cell mechanic says the piece belongs to a piece larger than one cell.</summary>
    public bool IsMoreThanOneSizeTile(Tile tile) =>
        multiCellMechanics.AnyAbout(tile, static (mechanic, piece) => mechanic.IsMoreThanOneTileSize(piece));

    /// <summary>True when a multi-cell mechanic says the stored cell belongs to a piece larger than one cell.</summary>
    public bool Is4x4LevelTile(LevelTile levelTile) =>
        multiCellMechanics.AnyAbout(levelTile, static (mechanic, cell) => mechanic.IsMoreThanOneTileSize(cell));

    /// <summary>Sorts the registry for the queries above; called once, when the registry has been made.</summary>
    private void SortMechanicsByCapability()
    {
        var present = GameMechanics.OfType<IGameMechanic>().ToArray();
        iceMechanics = [.. present.Where(mechanic => mechanic.IsIce)];
        obstacleMechanics = [.. present.Where(mechanic => mechanic.IsObstacle)];
        presentMechanics = present;
        multiCellMechanics = [.. present.OfType<IMoreThanOneTileSizeGameMechanic>()];
        elementMechanics = new(GameMechanics);
        blockMechanics = new(GameMechanics);
        collectableMechanics = new(GameMechanics);
        boosterAlteredMechanics = new(GameMechanics);
        beforeMatchMechanics = new CapableMechanics<IBeforeHandleMatch>(GameMechanics).All;
        turnEndCheckMechanics = new CapableMechanics<ICheckBeforeTurnEnd>(GameMechanics).All;
        turnEndUpdateMechanics = new CapableMechanics<ITurnEndUpdate>(GameMechanics).All;
        delayingMechanics = new CapableMechanics<IGameMechanicDelayAfterDestroy>(GameMechanics).All;
    }

    /// <summary>The largest delay after destruction of the board's mechanics (see <see cref="MechanicQueries.MaxDelayAfterDestroy"/>).</summary>
    private float MaxDelayAfterDestroy()
    {
        var delay = 0f;
        foreach (var delaying in delayingMechanics)
        {
            delay = Math.Max(delay, delaying.DelayAfterDestroy);
        }

        return delay;
    }
}
