using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Content;

/// <summary>
/// The shipped levels that carry a tutorial which demands a swap: the cells the tutorial lifts hold exactly the
/// move it points at, the board starts without a line, and the swap makes the match the tutorial's text promises.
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

    private static int LevelOf(string tutorial) =>
        TutorialCatalogue.CreateAll().Single(t => t.TutorialKey == tutorial).TutorialLevel;

    private static bool IsPair(GameBoard.Swap swap, int ax, int ay, int bx, int by) =>
        (swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y) == (ax, ay, bx, by);
}
