/*
 * Pins what loading or restarting a level leaves on the board: mechanics called in a fixed order,
 * one element entry for each cell, the list of collectables still to spawn, backgrounds, cell
 * positions and cleared state. Most tests load a drawn level through HeadlessBoard and inspect the
 * board without playing. Recording mechanics write their calls to a shared log, which exposes the
 * order, and one test plays a move to see that a goal's count stays as it was at the start.
 */
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;
using static Pralinor.Tests.Board.BoardFixtures;

namespace Pralinor.Tests.Board;

public class LevelResetTests
{
    [Fact]
    public void Mechanics_are_reset_first_create_elements_in_cell_order_and_finish_set_up_before_the_move_search()
    {
        var log = new List<string>();
        var ice = new RecordingMechanic("ice", log) { elements = [ElementType.Ice] };
        var layers = new RecordingMechanic("layers", log) { elements = [ElementType.Ice, ElementType.Honey] };
        var level = TextGrid.Parse("R@Honey G@Ice B\nY@Ice P O@Honey");
        // Index 4 is cell (1,1) on a board three wide, since 1 × 3 + 1 = 4. It stands for a stored
        // level that has no tile there.
        level.tiles[4] = null;
        var seenAtSetUp = "";
        // Runs inside OnAfterLevelReset and notes what a mechanic finds at that moment, as the
        // finished board would no longer show it.
        layers.afterReset = board => seenAtSetUp =
            "elements " + board.tileElements.Count + ", swaps " + board.possibleSwaps.Count
            + ", stored null " + (board.level.tiles[4] is null) + ", last piece " + TextGrid.PieceToken(board.GetTile(2, 1));

        var board = HeadlessBoard.Load(
            () => level, 1, createMechanics: () => MechanicQueriesTests.Registry((0, ice), (17, layers))).Board;

        // Both mechanics accept ice, yet cells 1 and 3 go to the one in slot 0, ahead of slot 17.
        // Cells 2 and 4 have no element and cause no call.
        Assert.Equal(
            [
                "ice Reset", "layers Reset",
                "layers CreateElement 0", "ice CreateElement 1", "ice CreateElement 3", "layers CreateElement 5",
                "ice OnAfterLevelReset", "layers OnAfterLevelReset",
            ],
            log);
        // At this point the pieces and all six element entries are in place, but no swaps have
        // been searched and the null tile is still null. The assertions below show it replaced by
        // an EmptyTile once loading is over.
        Assert.Equal("elements 6, swaps 0, stored null True, last piece O", seenAtSetUp);
        Assert.IsType<EmptyTile>(board.level.tiles[4]);
        Assert.Equal(ElementType.None, board.level.tiles[4]!.elementType);
    }

    [Fact]
    public void A_goal_that_counts_the_level_s_layers_counts_them_as_the_level_starts_not_after_the_first_move()
    {
        // The red row clears two of the three syrup layers; the third lies far from it.
        const string Picture = """
            R@Syrup1 R@Syrup1 G B
            G B R G
            B@Syrup1 Y O Y
            """;
        // With an amount of 0, the target has to come from the layers in the level, which is why
        // GetCount is expected to give 3.
        var goal = new CollectElementGoal { elementType = ElementType.Syrup1, amount = 0 };
        var headless = HeadlessBoard.Load(() =>
        {
            // Each read parses a new level but puts the same goal into it, so the test can
            // question the goal the board uses.
            var level = TextGrid.Parse(Picture);
            level.goals = [goal];
            return level;
        });
        headless.Arrange(Picture);
        var board = headless.Board;

        // Lifts the red at (2,1) into the top row, which completes three reds over the two syrup
        // cells there.
        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        Assert.Equal(3, goal.GetCount(board.level));
        // Candies that fall afterwards may happen to clear the third layer, so completion is
        // compared with the number collected instead of a fixed answer.
        Assert.Equal(board.gameState.collectedElements.GetValueOrDefault(ElementType.Syrup1) == 3, goal.IsComplete(board.gameState, board.level));
    }

