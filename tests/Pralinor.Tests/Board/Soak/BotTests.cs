/*
 * Pins down which moves count as usable on small drawn boards and which of them the greedy bot
 * takes. Most pictures start from one board without any move and change a few cells, so the
 * expected moves come from those changes alone. Moves are compared as text such as "2,2>2,3", with
 * " combo" added when the move is marked as one. The last tests check that the bot draws ties from
 * its own generator and that its turn goes through the board's input until the board has settled.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board.Soak;

/// <summary>The moves the soak and the simulator see, and the greedy bot's choice among them.</summary>
public sealed class BotTests
{
    // No swap of this board makes a line; each case below changes a few cells of it.
    private const string NoMove = """
        R G B Y P
        B Y P R G
        P R G B Y
        G B Y P R
        """;

    /// <summary>
    /// In the fourth case row 2 becomes R R G B Y with an R below the G, so moving that R up
    /// completes a line. The next two cases spoil the same move, first with ice on the R and then
    /// with a block in place of the G. The colour bomb pairs with all four neighbours, listed by
    /// the upper or left cell of each pair.
    /// </summary>
    public static TheoryData<string, string[]> UsableMoveCases => new()
    {
        { NoMove, [] },
        { Changed(NoMove, (0, 0, "Rh"), (1, 0, "Gw")), ["0,0>1,0 combo"] },
        { Changed(NoMove, (2, 1, "CB")), ["2,0>2,1 combo", "1,1>2,1 combo", "2,1>3,1 combo", "2,1>2,2 combo"] },
        { Changed(NoMove, (0, 2, "R"), (2, 3, "R")), ["2,2>2,3"] },
        { Changed(NoMove, (0, 2, "R"), (2, 3, "R@Ice")), [] },
        { Changed(NoMove, (0, 2, "R"), (2, 3, "R"), (2, 2, "[Chocolate]")), [] },
    };

    /// <summary>
    /// Changing (4,3) to B in the first two cases removes a further move: with the R left there,
    /// 3,2&gt;3,3 would line up three reds in the bottom row.
    /// </summary>
    public static TheoryData<string, string> GreedyCases => new()
    {
        // A four-line (2,2>2,3) beats a three-line (2,2>3,2), and a combo of two specials beats both.
        { Changed(NoMove, (0, 2, "R"), (1, 2, "R"), (3, 2, "R"), (2, 3, "R"), (4, 3, "B")), "2,2>2,3" },
        { Changed(NoMove, (0, 2, "R"), (1, 2, "R"), (3, 2, "R"), (2, 3, "R"), (4, 3, "B"), (0, 3, "Gv"), (1, 3, "Bh")), "0,3>1,3 combo" },
        // Two lines at once (six pieces) beat a single line.
        { "R R G Y P\nG G R P O\nP R G B Y\nG B Y Y R", "2,0>2,1" },
    };

    [Theory]
    [MemberData(nameof(UsableMoveCases))]
    public void Usable_moves_are_the_suggestable_swaps_and_the_combo_pairs(string picture, string[] expected)
    {
        // The ice rule comes from a registered mechanic, so the board needs one that claims the
        // Ice element; without it the iced case would have nothing to block the swap.
        var ice = new RecordingMechanic("ice", []) { elements = [ElementType.Ice], isIce = true };
        var board = HeadlessBoard.FromText(picture, createMechanics: () => MechanicQueriesTests.Registry((0, ice))).Board;

        Assert.Equal(expected, UsableMoves.Of(board).Select(Describe));
    }

    [Theory]
    [MemberData(nameof(GreedyCases))]
    public void The_greedy_bot_prefers_combos_then_special_candies_then_more_pieces(string picture, string expected)
    {
        var board = HeadlessBoard.FromText(picture).Board;

        Assert.Equal(expected, Describe(new GreedyBot(new GameRandom(1)).Choose(board)!.Value));
    }

    [Fact]
    public void Ties_are_broken_by_the_bots_own_generator_only()
    {
        // Four colour-bomb pairs tie; which one is taken depends on the bot's seed, and the board's generator is untouched.
        var picture = Changed(NoMove, (2, 1, "CB"));
        var choices = new HashSet<string>();
        for (var seed = 1; seed <= 12; seed++)
        {
            var headless = HeadlessBoard.FromText(picture, seed: 5);
            // Two boards are built from the same seed. This one gives the first number its
            // generator yields when no bot has looked at it; the other must still yield that
            // number after the bot has chosen twice.
            var before = headless.Runtime.Random.Range(0, int.MaxValue);
            var again = HeadlessBoard.FromText(picture, seed: 5);
            var choice = new GreedyBot(new GameRandom(seed)).Choose(again.Board)!.Value;

            Assert.Equal(choice, new GreedyBot(new GameRandom(seed)).Choose(again.Board));
            Assert.Equal(before, again.Runtime.Random.Range(0, int.MaxValue));
            choices.Add(Describe(choice));
        }

        Assert.True(choices.Count > 1, "every seed took " + string.Join(", ", choices));
    }

    [Fact]
    public void A_bot_turn_drags_through_the_board_input_and_returns_settled()
    {
        // The fourth usable-move case is used again, as it offers exactly one move and the outcome
        // does not depend on a tie.
        var host = new HeadlessHost(HeadlessBoard.FromText(Changed(NoMove, (0, 2, "R"), (2, 3, "R"))));
        var limit = host.Board.currentLimit;

        Assert.True(new GreedyBot(new GameRandom(1)).PlayTurn(host));

        Assert.Equal(1, host.Moves);
        Assert.Equal(limit - 1, host.Board.currentLimit);
        Assert.True(host.Headless.IsSettled);
        Assert.Empty(SettledBoardChecks.Problems(host.Headless));
        // On a board without moves the bot reports false instead of playing.
        Assert.False(new GreedyBot(new GameRandom(1)).PlayTurn(new HeadlessHost(HeadlessBoard.FromText(NoMove))));
    }

    private static string Describe(BoardMove move) =>
        move.FromX + "," + move.FromY + ">" + move.ToX + "," + move.ToY + (move.IsCombo ? " combo" : "");

    /// <summary>
    /// Replaces single cells of a picture, with x as the column and y as the row. The picture must
    /// have single spaces between tokens, or the columns would shift.
    /// </summary>
    private static string Changed(string picture, params (int x, int y, string token)[] cells)
    {
        var rows = picture.Split('\n').Select(row => row.Split(' ')).ToArray();
        foreach (var (x, y, token) in cells)
        {
            rows[y][x] = token;
        }

        return string.Join('\n', rows.Select(row => string.Join(' ', row)));
    }
}
