/*
 * Covers what StartHintTimer does when no suggested swap exists. A playable colour bomb is
 * highlighted at once; otherwise the popup opens, a short wait passes and plain candies are
 * rerolled until a move appears or the board is declared stuck. The tests drive this through the
 * scheduler and compare presenter requests, log lines and the board drawn as text. The helpers at
 * the end split drawings into tokens, so that a reroll can be checked cell by cell.
 */
using System.Text.RegularExpressions;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board.Hints;

public partial class HintTaskTests
{
    private const string Popup = "OpenPopup Popups/RegenLevelPopup";

    // The only possible swap moves a block.
    private const string BlockOnlyMove =
        """
        R R [Chocolate] R
        G B Y P
        B Y P G
        """;

    /// <summary>Boards without a usable move (drawn, mechanics), each rerolled behind the popup.</summary>
    public static TheoryData<string, bool> BoardsWithoutUsableMove => new()
    {
        // The only possible swap moves the candy in ice.
        {
            """
            R R G R@Ice
            G B Y P
            B Y P G
            """, true
        },
        { BlockOnlyMove, false },
        // A colour bomb beside a candy does not count while it lies on syrup.
        {
            """
            R CB@Syrup1 G
            G B R
            Y P O
            """, false
        },
        // Nor does one whose neighbours are only a bomb, blocks and a collectable.
        {
            """
            CB CB [Chocolate] R
            (Cherry) [Chocolate] G B
            Y P O R
            """, false
        },
    };

