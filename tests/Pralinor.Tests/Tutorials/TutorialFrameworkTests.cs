/*
 * Runs tutorial lessons on a headless board and checks which lesson runs, what input the board
 * accepts meanwhile, and what remains on screen and in the store afterwards. StartLesson builds
 * the usual one-lesson fixture, and StartGame hands its board to the tutorial manager before play
 * begins. From there the demanded swipe ends the lesson's first step, and stepped time carries the
 * goal panel step to completion. Time is simulated, so an assertion placed before any Step checks
 * an effect that has to be immediate.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Tutorials;

public class TutorialFrameworkTests
{
    /// <summary>
    /// Row 3 reads R R G at x 3 to 5, with another red at (5,4) just below the gap, since y grows
    /// downwards here. Moving (5,4) up to (5,3) makes R R R. The swipes and the hand path below use
    /// these same coordinates, so they must change together.
    /// </summary>
    private static readonly (int x, int y)[] StartCells = [(3, 3), (4, 3), (5, 3), (5, 4)];

    // Besides the lesson's move, the dimmed bottom rows hold a move of their own: (2,7) down completes G G G in row 8.
    private static readonly string StartBoard = TutorialFixture.DemandedMoveBoard(StartCells, (5, 3),
        new Dictionary<(int x, int y), string> { [(0, 8)] = "G", [(1, 8)] = "G", [(2, 7)] = "G" });

    /// <summary>
    /// Returns the fixture unstarted, so a test can inspect the manager first. The lesson is bound
    /// to level 1, so selectedLevel 2 gives the same board with no lesson running, which serves as
    /// the control case. The out parameter lets a test check the very instance that runs.
    /// </summary>
    private static TutorialFixture StartLesson(out StartTutorial lesson, int selectedLevel = 1,
        GameLanguage language = GameLanguage.English)
    {
        lesson = new StartTutorial(1);
        return new TutorialFixture(StartBoard, selectedLevel, language, lesson);
    }

    [Fact]
    public void A_tutorial_runs_on_its_level_until_completed_and_never_again()
    {
        // The control: a level 1 lesson while level 2 is selected must leave the board in normal
        // play.
        var other = StartLesson(out _, selectedLevel: 2);
        other.StartGame();
        Assert.False(other.Board.IsTutorialMode);
        Assert.False(other.Manager.GameFieldCover.Visible);
        Assert.False(other.Manager.NextLevelHasTutorial);

        var fixture = StartLesson(out var lesson);
        Assert.True(fixture.Manager.NextLevelHasTutorial);
        fixture.StartGame();
        Assert.Same(lesson, fixture.Manager.Running);
        Assert.True(fixture.Board.IsTutorialMode);
        Assert.True(fixture.Manager.GameFieldCover.Visible);
        Assert.Equal("- | " + StartTutorial.Step1Text[0] + " | -", fixture.ShownTexts());

        fixture.Headless.Swipe(5, 4, 5, 3);
        fixture.Headless.RunUntilSettled();
        // The demanded move alone does not complete the lesson; the goal panel step still has to
        // run its time.
        Assert.False(fixture.IsCompleted(lesson));
        fixture.Step(2);
        // The goal panel is explained next, over the cover.
        Assert.Equal(StartTutorial.Step2Text[0] + " | - | -", fixture.ShownTexts());
        Assert.Equal(fixture.Lifted, fixture.Hud.GoalPanel.SortingOrder);
        // The rest of the HUD is dimmed under the lifted panel, so the panel stands out.
        Assert.All(fixture.Manager.HudCover, part => Assert.True(part.IsShown && part.SortingOrder < fixture.Lifted));
        fixture.Step(4);

        Assert.True(fixture.IsCompleted(lesson));
        // Spells out the stored value and builds the key from the class name, so a change to
        // either, which would make players' saved progress unreadable, fails here.
        Assert.Equal("completed", fixture.Headless.PlayerData.Store.GetString(StoreKeys.Tutorial(nameof(StartTutorial))));
        Assert.False(fixture.Board.IsTutorialMode);
        Assert.False(fixture.Manager.GameFieldCover.Visible);
        // 2 is the sorting order TestGameUi gave the panel, so the lift over the cover has been
        // undone.
        Assert.Equal(2, fixture.Hud.GoalPanel.SortingOrder);
        Assert.All(fixture.Manager.HudCover, part => Assert.False(part.IsShown));
        Assert.Null(fixture.Manager.Running);
        Assert.False(fixture.Manager.NextLevelHasTutorial);

        // A second start on the same level finds the lesson recorded and starts nothing.
        fixture.Manager.StartTutorials();
        Assert.False(fixture.Board.IsTutorialMode);
        Assert.Null(fixture.Manager.Running);
    }

    [Fact]
    public void Of_two_tutorials_on_one_level_the_second_follows_the_first_in_the_same_start()
    {
        var first = new ConnectedObsTutorial(7);
        var second = new DropTutorial(7);
        // With no lifted cells the board has no red pieces, just the background and one green at
        // (0,0). Both lessons advance by time alone, so no swipe is needed.
        var fixture = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0)), 7, GameLanguage.English, first, second);

        fixture.StartGame();
        Assert.Same(first, fixture.Manager.Running);
        fixture.Step(6.5);
        Assert.True(fixture.IsCompleted(first));
        Assert.Same(second, fixture.Manager.Running);
        Assert.True(fixture.Board.IsTutorialMode);
        fixture.Step(8.5);
        Assert.True(fixture.IsCompleted(second));
        Assert.Null(fixture.Manager.Running);
        Assert.False(fixture.Board.IsTutorialMode);

        // Left during the first, the level starts over with the first; the second is not started by the stop.
        var left = new TutorialFixture(TutorialFixture.DemandedMoveBoard([], (0, 0)), 7, GameLanguage.English,
            new ConnectedObsTutorial(7), new DropTutorial(7));
        left.StartGame();
        left.Step(1);
        left.Manager.StopTutorial();
        // 20 seconds outlasts the 6.5 + 8.5 = 15 in which both lessons finished above, so a second
        // lesson wrongly started by the stop would have had time to record itself.
        left.Step(20);
        Assert.Null(left.Manager.Running);
        Assert.False(left.IsCompleted(left.Manager.Tutorials[1]));
    }

    [Fact]
    public void Only_the_demanded_swap_is_accepted_while_the_spotlight_is_on()
    {
        var fixture = StartLesson(out _);
        fixture.StartGame();
        var before = fixture.Headless.Render();
        Assert.All(StartCells, cell => Assert.Equal(fixture.Lifted, fixture.OrderAt(cell.x, cell.y)));
        Assert.All(StartCells, cell => Assert.Equal(TutorialBase.SuggestedMatchTrigger, fixture.Headless.TriggerAt(cell.x, cell.y)));

        // A move the board would take anywhere else, between two dimmed pieces; a tap on a dimmed piece; a drag from a
        // lifted piece onto a dimmed neighbour.
        fixture.Headless.Swipe(2, 7, 2, 8);
        fixture.Headless.Press(0, 0);
        fixture.Headless.Release(0, 0);
        // The drag begins on a lifted piece, so checking the start cell is not enough to refuse
        // it; the destination counts too.
        fixture.Headless.Swipe(5, 4, 6, 4);
        // Settling first lets any wrongly accepted move show up in the board, the move limit or
        // the sounds compared next.
        fixture.Headless.RunUntilSettled();

        Assert.Equal(before, fixture.Headless.Render());
        Assert.Equal(20, fixture.Headless.CurrentLimit);
        Assert.Empty(fixture.Headless.Sounds);
        Assert.Null(fixture.Headless.TriggerAt(0, 0));

        fixture.Headless.Swipe(5, 4, 5, 3);
        // The limit falls from 20 to 19 on the swipe itself, before the board settles.
        Assert.Equal(19, fixture.Headless.CurrentLimit);
        fixture.Headless.RunUntilSettled();
        fixture.Step(2);
        Assert.Equal(StartTutorial.Step2Text[0] + " | - | -", fixture.ShownTexts());
        Assert.All(StartCells, cell => Assert.Equal(GameBoard.PieceSortingOrder, fixture.OrderAt(cell.x, cell.y)));
    }

    [Fact]
    public void The_hands_fingertip_ends_on_the_piece_to_move_not_beside_it()
    {
        var fixture = StartLesson(out _);
        fixture.StartGame();
        // Stops just after the hand's travel time, when it should be at the end of its path.
        fixture.Step(TutorialBase.HandMoveSeconds + 0.05);

        // The piece to move is (5,4); it goes up to (5,3). The fingertip is the picture's point turned with the hand,
        // counter-clockwise on this board whose rows run up the world.
        var hand = fixture.Manager.Handle;
        Assert.Equal((fixture.Board.GetCellPosition(5, 4), fixture.Board.GetCellPosition(5, 3)), fixture.Manager.HandPath);
        // The fingertip is a fraction of the picture measured from its centre, so it is scaled by
        // the size; Y is negated because the picture's Y runs opposite to the world's.
        var tip = new System.Numerics.Vector2(TutorialManager.HandFingertip.X * hand.Size.X, -TutorialManager.HandFingertip.Y * hand.Size.Y);
        var (sin, cos) = MathF.SinCos(hand.Rotation * MathF.PI / 180f);
        // A plain rotation about the centre: at 90 degrees sin is 1 and cos 0, so a tip at (1, 0)
        // lands at (0, 1) from the hand's position.
        var fingertip = hand.Position + new System.Numerics.Vector3((tip.X * cos) - (tip.Y * sin), (tip.X * sin) + (tip.Y * cos), 0f);
        var target = fixture.Board.GetCellPosition(5, 3);
        Assert.True(System.Numerics.Vector3.Distance(target, fingertip) < 0.01f, "the fingertip is at " + fingertip + ", not on " + target);
        // Guards the check above: if the fingertip offset were zero, the centre would sit on the
        // cell and the distance test would pass without proving anything.
        Assert.True(System.Numerics.Vector3.Distance(target, hand.Position) > 0.3f, "the picture's centre, not its fingertip, is on the cell");
    }

    [Fact]
    public void No_hint_is_shown_while_a_tutorial_step_shows()
    {
        var plain = StartLesson(out _, selectedLevel: 2);
        plain.StartGame();
        plain.Step(GameplayConstants.TimeBetweenRandomMatchSuggestions + 1);
        // Shows that this board does produce a hint after the wait, so the empty suggestion below
        // is due to the lesson.
        Assert.NotEmpty(plain.Board.suggestedMatch);

        var fixture = StartLesson(out _);
        fixture.StartGame();
        fixture.Step(3 * GameplayConstants.TimeBetweenRandomMatchSuggestions);

        Assert.True(fixture.Board.IsTutorialMode);
        Assert.Empty(fixture.Board.suggestedMatch);
        // This highlight comes from the lesson, as suggestedMatch is empty; (0,8), part of the
        // board's other possible move, stays untouched.
        Assert.Equal(TutorialBase.SuggestedMatchTrigger, fixture.Headless.TriggerAt(5, 4));
        Assert.Null(fixture.Headless.TriggerAt(0, 8));
    }

    [Theory]
    [InlineData("en-GB", "Swap two candies to line up three of the same colour!")]
    [InlineData("ru-RU", "Поменяй местами две конфеты, чтобы собрать три одного цвета в ряд!")]
    [InlineData("es-ES", "¡Intercambia dos caramelos para alinear tres del mismo color!")]
    [InlineData("fr-FR", "Échange deux bonbons pour aligner trois bonbons de la même couleur\u00A0!")]
    [InlineData("de-DE", "Tausche zwei Bonbons, um drei gleiche Farben in eine Reihe zu bringen!")]
    [InlineData("pt-BR", "Swap two candies to line up three of the same colour!")]
    public void Texts_follow_the_system_language(string systemLanguage, string expected)
    {
        // The system name is mapped to a game language first; pt-BR expects the English text,
        // which covers the fallback.
        var fixture = StartLesson(out _, language: LanguageNames.FromSystemName(systemLanguage));

        fixture.StartGame();

        Assert.Equal(expected, fixture.Manager.MiddleBottom.Text);
    }

    [Fact]
    public void A_tutorial_left_before_it_records_comes_down_at_once_and_starts_over_next_time()
    {
        var fixture = StartLesson(out var lesson);
        fixture.StartGame();
        fixture.Step(2.5);

        fixture.Manager.StopTutorial();
        // No time is stepped between the stop and these checks, so the cover, hand, texts and
        // piece highlights must be taken down within StopTutorial itself.
        Assert.False(fixture.Board.IsTutorialMode);
        Assert.False(fixture.Manager.GameFieldCover.Visible);
        Assert.False(fixture.Manager.Handle.Visible);
        Assert.Equal("- | - | -", fixture.ShownTexts());
        Assert.All(StartCells, cell => Assert.Equal(TutorialBase.ResetTrigger, fixture.Headless.TriggerAt(cell.x, cell.y)));

        // A move after leaving reaches no stopped step.
        fixture.Headless.Swipe(5, 4, 5, 3);
        fixture.Headless.RunUntilSettled();
        fixture.Step(10);
        Assert.False(fixture.IsCompleted(lesson));
        // A stopped step that still woke up and threw would be listed here as a scheduler fault.
        Assert.Empty(fixture.Headless.Runtime.Scheduler.Faults);

        // Nothing was recorded as completed, so the same lesson instance must be able to run again
        // from its beginning.
        fixture.Manager.StartTutorials();
        Assert.Same(lesson, fixture.Manager.Running);
        Assert.True(fixture.Manager.GameFieldCover.Visible);
    }
}
