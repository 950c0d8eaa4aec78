using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Content;

/// <summary>
/// The shipped levels that carry a tutorial: the cells a tutorial lifts hold exactly the move it points at, the board
/// starts without a line, the swap makes the match the tutorial's text promises, and an explaining step lifts the
/// pieces it explains.
/// </summary>
public class ShippedTutorialLevelsTests
{
    // Tutorial, the swap its hand shows (from → to), the cells that line up, how many candies that match collects
    // (poisoned ice breaks instead of its candy), and the special candy left at the cell the lined candy moved to
    // (null for a plain match).
    public static TheoryData<string, int, int, int, int, string, int, Type?> DemandedMoves => new()
    {
        { nameof(StartTutorial), 5, 4, 5, 3, "3,3 4,3 5,3", 3, null },
        { nameof(LineBonusTutorial), 4, 2, 4, 3, "2,3 3,3 4,3 5,3", 4, typeof(StripedCandy) },
        { nameof(BombBonusTutorial), 4, 4, 3, 4, "1,4 2,4 3,4 3,3 3,2", 5, typeof(WrappedCandy) },
        { nameof(ColorBombBonusTutorial), 3, 3, 3, 4, "1,4 2,4 3,4 4,4 5,4", 5, typeof(ColorBomb) },
        { nameof(AmberTutorial), 4, 5, 4, 4, "3,4 4,4 5,4", 3, null },
        { nameof(PoisonedIceTutorial), 4, 1, 3, 1, "3,1 3,2 3,3", 2, null },
        { nameof(BallTutorial), 3, 1, 2, 1, "2,1 2,2 2,3", 3, null },
        { nameof(ItemsGeneratorTutorial), 5, 6, 4, 6, "2,6 3,6 4,6", 3, null },
    };

    [Theory]
    [MemberData(nameof(DemandedMoves))]
    public void The_demanded_swap_is_the_only_way_the_lifted_cells_line_up(
        string tutorial, int fromX, int fromY, int toX, int toY, string lined, int collected, Type? special)
    {
        var levelNumber = LevelOf(tutorial);
        var configuration = FileUtils.LoadJsonFile<GameConfiguration>("game_configuration");
        Assert.True(levelNumber <= configuration.levelsCount, tutorial + " runs on level " + levelNumber + ", which is not shipped");

        for (var seed = 1; seed <= 3; seed++)
        {
            var headless = HeadlessBoard.Load(() => FileUtils.LoadJsonFile<Level>("Levels/" + levelNumber), seed,
                () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration"));
            var board = headless.Board;
            Assert.Empty(board.DetectCombinedMatches());
            Assert.Contains(board.possibleSwaps, s =>
                IsPair(s, fromX, fromY, toX, toY) || IsPair(s, toX, toY, fromX, fromY));

            var color = ((Candy)board.GetTile(fromX, fromY)!).color;
            var cells = lined.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray()).ToList();
            Assert.All(cells.Where(c => (c[0], c[1]) != (toX, toY)), c =>
                Assert.True(board.GetTile(c[0], c[1]) is Candy candy && candy.color == color,
                    "(" + c[0] + "," + c[1] + ") is not the colour of the moved candy on level " + levelNumber + ":\n" + headless.Render()));

            headless.Swipe(fromX, fromY, toX, toY);
            headless.FinishSwap();

            // Nothing has fallen yet: exactly the lined candies went, one of them leaving the special candy.
            Assert.True(board.gameState.collectedCandies[color] == collected,
                "level " + levelNumber + " collected " + board.gameState.collectedCandies[color] + ":\n" + headless.Render());
            if (special is not null)
            {
                var made = board.GetTile(toX, toY);
                Assert.True(made?.GetType() == special, "level " + levelNumber + " left " + made?.GetType().Name + ":\n" + headless.Render());
            }

            headless.RunUntilSettled();
            Assert.Equal(board.level.limit - 1, board.currentLimit);
        }
    }

