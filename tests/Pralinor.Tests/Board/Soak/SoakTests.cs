/*
 * Plays long seeded games on many board shapes and lets SettledBoardChecks judge the board after
 * each turn. For each seed the test builds a fresh board, starts it, runs it until settled, then
 * repeats: choose a move, swipe, run until settled, check. Moves come from a random pick of usable
 * swaps, from the greedy bot or from AnyNeighbourDrag. The checks depend on the run until settled
 * coming first. Combos are counted over all seeds of a shape, so that a soak without any fails
 * too.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Soak;

/// <summary>
/// Many turns of random moves over many seeds and board shapes, with every rule of a settled board checked after
/// each turn. Of every five moves two are random usable swaps, two the greedy bot's (which seeks combos and special
/// candies, so their turns are soaked too) and one a drag onto a random neighbour, which the board may refuse.
/// </summary>
public sealed class SoakTests
{
    /// <summary>
    /// Seeds run from 1 to 60, so a shape with 50 turns plays 3000 turns, and the chocolate shape
    /// with 12 turns plays 720.
    /// </summary>
    private const int Seeds = 60;
    private const int TurnsPerSeed = 50;

    /// <summary>
    /// Each row gives the name used in failure messages, the picture, how many colours are
    /// available and the turns per seed.
    /// </summary>
    public static TheoryData<string, string, int, int> Boards => new()
    {
        { "5 × 5, three colours", Picture(5, 5), 3, TurnsPerSeed },
        { "6 × 6, four colours", Picture(6, 6), 4, TurnsPerSeed },
        { "7 × 7, five colours", Picture(7, 7), 5, TurnsPerSeed },
        { "9 × 9, six colours", Picture(9, 9), 6, TurnsPerSeed },
        { "8 × 5, five colours", Picture(8, 5), 5, TurnsPerSeed },
        {
            "7 × 7 with holes, four colours",
            """
            # ? ? ? ? ? #
            ? ? ? # ? ? ?
            ? ? ? # ? ? ?
            ? ? ? ? ? ? ?
            ? # ? ? ? # ?
            ? ? ? ? ? ? ?
            # ? ? ? ? ? #
            """, 4, TurnsPerSeed
        },
        {
            "6 × 6 drawn with special candies, five colours",
            """
            R G Bh Y P G
            G CB R Gw Y R
            Pv Y G R B Yh
            B R Ow G CB P
            Y Gh P Bv R G
            R B Y P Rw Y
            """, 5, TurnsPerSeed
        },
        {
            "7 × 7 with ice, syrup, honey, poisoned ice and rainbow layers, five colours",
            """
            ?@Ice ? ? ?@Syrup2 ? ? ?@PoisonedIce
            ? ?@Ice2 ? ? ?@Honey ? ?
            ? ? ?@Syrup1 ? ? ?@RainbowTile2 ?
            ?@Honey ? ? ?@Ice ? ? ?
            ? ?@RainbowTile1 ? ? ? ?@Ice2 ?
            ? ? ?@PoisonedIce ? ?@Syrup1 ? ?
            ?@Syrup2 ? ? ? ? ? ?@Honey
            """, 5, TurnsPerSeed
        },
        {
            "7 × 7 with marshmallows, honeycombs and multilayer blocks, five colours",
            """
            ? ? ? ? ? ? ?
            ? [Marshmallow] ? ? ? [Marshmallow3] ?
            ? ? ? ? ? ? ?
            ? [Honeycomb4] ? ? ? [Honeycomb] ?
            ? ? ? [MultilayerBlock7] ? ? ?
            ? [MultilayerBlock3] ? ? ? [Marshmallow2] ?
            ? ? ? ? ? ? ?
            """, 5, TurnsPerSeed
        },
        {
            "7 × 7 with colour boxes, linked obstacles, water lilies and collectables, five colours",
            """
            ? (Cherry) ? ? ? (Ball) ?
            ? [ColorBoxRed2] ? ? ? [ColorBoxBlue] ?
            ? ? ? (MultilayerCollectableLayer2) ? ? ?
            ? [ConnectedObs] [ConnectedObs] ? [WaterLily] ? ?
            ? ? ? ? ? ? (MovableWaterlilly)
            ? [ColorBoxGreen] ? (Watermelon) ? [ConnectedObs] ?
            ? ? ? ? ? [ConnectedObs] ?
            """, 5, TurnsPerSeed
        },
        {
            // Chocolate that is left alone grows every turn until it walls off the refill: a short game.
            "8 × 8 with chocolate, five colours",
            """
            ? ? ? ? ? ? ? ?
            ? ? ? ? ? ? ? ?
            ? ? ? ? ? ? ? ?
            ? ? ? ? ? ? ? ?
            ? ? ? [Chocolate] ? ? ? ?
            ? ? ? ? ? ? ? ?
            ? ? ? ? ? ? [Chocolate] ?
            ? ? ? ? ? ? ? ?
            """, 5, 12
        },
    };

    /// <summary>
    /// A failure names shape, seed, turn and move and draws the board, which is what is needed to
    /// replay that one game.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void Random_turns_always_leave_a_settled_board_that_keeps_every_rule(string shape, string picture, int colors, int turns)
    {
        var combos = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var host = new HeadlessHost(Build(picture, colors, seed));
            host.Board.StartGame();
            host.Headless.RunUntilSettled();
            var chooser = new GameRandom(seed);
            // The bot draws from a source of its own, seeded with the negated seed, so its draws
            // do not shift the sequence of the chooser.
            var greedy = new GreedyBot(new GameRandom(-seed));
            for (var turn = 0; turn < turns; turn++)
            {
                // The remainder sets the mix: 0 and 2 pick a random usable swap, 1 and 3 ask the
                // bot, 4 drags blindly. Fifty turns give 20, 20 and 10. When the bot has no
                // answer, its turn falls back to a random usable swap, and that lookup fails the
                // test if there is none.
                var move = (turn % 5) switch
                {
                    4 => AnyNeighbourDrag(host.Board, chooser),
                    1 or 3 => greedy.Choose(host.Board) ?? chooser.Pick(UsableOrFail(host, shape, seed, turn)),
                    _ => chooser.Pick(UsableOrFail(host, shape, seed, turn)),
                };
                combos += move.IsCombo ? 1 : 0;
                host.Headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
                host.Headless.RunUntilSettled();
                // A refused drag is checked as well: the board must come back from it with input
                // free and the pieces in their cells.
                var problems = SettledBoardChecks.Problems(host.Headless);
                if (problems.Count > 0)
                {
                    Assert.Fail(shape + ", seed " + seed + ", turn " + turn + ", " + move + ":\n" + string.Join("\n", problems)
                        + "\n" + host.Headless.Render());
                }
            }
        }

        // Counted over all seeds of the shape, so single games may pass without a combo.
        Assert.True(combos > 0, shape + ": no combo was played; the soak would miss the combos' turns");
    }

    /// <summary>
    /// A settled board without a usable move is a failure here, not an early end of the game, and
    /// the chooser is thus not handed an empty list.
    /// </summary>
    private static List<BoardMove> UsableOrFail(HeadlessHost host, string shape, int seed, int turn)
    {
        var moves = UsableMoves.Of(host.Board);
        Assert.True(moves.Count > 0, shape + ", seed " + seed + ", turn " + turn + ": no usable move\n" + host.Headless.Render());
        return moves;
    }

    /// <summary>A drag from a random cell onto a random neighbour inside the board, usable or not.</summary>
    internal static BoardMove AnyNeighbourDrag(GameBoard board, GameRandom random)
    {
        // Draws both the cell and the direction anew until the target is inside. From (0, 0) a
        // step left gives (-1, 0), which is thrown away. The board needs at least two adjoining
        // cells, or no draw could end the loop.
        while (true)
        {
            var (x, y) = (random.Range(0, board.level.width), random.Range(0, board.level.height));
            var (toX, toY) = random.Range(0, 4) switch
            {
                0 => (x - 1, y),
                1 => (x + 1, y),
                2 => (x, y - 1),
                _ => (x, y + 1),
            };
            if (board.IsInside(toX, toY))
            {
                return new BoardMove(x, y, toX, toY, false);
            }
        }
    }

    // The drawn board with the first colours available and moves enough for every turn.
    private static HeadlessBoard Build(string picture, int colors, int seed)
    {
        // The limit of 1000 lies far above the 50 turns a game can last, so running out of moves
        // does not cut a soak short. The colours are the first ones in the enum's order.
        var headless = HeadlessBoard.Load(() =>
        {
            var level = TextGrid.Parse(picture);
            level.availableColors = [.. Enum.GetValues<CandyColor>().Take(colors)];
            level.limit = 1000;
            return level;
        }, seed);
        // The same picture is used twice: parsed as the level while loading, then arranged on the
        // loaded board.
        headless.Arrange(picture);
        return headless;
    }

    /// <summary>
    /// Picture(3, 2) gives two lines of "? ? ?", the plain form of the drawn boards above.
    /// </summary>
    private static string Picture(int width, int height) =>
        string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("?", width)), height));
}