    [Fact]
    public void Each_cell_gets_its_element_or_none_and_conveyors_need_no_mechanic()
    {
        var log = new List<string>();
        var ice = new RecordingMechanic("ice", log) { elements = [ElementType.Ice] };

        var board = HeadlessBoard.Load(
            () => TextGrid.Parse("R@Ice G@TransporterClockwise B@Honey\nY P O"),
            1,
            createMechanics: () => MechanicQueriesTests.Registry((0, ice))).Board;

        Assert.Equal(ElementType.Ice, board.GetTileElement(0, 0)!.type);
        Assert.Equal(ElementType.TransporterClockwise, board.GetTileElement(1, 0)!.type);
        // Honey has no mechanic in this registry: the cell keeps its stored layer but gets no object.
        Assert.Null(board.GetTileElement(2, 0));
        Assert.Null(board.GetTileElement(0, 1));
        // Cells without an object still have a null entry, which keeps an element's index equal to
        // its cell's index.
        Assert.Equal(6, board.tileElements.Count);
    }

    /// <summary>
    /// With no entry, or with two, the elements of all later cells would be stored under the wrong
    /// index, so loading has to stop with an error.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_element_mechanic_must_add_exactly_one_entry(int added)
    {
        var ice = new RecordingMechanic("ice", []) { elements = [ElementType.Ice], elementsPerCell = added };

        // The mechanic breaks the rule at the first cell, which is why the message names cell 0.
        var error = Assert.Throws<InvalidOperationException>(() => HeadlessBoard.Load(
            () => TextGrid.Parse("R@Ice G B"), 1, createMechanics: () => MechanicQueriesTests.Registry((0, ice))));

        Assert.Contains("exactly one element for cell 0", error.Message, StringComparison.Ordinal);
    }

    public static TheoryData<Action<Level>, string, CollectableType[]> CollectableCases => new()
    {
        // Three cherries asked for, one already on the board: two more may spawn.
        { _ => { }, "(Cherry)", [CollectableType.Cherry, CollectableType.Cherry] },
        { level => level.stopDropCherryCollectable = true, "(Cherry)", [] },
        // Placed collectables count by family against the spawn list.
        { level => Goal(level, CollectableType.MultilayerCollectableLayer1, 2), "(MultilayerCollectableLayer2)",
            [CollectableType.Cherry, CollectableType.Cherry, CollectableType.Cherry, CollectableType.MultilayerCollectableLayer1] },
        // The drop-layer collectable named by the level flag is never used up, even by a placed one of its family.
        { level => level.dropMultilayerCollectable = true, "(MultilayerCollectableWithDropLayer1)",
            [CollectableType.Cherry, CollectableType.Cherry, CollectableType.Cherry, CollectableType.MultilayerCollectableWithDropLayer3] },
        // New layered collectables spawn fully layered, and only when the level lets them drop.
        { level => Goal(level, CollectableType.NewMultilayerCollectableLayer1, 2), "R",
            [CollectableType.Cherry, CollectableType.Cherry, CollectableType.Cherry] },
        { level => { Goal(level, CollectableType.NewMultilayerCollectableLayer1, 2); level.dropNewMultilayerCollectable = true; }, "R",
            [CollectableType.Cherry, CollectableType.Cherry, CollectableType.Cherry,
                CollectableType.NewMultilayerCollectableLayer3, CollectableType.NewMultilayerCollectableLayer3] },
        // Movable water lilies are never spawned.
        { level => Goal(level, CollectableType.MovableWaterlilly, 2), "R",
            [CollectableType.Cherry, CollectableType.Cherry, CollectableType.Cherry] },
    };