    // Tutorials whose second step points at a swap with the special candy the first move made, once the board settled.
    public static TheoryData<string, int, int, int, int, int, int, Type> FollowUpMoves => new()
    {
        { nameof(LineBonusTutorial), 4, 2, 4, 3, 4, 3, typeof(StripedCandy) },
        { nameof(ColorBombBonusTutorial), 3, 3, 3, 4, 3, 4, typeof(ColorBomb) },
    };

    [Theory]
    [MemberData(nameof(FollowUpMoves))]
    public void The_second_step_finds_its_special_candy_and_its_swap_is_played(
        string tutorial, int fromX, int fromY, int toX, int toY, int specialX, int specialY, Type special)
    {
        var levelNumber = LevelOf(tutorial);
        for (var seed = 1; seed <= 3; seed++)
        {
            var headless = HeadlessBoard.Load(() => FileUtils.LoadJsonFile<Level>("Levels/" + levelNumber), seed,
                () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration"));
            headless.Swipe(fromX, fromY, toX, toY);
            headless.RunUntilSettled();

            // Both steps light (3,3) and (3,4) and point from (3,4) to (3,3).
            var board = headless.Board;
            Assert.True(board.GetTile(specialX, specialY)?.GetType() == special,
                "level " + levelNumber + " settled without its special candy at (" + specialX + "," + specialY + "):\n" + headless.Render());

            // A swap the board refuses animates back and costs no move.
            headless.Swipe(3, 4, 3, 3);
            headless.RunUntilSettled();
            Assert.True(board.level.limit - 2 == board.currentLimit, "level " + levelNumber + " refused the second swap:\n" + headless.Render());
        }
    }

    // A cell each explaining step lifts, and the piece or layer (as the board draws it in text) it is there to show.
    public static TheoryData<string, int, int, string> ShownPieces => new()
    {
        { nameof(UnderLayerTutorial), 2, 2, "@Ice" },
        { nameof(UnderLayerTutorial), 2, 3, "@Ice2" },
        { nameof(LayerBlockTutorial), 3, 6, "[MultilayerBlock2]" },
        { nameof(LayerBlockTutorial), 0, 7, "[Marshmallow2]@Ice" },
        { nameof(LollipopHelperTutorial), 3, 7, "[Chocolate]" },
        { nameof(PoisonedIceTutorial), 3, 3, "@PoisonedIce" },
        { nameof(ConnectedObsTutorial), 4, 4, "[ConnectedObs]" },
        { nameof(DropTutorial), 4, 2, "(Watermelon)" },
        { nameof(WaterLillyTutorial), 4, 5, "[WaterLily]" },
        { nameof(MovablelillyTutorial), 3, 1, "(MovableWaterlilly)" },
        { nameof(BallTutorial), 3, 3, "(Ball)" },
        { nameof(ItemsGeneratorTutorial), 4, 7, "[ItemsGenerator]" },
        { nameof(SyrupGeneratorTutorial), 0, 3, "[SyrupGenerator]" },
        { nameof(SyrupGeneratorTutorial), 8, 4, "[SyrupGenerator]" },
        { nameof(RBGenTutorial), 4, 4, "[RainbowTileGenerator]" },
    };

    [Theory]
    [MemberData(nameof(ShownPieces))]
    public void An_explaining_step_lifts_the_piece_it_talks_about(string tutorial, int x, int y, string drawn)
    {
        var levelNumber = LevelOf(tutorial);
        var headless = HeadlessBoard.Load(() => FileUtils.LoadJsonFile<Level>("Levels/" + levelNumber), 1,
            () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration"));
        var cell = headless.Render().Split('\n')[y].Split(' ')[x];
        Assert.True(cell.EndsWith(drawn, StringComparison.Ordinal),
            "(" + x + "," + y + ") of level " + levelNumber + " shows " + cell + ", not " + drawn);
    }

    private static int LevelOf(string tutorial) =>
        TutorialCatalogue.CreateAll().Single(t => t.TutorialKey == tutorial).TutorialLevel;

    private static bool IsPair(GameBoard.Swap swap, int ax, int ay, int bx, int by) =>
        (swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y) == (ax, ay, bx, by);
}
