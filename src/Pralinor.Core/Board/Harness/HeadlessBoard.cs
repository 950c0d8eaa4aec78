using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// A board with headless stand-ins for everything around it, for tests, tools and benchmarks. The recording
/// stand-ins stay reachable so a caller can look at what the board asked for.
/// </summary>
public sealed partial class HeadlessBoard
{
    private HeadlessBoard(GameBoard board, InMemoryBoardContent content, RecordingBoardPresenter presenter,
        RecordingBoardAdvertising advertising, RecordingBoardTutorials tutorials)
    {
        Board = board;
        Content = content;
        Presenter = presenter;
        Advertising = advertising;
        Tutorials = tutorials;
    }

    public GameBoard Board { get; }

    public GameRuntime Runtime => Board.Runtime;

    public InMemoryBoardContent Content { get; }

    public RecordingBoardPresenter Presenter { get; }

    public RecordingBoardAdvertising Advertising { get; }

    public RecordingBoardTutorials Tutorials { get; }

    /// <summary>The player's saved progress in an in-memory store; the board's booster stock is kept in it.</summary>
    public required PlayerData PlayerData { get; init; }

    /// <summary>The analytics reports the board made.</summary>
    public required RecordingBoardAnalytics Analytics { get; init; }

    /// <summary>
    /// A board of the given level on a headless runtime seeded with <paramref name="seed"/>, built through the
    /// real <see cref="GameBoard.LoadLevel"/> (so the reroll that guarantees a first move may change plain
    /// candies). <paramref name="randomRange"/> replaces the generator for callers that script every draw;
    /// <paramref name="conveyor"/>, if any, replaces the board's own conveyors at every turn end. With
    /// <paramref name="keepLog"/> false the runtime keeps no log (<see cref="GameRuntime.RecordedLog"/> is null).
    /// </summary>
    public static HeadlessBoard Load(Func<Level> levelFactory, int seed = 1,
        Func<GameConfiguration>? configurationFactory = null, Func<IGameMechanic?[]>? createMechanics = null,
        Func<int, int, int>? randomRange = null, IBoardConveyor? conveyor = null, bool keepLog = true)
    {
        var runtime = GameRuntime.CreateHeadless(seed, keepLog);
        var content = new InMemoryBoardContent(levelFactory, configurationFactory);
        var presenter = new RecordingBoardPresenter();
        var advertising = new RecordingBoardAdvertising();
        var tutorials = new RecordingBoardTutorials();
        var gameScene = new RecordingBoardGameScene();
        var playerData = new PlayerData(new MemoryKeyValueStore());
        var analytics = new RecordingBoardAnalytics();
        var services = new BoardServices
        {
            runtime = runtime,
            content = content,
            presenter = presenter,
            advertising = advertising,
            tutorials = tutorials,
            gameScene = gameScene,
            boosterStock = new PlayerDataBoosterStock(playerData),
            analytics = analytics,
            randomRange = randomRange,
            conveyor = conveyor,
        };
        if (createMechanics is not null)
        {
            services.createMechanics = createMechanics;
        }

        var board = new GameBoard(services);
        board.InitializeObjectPools();
        board.LoadLevel();
        var headless = new HeadlessBoard(board, content, presenter, advertising, tutorials)
        {
            GameScene = gameScene,
            PlayerData = playerData,
            Analytics = analytics,
        };
        board.fxPool.Shown += headless.RecordEffect;
        return headless;
    }

    /// <summary>
    /// A board that shows exactly the drawn picture: loaded from it, then every cell set to its drawn piece again
    /// (undoing any reroll), random cells keeping what the load gave them, and the possible swaps recomputed.
    /// The other arguments are those of <see cref="Load"/>.
    /// </summary>
    public static HeadlessBoard FromText(string text, int seed = 1, Func<IGameMechanic?[]>? createMechanics = null,
        Func<GameConfiguration>? configurationFactory = null, Func<int, int, int>? randomRange = null,
        IBoardConveyor? conveyor = null)
    {
        var headless = Load(
            () => TextGrid.Parse(text), seed, configurationFactory, createMechanics, randomRange, conveyor);
        headless.Arrange(text);
        return headless;
    }

    /// <summary>
    /// Sets every cell's piece to the drawn one and recomputes the possible swaps. A "?" cell keeps its piece, and so
    /// does a cell of a multi-cell block already built there, which a fresh piece would cut off from its block.
    /// </summary>
    public void Arrange(string text)
    {
        var drawn = TextGrid.Parse(text);
        if (drawn.width != Board.level.width || drawn.height != Board.level.height)
        {
            throw new ArgumentException(
                "The picture is " + drawn.width + "×" + drawn.height + ", the board " + Board.level.width + "×"
                + Board.level.height + ".", nameof(text));
        }

        for (var y = 0; y < drawn.height; y++)
        {
            for (var x = 0; x < drawn.width; x++)
            {
                var cell = drawn.tiles[x + (y * drawn.width)];
                if (cell is CandyTile { type: CandyType.RandomCandy } || IsLinkedMultiCell(cell, Board.GetTile(x, y)))
                {
                    continue;
                }

                Board.GetTile(x, y)?.ReturnToPool();
                var piece = Board.CreateTileFromLevel(cell, x, y);
                piece?.view.Position = Board.GetCellPosition(x, y);
                Board.SetTile(piece, x, y);
            }
        }

        Board.UpdatePossibleSwaps();
    }

    private bool IsLinkedMultiCell(LevelTile? drawn, Tile? built) =>
        drawn is SpecialBlockTile block && built is SpecialBlock existing && existing.type == block.type
        && Board.IsMoreThanOneSizeTile(existing);
}