    [Theory]
    [MemberData(nameof(CollectableCases))]
    public void The_spawn_list_holds_the_collectables_still_to_come(Action<Level> setUp, string placed, CollectableType[] expected)
    {
        var level = TextGrid.Parse("G B " + placed + "\nY P O");
        // Every case starts from three cherries asked for, and they lead the expected lists
        // because this goal is added first. The case's own goals and flags come after it, before
        // the level is loaded.
        Goal(level, CollectableType.Cherry, 3);
        setUp(level);

        var board = HeadlessBoard.Load(() => level, 1).Board;

        Assert.Equal(expected, board.eligibleCollectables);
    }

    [Fact]
    public void Holes_have_no_background_and_empty_cells_a_background_without_a_piece()
    {
        var board = Grid("R # .\nG B Y");

        // Sorted because the order in which the pool handed out its tiles is not part of the
        // check.
        var dark = board.tilePool.darkBackgroundPool.Taken.Select(cell => (cell.x, cell.y)).Order();
        var light = board.tilePool.lightBackgroundPool.Taken.Select(cell => (cell.x, cell.y)).Order();

        // Cells whose x + y is even are dark and the others light. (1,0) would be light, but it is
        // the hole and appears in neither list.
        Assert.Equal([(0, 0), (1, 1), (2, 0)], dark);
        Assert.Equal([(0, 1), (2, 1)], light);
        // Neither the empty cell nor the hole has a piece, so the background is what tells them
        // apart here.
        Assert.Null(board.GetTile(2, 0));
        Assert.Null(board.GetTile(1, 0));
    }

    [Fact]
    public void Cells_are_laid_out_one_world_unit_apart_around_the_centre()
    {
        var board = Grid("R G B\nY P O");

        // Positions run row by row from the top. Three columns give x from -1 to 1 and two rows
        // give y of 0.5 and -0.5, so the middle of the board lies at the origin.
        Assert.Equal(
            [new(-1f, 0.5f, 0f), new(0f, 0.5f, 0f), new(1f, 0.5f, 0f), new(-1f, -0.5f, 0f), new(0f, -0.5f, 0f), new(1f, -0.5f, 0f)],
            board.tilePositions);
        Assert.Equal((1f, 1f), (board.tileW, board.tileH));
    }

    [Fact]
    public void A_restart_reads_the_level_again_and_resets_the_state_and_pools()
    {
        var headless = HeadlessBoard.FromText("R G B Y\nY R G B\nB Y R G", 2);
        var board = headless.Board;
        var oldPieces = board.tiles.ToArray();
        // From here to the awarding calls, the state is changed away from its starting values, so
        // that each value checked below must have been reset by the restart.
        board.UpdateScore(120);
        board.SetMovesLeft(3);
        board.LockInput();
        board.MarkAwardingRunning();
        board.AllowAwardingSkip();
        board.RememberMovesLeftOnWin();
        // Drops the requests of the first load, so that those read below come from the restart.
        headless.Presenter.Clear();

        board.ResetLevelData();

        // One read for the first load and one for the restart: the level is not kept and used
        // again.
        Assert.Equal(2, headless.Content.levelReads);
        Assert.Equal(2, headless.Advertising.interstitialPreloads);
        Assert.Equal((0, 20, 0), (board.gameState.score, board.currentLimit, board.remainedMoves));
        Assert.False(board.inputLocked || board.currentlyAwarding || board.canSkipAwarding);
        Assert.Equal(["ShowBoosters 1", "ShowLevel 1", "ShowLimit 20", "ShowScore 0"], headless.Presenter.Requests.Take(4));
        Assert.StartsWith("FitCamera", headless.Presenter.Requests[4], StringComparison.Ordinal);
        // Every candy out of a pool is on the board: the previous level's pieces went back.
        Assert.Equal(12, board.tilePool.Pools.Sum(pool => pool.TakenObjects.OfType<Candy>().Count()));
        // A piece that went back may have been taken out again for the new board, so each old
        // piece must be in a pool or on the board.
        Assert.All(oldPieces, piece => Assert.True(piece!.IsInPool || board.tiles.Contains(piece)));
    }

    private static void Goal(Level level, CollectableType type, int amount) =>
        level.goals.Add(new CollectCollectableGoal { collectableType = type, amount = amount });
}
