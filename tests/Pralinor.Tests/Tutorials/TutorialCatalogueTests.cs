/*
 * Plays tutorial lessons on a headless board through TutorialFixture and checks what they allow,
 * show, record and put back. A test builds a board and a fixture, marks earlier lessons as
 * complete where they would get in the way, and only then calls StartGame. Step moves game time
 * on, and swipes or booster presses stand for the player. Most checks compare sorting orders: a
 * lesson lifts what it talks about above the dimming cover and must return it to its former order
 * at the end.
 */
using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Tutorials;

public class TutorialCatalogueTests
{
    /// <summary>
    /// Every lesson that demands a swap: the cells it lifts for the swap, the cell where the line forms, the piece that
    /// moves there, how long it explains first, and whether it records completion.
    /// </summary>
    public static TheoryData<string, (int x, int y)[], (int x, int y), (int x, int y), double, bool> DemandedMoves => new()
    {
        { nameof(StartTutorial), [(3, 3), (4, 3), (5, 3), (5, 4)], (5, 3), (5, 4), 0, true },
        { nameof(LineBonusTutorial), [(2, 3), (3, 3), (4, 3), (4, 2), (5, 3)], (4, 3), (4, 2), 0, true },
        { nameof(BombBonusTutorial), [(1, 4), (2, 4), (3, 4), (4, 4), (3, 3), (3, 2)], (3, 4), (4, 4), 0, true },
        { nameof(ColorBombBonusTutorial), [(1, 4), (2, 4), (3, 4), (4, 4), (5, 4), (3, 3)], (3, 4), (3, 3), 0, true },
        { nameof(AmberTutorial), [(3, 4), (4, 4), (5, 4), (4, 5)], (4, 4), (4, 5), AmberTutorial.HoneySeconds, false },
        { nameof(BallTutorial), [(2, 1), (2, 2), (2, 3), (3, 1)], (2, 1), (3, 1), 3, true },
        { nameof(CrystalUnderGemTutorial), [(3, 4), (4, 4), (5, 4), (4, 5)], (4, 4), (4, 5), 5, true },
        { nameof(ItemsGeneratorTutorial), [(2, 6), (3, 6), (5, 6), (4, 6)], (4, 6), (5, 6), 4, true },
        { nameof(PoisonedIceTutorial), [(3, 1), (3, 2), (3, 3), (4, 1)], (3, 1), (4, 1), 5, true },
    };

    [Theory]
    [MemberData(nameof(DemandedMoves))]
    public void On_its_level_a_lesson_accepts_only_its_demanded_swap(string name, (int x, int y)[] lifted,
        (int x, int y) gap, (int x, int y) piece, double explainSeconds, bool records)
    {
        var catalogue = TutorialCatalogue.CreateAll();
        // A lesson's key is its class name, which is why the cases can use nameof.
        var lesson = catalogue.Single(tutorial => tutorial.TutorialKey == name);
        // The board gets the demanded match laid out at these cells, and the whole catalogue is
        // passed in so that the lesson has to be chosen among all the others.
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard(lifted, gap), lesson.TutorialLevel,
            GameLanguage.English, catalogue);
        // This has to come before StartGame, or an earlier lesson that is not yet done could start
        // in its place.
        TutorialFixture.CompleteEarlierLessons(fixture.Headless.PlayerData.Store, catalogue, lesson);
        fixture.StartGame();
        Assert.Same(lesson, fixture.Manager.Running);
        // Goes just past the explanation, to where the swap is demanded: 3.1 seconds for
        // BallTutorial, 0.1 for lessons that explain nothing first.
        fixture.Step(explainSeconds + 0.1);

        Assert.All(lifted, cell => Assert.Equal(fixture.Lifted, fixture.OrderAt(cell.x, cell.y)));
        Assert.All(lifted, cell => Assert.Equal(TutorialBase.SuggestedMatchTrigger, fixture.Headless.TriggerAt(cell.x, cell.y)));
        Assert.True(fixture.Manager.Handle.Visible);
        var before = fixture.Headless.Render();
        // Picks the first neighbour of the piece that is on the board but not lifted, trying
        // right, left, y + 1 and y - 1 in turn. For LineBonusTutorial the piece is at (4, 2), and
        // (5, 2) is taken.
        var dimmed = new[] { (piece.x + 1, piece.y), (piece.x - 1, piece.y), (piece.x, piece.y + 1), (piece.x, piece.y - 1) }
            .First(cell => !lifted.Contains(cell) && fixture.Board.IsInside(cell.Item1, cell.Item2));
        fixture.Headless.Swipe(piece.x, piece.y, dimmed.Item1, dimmed.Item2);
        fixture.Headless.RunUntilSettled();
        // The refused swipe must leave the pieces as they were and cost no move, so the limit
        // stays at 20.
        Assert.Equal(before, fixture.Headless.Render());
        Assert.Equal(20, fixture.Headless.CurrentLimit);