    [Theory]
    [MemberData(nameof(BoardsWithoutUsableMove))]
    public void A_board_without_a_usable_move_is_rerolled_behind_the_popup_and_hints_again(string picture, bool ice)
    {
        // The fixed seed keeps the reroll repeatable. The ice case needs a registry whose mechanic
        // reports ice, as that is what makes the candy's swap unusable.
        var headless = HeadlessBoard.FromText(picture, 4, ice ? IceRegistry : null);
        var board = headless.Board;
        var scheduler = headless.Runtime.Scheduler;
        board.ClearSuggestedMatch();
        Assert.Empty(board.GetSuggestedSwaps());

        board.StartHintTimer();
        // No time has passed yet, so the popup has to be requested within StartHintTimer itself
        // and not after the usual hint delay.
        Assert.Contains(Popup, headless.Presenter.Requests);
        Assert.True(scheduler.RunUntil(() => !scheduler.HasPendingWork, 5));

        // Either outcome ends the reroll: a usable swap, or a highlighted match such as a colour
        // bomb that has become playable.
        Assert.True(board.GetSuggestedSwaps().Count > 0 || board.suggestedMatch.Count > 0);
        AssertOnlyPlainCandiesChanged(picture, TextGrid.Render(board));
        // A second request would mean that the rerolled board was again found to be without a
        // move.
        Assert.Single(headless.Presenter.Requests, request => request == Popup);

        // The regeneration ends by starting a new hint task, which suggests one of the new moves.
        scheduler.AdvanceTime(GameplayConstants.TimeBetweenRandomMatchSuggestions + 0.1);
        Assert.NotEmpty(board.suggestedMatch);
        Assert.All(board.suggestedMatch, tile => Assert.Equal(GameBoard.SuggestedMatchTrigger, tile.view.LastTrigger));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_regeneration_in_play_during_a_tutorial_or_the_awarding(bool tutorial, bool awarding)
    {
        var headless = HeadlessBoard.FromText(BlockOnlyMove);
        var board = headless.Board;
        board.IsTutorialMode = tutorial;
        if (awarding)
        {
            board.MarkAwardingRunning();
        }

        board.StartHintTimer();
        // Twenty seconds exceed both the hint delay and the regeneration wait, so a late start
        // would show up too.
        headless.Runtime.Scheduler.AdvanceTime(20);

        Assert.DoesNotContain(Popup, headless.Presenter.Requests);
        Assert.Equal(BlockOnlyMove.ReplaceLineEndings("\n"), TextGrid.Render(board));
    }

    [Fact]
    public void The_regeneration_logs_each_attempt_with_the_game_time()
    {
        var headless = HeadlessBoard.FromText(BlockOnlyMove, 4);
        var scheduler = headless.Runtime.Scheduler;

        headless.Board.StartHintTimer();
        scheduler.RunUntil(() => !scheduler.HasPendingWork, 5);

        var lines = headless.Runtime.RecordedLog!.Entries.Select(entry => entry.Text).ToList();
        var attempts = lines.Count(line => line.StartsWith("Start regenerating attempt ", StringComparison.Ordinal));
        Assert.InRange(attempts, 1, 1000);
        // The number of attempts depends on the seed, so the expected log is built from the count
        // found. Two attempts give the numbers 0 and 1 and then the line "Attempt count: 2".
        List<string> expected = ["Start regenerating at 0", "Waiting complete at T", "Get suggested swaps at T"];
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            expected.Add("Start regenerating attempt " + attempt + " at T");
            expected.Add("Regenerating complete attempt " + attempt + " at T");
            expected.Add("Get suggested swaps for attempt " + attempt + " at T");
        }

        expected.Add("Attempt count: " + attempts);
        expected.Add("Level regenerating complete at T");
        // Times are replaced by T because they vary, except in the first line, where the exact 0
        // is part of what is checked. It is left out of the replacement because its ending would
        // match the pattern too.
        Assert.Equal(expected, lines.Select(line => line == "Start regenerating at 0" ? line : TimeAtEnd().Replace(line, " at T")));
        // The second entry is the one that ends the wait. Its time is parsed with the invariant
        // culture so that the decimal point reads the same under every system setting.
        var waited = double.Parse(lines[1]["Waiting complete at ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // The wait starts at 0, so this time is its length: half a second, with up to 0.02 more
        // for the scheduler's steps.
        Assert.InRange(waited, 0.5, 0.52);
    }

    [Fact]
    public void A_board_no_reroll_can_give_a_move_tells_the_scene_once_and_stops_rerolling()
    {
        // Four candies can never line up three.
        var headless = HeadlessBoard.FromText("R G\nB Y");
        var board = headless.Board;

        board.StartHintTimer();
        headless.Runtime.Scheduler.AdvanceTime(30);

        Assert.True(board.IsStuck);
        // Thirty seconds leave room for many more rounds, so a count of one shows that the board
        // does not report or reroll again once it is stuck.
        Assert.Equal(1, headless.GameScene.stuckBoards);
        Assert.Single(headless.Presenter.Requests, request => request == Popup);
        Assert.False(headless.Runtime.Scheduler.HasPendingWork);
    }

    [Fact]
    public void A_board_destroyed_while_the_popup_shows_is_not_rerolled_and_gets_no_new_hint()
    {
        var headless = HeadlessBoard.FromText(BlockOnlyMove);
        var board = headless.Board;
        board.StartHintTimer();

        // Destroyed after the popup was requested but before the wait is over, which is the moment
        // when a continuation could still touch the board.
        board.Destroy();
        headless.Runtime.Scheduler.AdvanceTime(GameBoard.RegenerationWaitSeconds + 1);

        Assert.Equal(BlockOnlyMove.ReplaceLineEndings("\n"), TextGrid.Render(board));
        Assert.False(board.IsHintTimerRunning);
        Assert.False(headless.Runtime.Scheduler.HasPendingWork);
        // The missing log line shows that the task ended inside the wait, and did not run on and
        // merely leave the board unchanged.
        Assert.DoesNotContain(headless.Runtime.RecordedLog!.Entries, entry => entry.Text.StartsWith("Waiting complete", StringComparison.Ordinal));
    }

    /// <summary>Boards without a possible swap whose colour bomb is playable, and the bomb and partner cells expected.</summary>
    public static TheoryData<string, string> PlayableBombs => new()
    {
        { "R CB G", "1,0 0,0" },
        { "[Chocolate] CB Rh", "1,0 2,0" },
        {
            """
            [Chocolate] CB G
            [Chocolate] Bw [Chocolate]
            """, "1,0 2,0"
        },
        {
            """
            [Chocolate] R [Chocolate]
            [Chocolate] CB [Chocolate]
            [Chocolate] G [Chocolate]
            """, "1,1 1,0"
        },
        // Column by column: the lower-left bomb is found before the upper-right one.
        {
            """
            [Chocolate] [Chocolate] CB G
            CB R [Chocolate] [Chocolate]
            """, "0,1 1,1"
        },
    };

    /// <summary>
    /// Where several neighbours would do, the cases fix the choice: in "R CB G" the left candy is
    /// taken before the right one, and in the column of three the upper before the lower.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayableBombs))]
    public void A_playable_colour_bomb_and_its_partner_pulse_at_once_instead_of_a_regeneration(string picture, string cells)
    {
        var headless = HeadlessBoard.FromText(picture);
        var board = headless.Board;
        board.ClearSuggestedMatch();
        // With a possible swap on the board, the test would not show that the bomb alone prevents
        // the reroll.
        Assert.Empty(board.possibleSwaps);

        board.StartHintTimer();

        // The order matters: the bomb comes first and its partner second, and the next assertion
        // relies on index 0 being the bomb.
        Assert.Equal(cells, string.Join(" ", board.suggestedMatch.Select(tile => tile.x + "," + tile.y)));
        Assert.IsType<ColorBomb>(board.suggestedMatch[0]);
        Assert.All(board.suggestedMatch, tile => Assert.Equal(GameBoard.SuggestedMatchTrigger, tile.view.LastTrigger));
        headless.Runtime.Scheduler.AdvanceTime(20);
        Assert.DoesNotContain(Popup, headless.Presenter.Requests);
        Assert.Equal(picture.ReplaceLineEndings("\n"), TextGrid.Render(board));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_reroll_changes_only_plain_candies_and_leaves_no_line(int seed)
    {
        const string Picture =
            """
            R Gh B Yv R
            Pw CB [Chocolate] O O
            (Cherry) G@Honey R B Rh
            R R Y Y Bw
            """;
        var headless = HeadlessBoard.FromText(Picture, seed);
        var board = headless.Board;
        // A copy of the list keeps the old piece references, to be compared with what the same
        // cells hold after the reroll.
        var before = board.tiles.ToArray();

        board.RegenerateLevel();

        AssertOnlyPlainCandiesChanged(Picture, TextGrid.Render(board));
        // A line left by the reroll would be a match that no move has made.
        Assert.Empty(board.DetectCombinedMatches());
        for (var index = 0; index < before.Length; index++)
        {
            var (old, now) = (before[index], board.tiles[index]);
            if (old.IsNormalCandy())
            {
                // A plain candy is replaced by another object even when it gets the same colour
                // again, and the new view must stand at the cell's own position.
                Assert.NotSame(old, now);
                Assert.Equal(board.tilePositions[index], now!.view.Position);
            }
            else
            {
                Assert.Same(old, now);
            }
        }
    }

    private static IGameMechanic?[] IceRegistry() =>
        MechanicQueriesTests.Registry((0, new RecordingMechanic("ice", []) { elements = [ElementType.Ice], isIce = true }));

    // Plain candies are single colour letters (with any layer kept); every other token must stand as drawn.
    private static void AssertOnlyPlainCandiesChanged(string drawn, string rendered)
    {
        var before = Tokens(drawn);
        var after = Tokens(rendered);
        Assert.Equal(before.Length, after.Length);
        for (var index = 0; index < before.Length; index++)
        {
            if (IsPlain(before[index]))
            {
                Assert.True(IsPlain(after[index]), "cell " + index + " became " + after[index]);
                // The text after the colour letter is the layer, so "G@Honey" may become "R@Honey"
                // but not "R" or "R@Ice".
                Assert.Equal(before[index][1..], after[index][1..]);
            }
            else
            {
                Assert.Equal(before[index], after[index]);
            }
        }
    }

    /// <summary>
    /// The second character decides: "R" and "R@Ice" are plain, while "Rh" and "Bw" are special
    /// candies. "CB", "(Cherry)" and "[Chocolate]" already fail on their first character.
    /// </summary>
    private static bool IsPlain(string token) => token.Length > 0 && "RGBYPO".Contains(token[0], StringComparison.Ordinal)
        && (token.Length == 1 || token[1] == '@');

    /// <summary>
    /// Splitting on both line end characters gives the same tokens whichever line endings the
    /// drawing has.
    /// </summary>
    private static string[] Tokens(string text) =>
        text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Anchored to the end of the line, so in "attempt 3 at 0.51" the time is replaced and the
    /// attempt number stays. The E and the signs allow for times written with an exponent.
    /// </summary>
    [GeneratedRegex(@" at [0-9.E+-]+$")]
    private static partial Regex TimeAtEnd();
}
