/*
 * Drives boosters through simulated pointer input on a headless board and checks what each tap
 * leaves behind. A booster that is used lowers the player's count, updates its button, sends an
 * analytics event and ends booster mode without costing a move. A refused tap books nothing and
 * keeps the mode on, while a tap beside the board books nothing but ends it. Hints are tied to the
 * mode: entering it stops them, and leaving it lets them return.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Boosters;

/// <summary>Booster taps through the pointer: what is booked, what is ignored, and what ends booster mode.</summary>
public class BoosterInputTests
{
    private const string Board = "R G B Y\nP O G B\nY R P O";

    [Theory]
    [InlineData(BoosterType.Lollipop)]
    [InlineData(BoosterType.Bomb)]
    [InlineData(BoosterType.ColorBomb)]
    [InlineData(BoosterType.Switch)]
    public void A_used_booster_is_booked_once_and_costs_no_move(BoosterType booster)
    {
        var headless = TurnBoard(Board);
        headless.PlayerData.SetBoosters(booster, 2);
        var button = new RecordingBoosterButton(booster);
        var turns = 0;
        headless.Board.OnTurn += () => turns++;

        // The switch needs two cells, so it has its own helper. Exchanging R at 0,0 with G at 1,0
        // makes no match here, yet the use must still be booked.
        if (booster == BoosterType.Switch)
        {
            headless.UseSwitchBooster(button, 0, 0, 1, 0);
        }
        else
        {
            headless.UseBooster(button, 1, 1);
        }

        headless.RunUntilSettled();

        Assert.Equal(1, headless.PlayerData.GetBoosters(booster));
        // The stored value is read separately from GetBoosters, so a booking that never reaches
        // the store fails here.
        Assert.Equal(1, headless.PlayerData.Store.GetInt(StoreKeys.NumBoosters(booster)));
        Assert.Equal([1], button.Amounts);
        Assert.Equal(["ItemSpent " + booster + " 1 DuringGameplay"], headless.Analytics.Events);
        Assert.All(headless.Board.boosterUsing, used => Assert.Equal(used.Key == booster ? 1 : 0, used.Value));
        // The limit must still be 20 and OnTurn must not have fired.
        Assert.Equal((20, 0), (headless.CurrentLimit, turns));
        Assert.False(headless.GameScene.BoosterMode);
        Assert.Equal(1, headless.GameScene.boosterModeDisables);
    }

    [Theory]
    [InlineData(BoosterType.Lollipop)]
    [InlineData(BoosterType.Bomb)]
    public void No_selection_or_drag_survives_a_booster_so_the_pointer_passing_a_neighbour_later_plays_nothing(BoosterType booster)
    {
        // The marshmallow keeps a layer through the booster; a swipe whose release came during its swap went before.
        var headless = HeadlessBoard.FromText(
            """
            R G R Y O
            B R B O Y
            Y O [Marshmallow2] P G
            G P Y B R
            """);
        headless.PlayerData.SetBoosters(booster, 1);
        var button = new RecordingBoosterButton(booster);
        // Swapping R at 1,1 with G at 1,0 gives R R R in the top row, so the swipe is a real move,
        // and the release arrives before its swap has finished.
        headless.Press(1, 1);
        headless.DragTo(1, 0);
        headless.Release(1, 0);
        headless.RunUntilSettled();
        var movesAfterSwipe = headless.CurrentLimit;

        headless.EnableBoosterMode();
        headless.BoosterPress(button, 2, 2);
        headless.RunUntilSettled();
        // The tapped cell must still hold a block: a selection left on 2,2 could then pair with
        // its neighbours 2,1 and 3,2, which the pointer passes next.
        Assert.IsType<SpecialBlock>(headless.Board.GetTile(2, 2), exactMatch: false);
        var sounds = headless.Sounds.Count;
        var picture = headless.Render();
        headless.PointerFrame(2, 1, isDown: true);
        headless.PointerFrame(3, 2, isDown: true);
        headless.RunUntilSettled();

        Assert.Null(headless.Board.selectedTile);
        Assert.False(headless.Board.drag);
        Assert.Equal(movesAfterSwipe, headless.CurrentLimit);
        Assert.Equal(picture, headless.Render());
        Assert.Equal(sounds, headless.Sounds.Count);
    }

    [Theory]
    [InlineData("R [Unbreakable] B", BoosterType.Lollipop, false)]
    [InlineData("R [Unbreakable] B", BoosterType.Bomb, false)]
    [InlineData("R (Cherry) B", BoosterType.Lollipop, true)]
    [InlineData("R [Chocolate] B", BoosterType.ColorBomb, false)]
    [InlineData("R (Cherry) B", BoosterType.ColorBomb, false)]
    public void A_tap_on_a_piece_the_booster_cannot_take_is_ignored_and_booster_mode_stays_on(
        string picture, BoosterType booster, bool indestructible)
    {
        var headless = TurnBoard(picture);
        // Only the lollipop on the cherry is refused because of this flag; the other cases set it
        // to true, so there the refusal comes from the kind of piece.
        headless.Board.GetTile(1, 0)!.destructable = !indestructible;
        var button = new RecordingBoosterButton(booster);

        headless.UseBooster(button, 1, 0);
        headless.Step(1);

        AssertPicture(picture, headless);
        AssertNothingBooked(headless, button);
        Assert.True(headless.GameScene.BoosterMode);
    }

    [Theory]
    [InlineData(true, "R [Marshmallow] B", 0)]
    [InlineData(false, "R . B", 1)]
    public void The_first_mechanic_claiming_the_piece_decides_the_veto(bool veto, string expected, int booked)
    {
        var claimant = new VetoingMechanic(SpecialBlockType.Marshmallow, veto);
        // Answers the opposite of the claimant, so following it instead would flip the outcome.
        // The chocolate mechanic vetoes but claims another block, so it must not be asked at all.
        var later = new VetoingMechanic(SpecialBlockType.Marshmallow, !veto);
        var other = new VetoingMechanic(SpecialBlockType.Chocolate, veto: true);
        var headless = TurnBoard("R [Marshmallow] B", other, claimant, later);
        var button = new RecordingBoosterButton(BoosterType.Lollipop);

        headless.EnableBoosterMode();
        headless.BoosterPress(button, 1, 0);

        AssertPicture(expected, headless);
        Assert.Equal((0, 1, 0), (other.questions, claimant.questions, later.questions));
        Assert.Equal(booked, headless.Board.boosterUsing[BoosterType.Lollipop]);
        Assert.Equal(veto, headless.GameScene.BoosterMode);
    }

    [Theory]
    [InlineData(BoosterType.Lollipop)]
    [InlineData(BoosterType.Switch)]
    public void A_tap_beside_the_board_ends_booster_mode_without_using_the_booster_and_the_hint_comes_back(
        BoosterType booster)
    {
        var headless = TurnBoard("R R G R\nB O Y P");
        var button = new RecordingBoosterButton(booster);

        headless.EnableBoosterMode();
        headless.TapBesideTheBoard(button);

        Assert.False(headless.GameScene.BoosterMode);
        AssertNothingBooked(headless, button);
        // The top row R R G R keeps a possible match, so a restarted hint timer has something to
        // suggest once its interval has passed.
        headless.Step(GameplayConstants.TimeBetweenRandomMatchSuggestions + 0.1);
        Assert.NotEmpty(headless.Board.suggestedMatch);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void Booster_mode_cancels_the_pending_hint_and_clears_a_shown_one(double secondsBefore)
    {
        var headless = TurnBoard("R R G R\nB O Y P");
        headless.Board.StartHintTimer();
        headless.Step(secondsBefore);

        headless.EnableBoosterMode();
        // Waiting two whole intervals gives a timer that survived booster mode time to fire, so an
        // empty suggestion means it was really cancelled.
        headless.Step(GameplayConstants.TimeBetweenRandomMatchSuggestions * 2);

        Assert.Empty(headless.Board.suggestedMatch);
        Assert.False(headless.Board.IsHintTimerRunning);
    }

    [Fact]
    public void Booster_taps_are_ignored_while_a_turn_runs()
    {
        var headless = TurnBoard(Board);
        var button = new RecordingBoosterButton(BoosterType.Lollipop);
        headless.Board.LockInput();

        headless.UseBooster(button, 1, 1);

        AssertPicture(Board, headless);
        AssertNothingBooked(headless, button);
        Assert.True(headless.GameScene.BoosterMode);
    }

    /// <summary>
    /// Expects zero boosters in stock, so call it only where SetBoosters was not used. The use
    /// counts, the button and the analytics events are checked too, each of which a booking would
    /// change.
    /// </summary>
    private static void AssertNothingBooked(HeadlessBoard headless, RecordingBoosterButton button)
    {
        Assert.All(headless.Board.boosterUsing.Values, used => Assert.Equal(0, used));
        Assert.Equal(0, headless.PlayerData.GetBoosters(button.BoosterType));
        Assert.Empty(button.Amounts);
        Assert.Empty(headless.Analytics.Events);
    }
}