        fixture.Headless.Swipe(piece.x, piece.y, gap.x, gap.y);
        // The move is paid for at the swipe itself, before the match has settled.
        Assert.Equal(19, fixture.Headless.CurrentLimit);
        fixture.Headless.RunUntilSettled();
        // Gives whatever steps are left the time to run out before completion is checked.
        fixture.Step(10);

        Assert.Equal(records, fixture.IsCompleted(lesson));
        // The neighbour was never part of the lesson, so it must not be left at the lifted order.
        Assert.NotEqual(fixture.Lifted, fixture.Board.GetTile(dimmed.Item1, dimmed.Item2)!.view.SortingOrder);
    }

    /// <summary>
    /// The number is the length of the lesson's first step in seconds; it has to follow when that
    /// step's time is changed.
    /// </summary>
    [Theory]
    [InlineData(nameof(BallTutorial), 3)]
    [InlineData(nameof(CrystalUnderGemTutorial), 5)]
    [InlineData(nameof(DropTutorial), 3)]
    [InlineData(nameof(KeyPathTutorial), 7)]
    [InlineData(nameof(LampTutorial), 6)]
    [InlineData(nameof(RBGenTutorial), 7)]
    public void A_lesson_that_records_in_its_first_step_counts_as_done_while_its_second_step_still_shows(
        string name, double firstStepSeconds)
    {
        var catalogue = TutorialCatalogue.CreateAll();
        var lesson = catalogue.Single(tutorial => tutorial.TutorialKey == name);
        // With no cells to lift, no demanded match is laid out; the lesson moves on by time alone.
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0)), lesson.TutorialLevel,
            GameLanguage.English, catalogue);
        fixture.StartGame();

        // The two steps close in on the end of the first step from both sides. For DropTutorial
        // that is 2.9 seconds, not yet recorded, and then 3.1, recorded.
        fixture.Step(firstStepSeconds - 0.1);
        Assert.False(fixture.IsCompleted(lesson));
        fixture.Step(0.2);

        Assert.True(fixture.IsCompleted(lesson));
        // Completion is stored while the lesson still runs, so leaving the game during the second
        // step does not bring it back as undone.
        Assert.Same(lesson, fixture.Manager.Running);
        Assert.True(fixture.Board.IsTutorialMode);
        Assert.True(fixture.Manager.GameFieldCover.Visible);
    }

    [Fact]
    public void The_catalogues_lessons_have_distinct_keys_and_steps()
    {
        var catalogue = TutorialCatalogue.CreateAll();

        // The count is written out, so adding or removing a lesson means changing it here on
        // purpose.
        Assert.Equal(37, catalogue.Length);
        // Lessons are looked up by key with Single, which throws when two share one.
        Assert.Equal(catalogue.Length, catalogue.Select(tutorial => tutorial.TutorialKey).Distinct().Count());
        Assert.All(catalogue, tutorial => Assert.NotEmpty(tutorial.Steps));
    }

    [Fact]
    public void The_second_striped_candy_hint_gives_up_after_four_seconds_and_completes()
    {
        // These are the cells of the LineBonusTutorial case in DemandedMoves, with the piece at
        // (4, 2) and the gap at (4, 3).
        var lifted = new[] { (2, 3), (3, 3), (4, 3), (4, 2), (5, 3) };
        var lesson = new LineBonusTutorial(2);
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard(lifted, (4, 3)), 2, GameLanguage.English, lesson);
        fixture.StartGame();
        // Makes the demanded swap, which ends the first step and lets the second hint come up.
        fixture.Headless.Swipe(4, 2, 4, 3);
        fixture.Headless.RunUntilSettled();
        fixture.Step(2);
        // ShownTexts joins the three text places with bars and writes a dash for an empty one, so
        // this also checks that the other two are empty.
        Assert.Equal(LineBonusTutorial.Step2Text[0] + " | - | -", fixture.ShownTexts());

        // The player does nothing here. The hand's move and pause are added to the hint's own time
        // so that a round already begun can finish.
        fixture.Step(LineBonusTutorial.SecondHintSeconds + TutorialBase.HandMoveSeconds + TutorialBase.HandPauseSeconds);

        Assert.Null(fixture.Manager.Running);
        Assert.False(fixture.Board.IsTutorialMode);
        Assert.Equal("- | - | -", fixture.ShownTexts());
        Assert.True(fixture.IsCompleted(lesson));
    }

    [Fact]
    public void A_booster_lesson_lifts_its_button_until_booster_mode_then_points_at_the_board_until_the_booster_is_used()
    {
        var catalogue = TutorialCatalogue.CreateAll();
        var lesson = catalogue.OfType<BombHelperTutorial>().Single();
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0)), lesson.TutorialLevel,
            GameLanguage.English, catalogue);
        TutorialFixture.CompleteEarlierLessons(fixture.Headless.PlayerData.Store, catalogue, lesson);
        // The player owns one bomb before the start, so the lesson has no need to give one and
        // shows its usual words.
        fixture.Headless.PlayerData.SetBoosters(BoosterType.Bomb, 1);
        var button = fixture.Hud.FindBoosterButton(BoosterType.Bomb)!;
        var hand = fixture.Manager.Handle;
        fixture.StartGame();
        fixture.Step(0.5);

        Assert.Equal(BoosterHelperTutorial.ButtonSortingOrder, button.SortingOrder);
        Assert.True(button.HitTestable);
        Assert.Equal((ViewSpace.Canvas, BoosterHelperTutorial.UprightRotation), (hand.Space, hand.Rotation));
        // The fingertip comes down onto the button's top.
        var (_, onButton) = fixture.Manager.HandPath!.Value;
        Assert.Equal(button.Position.X, onButton.X);
        // A smaller Y is higher up, so the range goes from the button's upper edge, half a
        // diameter above its middle, down to the middle.
        Assert.InRange(onButton.Y, button.Position.Y - (0.5f * BuyBoosterButton.Diameter), button.Position.Y);
        // This HUD's buttons lie under the board's middle, so the words keep above the hand.
        Assert.Equal(BombHelperTutorial.Step1Text[0] + " | - | -", fixture.ShownTexts());
        // The rest of the HUD is dimmed and takes no press; the lifted button stands over the dimming.
        Assert.All(fixture.Manager.HudCover, part => Assert.True(part.IsShown && part.HitTestable));
        var otherButton = fixture.Hud.FindBoosterButton(BoosterType.Lollipop)!;
        // A press at another booster's place must land on the cover, which lies in front of that
        // button.
        var hit = fixture.Headless.Runtime.View.HitTest(new Vector2(otherButton.Position.X, otherButton.Position.Y), ViewSpace.Canvas);
        Assert.Contains(hit, fixture.Manager.HudCover);
        Assert.Same(button, fixture.Headless.Runtime.View.HitTest(new Vector2(button.Position.X, button.Position.Y), ViewSpace.Canvas));

        // Entering booster mode is what ends the first step. The time that follows lets the hand
        // travel to its new place.
        fixture.Headless.EnableBoosterMode();
        fixture.Step(TutorialBase.HandMoveSeconds + TutorialBase.HandPauseSeconds);
        // The button goes back to its own order and takes no more presses, since the player now
        // has to choose a cell.
        Assert.Equal((1, false), (button.SortingOrder, button.HitTestable));
        Assert.False(fixture.Manager.GameFieldCover.Visible);
        Assert.All(fixture.Manager.HudCover, part => Assert.False(part.IsShown));
        Assert.Equal(ViewSpace.Board, hand.Space);
        // The hand points at cell (4, 4), the same cell that the bomb is used on below.
        Assert.Equal(fixture.Board.GetCellPosition(4, 4), fixture.Manager.HandPath!.Value.to);
        Assert.Equal("- | " + BombHelperTutorial.Step2Text[0] + " | -", fixture.ShownTexts());

        var bomb = new RecordingBoosterButton(BoosterType.Bomb);
        // A booster is used by a press and a release on the same cell, so both calls are needed.
        fixture.Headless.BoosterPress(bomb, 4, 4);
        fixture.Headless.BoosterRelease(bomb, 4, 4);
        fixture.Headless.RunUntilSettled();
        fixture.Step(TutorialBase.HandMoveSeconds + TutorialBase.HandPauseSeconds);

        Assert.Equal(0, fixture.Headless.PlayerData.GetBoosters(BoosterType.Bomb));
        Assert.Null(fixture.Manager.Running);
        Assert.False(hand.Visible);
        Assert.Equal(TutorialManager.HandRestRotation, hand.Rotation);
        Assert.Equal("- | - | -", fixture.ShownTexts());
        // Using the booster ends the lesson without recording it, so it may run again for a player
        // who has the booster.
        Assert.False(fixture.IsCompleted(lesson));
        // The gift test expects false at this point, also with no booster left. The difference is
        // that this player brought the bomb and was not given it.
        Assert.True(fixture.Manager.NextLevelHasTutorial);
    }

    [Theory]
    [InlineData(BoosterType.Lollipop)]
    [InlineData(BoosterType.Bomb)]
    [InlineData(BoosterType.ColorBomb)]
    public void A_booster_lesson_gives_a_player_who_has_none_one_booster_once_and_then_stands_aside(BoosterType type)
    {
        var catalogue = TutorialCatalogue.CreateAll();
        var lesson = catalogue.OfType<BoosterHelperTutorial>().Single(tutorial => tutorial.Booster == type);
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0)), lesson.TutorialLevel,
            GameLanguage.English, catalogue);
        TutorialFixture.CompleteEarlierLessons(fixture.Headless.PlayerData.Store, catalogue, lesson);
        // The gift words are a public static field on each lesson class and are read by name. Each
        // class has to declare its own, because GetField does not return static fields inherited
        // from a base class.
        var gift = (string[])lesson.GetType().GetField("GiftText")!.GetValue(null)!;
        fixture.StartGame();
        fixture.Step(0.5);

        Assert.Same(lesson, fixture.Manager.Running);
        // No booster was set before the start, so the one counted here is the gift.
        Assert.Equal(1, fixture.Headless.PlayerData.GetBoosters(type));
        // The HUD has to be told once, or its button would go on showing the old amount.
        Assert.Equal(1, fixture.Hud.AmountsShown);
        Assert.Contains(gift[0], fixture.ShownTexts());

        // The given booster is used; a later start gives none and the lesson no longer runs for a player with none.
        fixture.Headless.EnableBoosterMode();
        fixture.Step(TutorialBase.HandMoveSeconds + TutorialBase.HandPauseSeconds);
        var used = new RecordingBoosterButton(type);
        fixture.Headless.BoosterPress(used, 4, 4);
        fixture.Headless.BoosterRelease(used, 4, 4);
        fixture.Headless.RunUntilSettled();
        fixture.Step(TutorialBase.HandMoveSeconds + TutorialBase.HandPauseSeconds);
        Assert.Equal(0, fixture.Headless.PlayerData.GetBoosters(type));
        Assert.Null(fixture.Manager.Running);

        Assert.False(fixture.Manager.NextLevelHasTutorial);
        // The gift is given only once, so a second start with nothing in stock neither refills it
        // nor runs the lesson.
        fixture.Manager.StartTutorials();
        Assert.Null(fixture.Manager.Running);
        Assert.Equal(0, fixture.Headless.PlayerData.GetBoosters(type));

        // Bought later, the booster brings the lesson back, with its usual words.
        fixture.Headless.PlayerData.SetBoosters(type, 2);
        fixture.Manager.StartTutorials();
        Assert.Same(lesson, fixture.Manager.Running);
        Assert.DoesNotContain(gift[0], fixture.ShownTexts());
        // The amount stays at 2, which shows that a player who has boosters is given nothing on
        // top.
        Assert.Equal(2, fixture.Headless.PlayerData.GetBoosters(type));
    }

    [Fact]
    public void A_lesson_on_layers_lifts_them_with_their_pieces_in_their_own_order_and_puts_them_back()
    {
        // Puts ice over the red piece at (3, 3); the other cells have no such layer and serve for
        // comparison.
        var board = TutorialFixture.DemandedMoveBoard([], (0, 0), new Dictionary<(int x, int y), string> { [(3, 3)] = "R@Ice" });
        var fixture = new TutorialFixture(board, 5, GameLanguage.English, new UnderLayerTutorial(5));
        var ice = fixture.Board.GetTileElement(3, 3)!.view;
        // Read before StartGame, because the lesson changes it as soon as it begins.
        var iceOrder = ice.SortingOrder;
        fixture.StartGame();

        Assert.True(ice.SortingOrder > fixture.OrderAt(3, 3));
        Assert.True(fixture.OrderAt(3, 3) > TutorialManager.CoverSortingOrder);
        // The distance between ice and piece is the same as on an ordinary board. Lifting both to
        // one order would leave it open which of them is drawn on top.
        Assert.Equal(LayerDrawOrders.OverPiece - GameBoard.PieceSortingOrder, ice.SortingOrder - fixture.OrderAt(3, 3));
        // A cell without a layer is not part of the lesson, so its piece stays under the cover.
        Assert.Equal(GameBoard.PieceSortingOrder, fixture.OrderAt(1, 1));
        // Goes past the end of the lesson, after which both orders must be back.
        fixture.Step(5.5);

        Assert.Equal(iceOrder, ice.SortingOrder);
        Assert.Equal(GameBoard.PieceSortingOrder, fixture.OrderAt(3, 3));
    }

    [Fact]
    public void The_generator_lesson_lifts_the_drawn_block_with_its_charge_points_in_their_order_and_puts_it_back()
    {
        // All four cells of the 2 × 2 square carry the generator's text, and together they make
        // one block.
        var block = new[] { (3, 4), (4, 4), (3, 5), (4, 5) }.ToDictionary(cell => cell, _ => "[SyrupGenerator]");
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0), block), 16, GameLanguage.English,
            new SyrupGeneratorTutorial(16));
        // The block is drawn by its parent tile alone. ParentOf finds it from any of the four
        // cells, here the one at (4, 5).
        var parent = TwoByTwoLinking.ParentOf(fixture.Board.GetTile(4, 5))!;
        ViewNode[] parts = [parent.view, .. parent.ActivationPoints];
        var orders = parts.Select(part => part.SortingOrder).ToArray();
        fixture.StartGame();

        Assert.True(fixture.Manager.GameFieldCover.Visible);
        // The same amount is added to each part, so the charge points keep their places in front
        // of or behind the block.
        Assert.Equal(orders.Select(order => order + fixture.Lifted), parts.Select(part => part.SortingOrder));
        fixture.Step(6.5);

        Assert.False(fixture.Manager.GameFieldCover.Visible);
        Assert.Equal(orders, parts.Select(part => part.SortingOrder));
        // Only one lesson was passed to the fixture, so it is the first in the manager's list.
        Assert.True(fixture.IsCompleted(fixture.Manager.Tutorials[0]));
    }

    [Fact]
    public void The_goal_panel_comes_up_over_the_cover_with_its_goals_still_drawn_on_it_and_goes_back()
    {
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0)), 31, GameLanguage.English, new LampTutorial(31));
        var panel = fixture.Hud.GoalPanel;
        // The goal is a child of the panel with a sorting order of its own, so lifting the panel
        // alone would leave it behind under the cover.
        var goal = new ViewNode("goal_item", ViewSpace.Canvas) { Parent = panel, SortingOrder = panel.SortingOrder };
        panel.Tree!.Add(goal);
        var panelOrder = panel.SortingOrder;
        fixture.StartGame();
        // The first step of the lamp lesson lasts 6 seconds, so this is just inside the second
        // one, which lifts the panel.
        fixture.Step(6.1);

        Assert.Equal(fixture.Lifted, panel.SortingOrder);
        Assert.Equal(fixture.Lifted, goal.SortingOrder);
        Assert.Equal(LampTutorial.Step2Text[0], fixture.Manager.TextTop.Text);
        fixture.Step(4);

        // Panel and goal both started at panelOrder, so one value serves to check that both have
        // gone back.
        Assert.Equal(panelOrder, panel.SortingOrder);
        Assert.Equal(panelOrder, goal.SortingOrder);
        Assert.False(fixture.Manager.GameFieldCover.Visible);
    }
}
