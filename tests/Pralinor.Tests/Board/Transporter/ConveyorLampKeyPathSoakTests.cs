/*
 * Soaks conveyors, lamps and key paths with random usable moves and checks the board with
 * SettledBoardChecks after each turn. One test plays small drawn boards over many seeds and also
 * demands that conveyors moved and lamp candies were collected, so it cannot pass without touching
 * these mechanics. The other plays levels loaded from the game's files until they are won, out of
 * moves or stuck. Both follow the same order: load, start, settle, then swipe, settle and check.
 */
using Pralinor.Core.Platform;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tests.Board.Soak;
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board.Transporter;

/// <summary>
/// Random turns on boards with conveyors of both directions, lamps and key paths, every rule of a settled board
/// checked after each turn (pieces where their cells say, none lost from the pools, input unlocked).
/// </summary>
public sealed class ConveyorLampKeyPathSoakTests
{
    /// <summary>
    /// At most 25 × 40 = 1000 turns per board, fewer when a game runs out of usable moves.
    /// </summary>
    private const int Seeds = 25;
    private const int Turns = 40;

    public static TheoryData<string, string> Boards => new()
    {
        {
            "two rings and a row under lamps",
            """
            ? ? [Lamp] ? ? [LampActive] ? ?
            ?> ?> ?> ? ? ?< ?< ?<
            ?> ? ?> ? ? ?< ? ?<
            ?> ?> ?> ? ? ?< ?< ?<
            ? ? ? [LampActive2] ? ? ? ?
            ? ? ? ? ? ? ? ?
            ?> ?> ?> ?> ?> ?> ?> ?>
            """
        },
        {
            "a key path and lamps riding a ring",
            """
            [KeyPath] [KeyPath] [KeyPath] [KeyPathKey] ? ? ?
            ? ? ? ? ? ? ?
            ? ?> ?> [Lamp]> ?> ? ?
            ? ?> ? ? ?> ? ?
            ? ?> [KeyPath]> [KeyPathKey]> ?> ? ?
            ? ? ? ? ? ? ?
            ? ? ? ? ? ? ?
            """
        },
        {
            // Chocolate left alone walls off the refill, a game of its own; marshmallow holds the belt until it is worn away.
            "marshmallow holding a conveyor",
            """
            ? ? ? ? ? ?
            ? ?< ?< ?< ? ?
            ? ?< [Marshmallow3]< ?< ? ?
            ? ?< ?< ?< ? ?
            ? ? ? ? ? ?
            ? ? ? [LampActive2] ? ?
            """
        },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Random_turns_always_settle_with_every_piece_in_its_cell(string shape, string picture)
    {
        var lampCandies = 0;
        var conveyorMoves = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            // TextGrid is given the grid's own tokens, so the marks must be expanded first. Both
            // the level and the arrangement use this expanded text.
            var expanded = ConveyorBoards.Expand(picture);
            var headless = HeadlessBoard.Load(() =>
            {
                var level = TextGrid.Parse(expanded);
                level.availableColors = [.. Enum.GetValues<CandyColor>().Take(5)];
                level.limit = 1000;
                return level;
            }, seed);
            headless.Arrange(expanded);
            // Called by hand after Arrange has placed the drawn pieces and before the game starts.
            // It runs for each of the boards, also for those drawn without a key path.
            headless.Board.Mechanic<KeyPathGameMechanic>().OnAfterLevelReset(headless.Board);
            var host = new HeadlessHost(headless);
            host.Board.StartGame();
            host.Headless.RunUntilSettled();
            var chooser = new GameRandom(seed);
            for (var turn = 0; turn < Turns; turn++)
            {
                var moves = UsableMoves.Of(host.Board);
                // A board without a usable move ends this seed's game quietly. The break leaves
                // just the turn loop, so what the game collected so far is still added to the
                // totals.
                if (moves.Count == 0)
                {
                    break;
                }

                var move = chooser.Pick(moves);
                host.Headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
                host.Headless.RunUntilSettled();
                var problems = SettledBoardChecks.Problems(headless);
                if (problems.Count > 0)
                {
                    Assert.Fail(shape + ", seed " + seed + ", turn " + turn + ", " + move + ":\n" + string.Join("\n", problems)
                        + "\n" + headless.Render());
                }
            }

            // Both figures are read once per game, after its last turn: the game state holds the
            // sum of lamp candies, and the log's "Move" lines give the conveyor steps.
            lampCandies += headless.GameState.collectedCandiesFromLamp;
            conveyorMoves += headless.LoggedMoves().Count;
        }

        // The totals span all 25 seeds, so a single game may go without either; a board where no
        // game has them proves nothing about its mechanics.
        Assert.True(conveyorMoves > 0, shape + ": no conveyor ever moved");
        Assert.True(lampCandies > 0, shape + ": no lamp candy was ever collected; the soak would miss the lamps' turns");
    }

    /// <summary>
    /// Three levels with eight seeds each make 24 games, played with the levels' own move limits
    /// and goals instead of a limit of 1000.
    /// </summary>
    [Theory]
    [InlineData(46)]
    [InlineData(51)]
    [InlineData(55)]
    public void The_shipped_levels_of_these_mechanics_settle_after_every_turn_until_won_or_out_of_moves(int levelNumber)
    {
        for (var seed = 1; seed <= 8; seed++)
        {
            var headless = HeadlessBoard.Load(
                () => FileUtils.LoadJsonFile<Level>("Levels/" + levelNumber),
                seed,
                () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration"));
            var host = new HeadlessHost(headless);
            host.Board.StartGame();
            host.Headless.RunUntilSettled();
            var chooser = new GameRandom(seed);
            // The pattern both guards against an empty list and names it, so the body picks from
            // the very moves that were tested. The game stops at a spent limit, at no usable move,
            // or once all goals are complete.
            while (headless.CurrentLimit > 0 && UsableMoves.Of(host.Board) is { Count: > 0 } moves
                && !headless.Board.level.goals.All(goal => goal.IsComplete(headless.GameState, headless.Board.level)))
            {
                var move = chooser.Pick(moves);
                host.Headless.Swipe(move.FromX, move.FromY, move.ToX, move.ToY);
                host.Headless.RunUntilSettled();
                var problems = SettledBoardChecks.Problems(headless);
                Assert.True(problems.Count == 0, "level " + levelNumber + ", seed " + seed + ", " + move + ":\n"
                    + string.Join("\n", problems) + "\n" + headless.Render());
            }
        }
    }
}
