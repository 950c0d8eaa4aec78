/*
 * Checks the tutorial catalogue against the level files and then plays its lessons on their
 * levels. The first test maps pieces to the lowest level holding them and compares that map with
 * what the lessons teach and where they run. The two theories rely on Walk, which steps a lesson
 * frame by frame, makes the moves its hand shows and gathers faults and move steps in a
 * LessonWalk. The first theory then walks the lesson again for the other lifted pairs, using the
 * recorded steps to know where to try them.
 */
using System.Numerics;
using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.UI;
using Pralinor.Tests.Tutorials;

namespace Pralinor.Tests.Content;

/// <summary>
/// The lessons against the shipped levels: each runs on a level that ships, a lesson about pieces on the first level
/// that holds them, and every piece of a shipped level is taught. Each shipped lesson, played through on its level:
/// its words never cover what it lifts or its hand, a step that waits for a move takes the move it points at, and no
/// other pair of lifted pieces makes a move.
/// </summary>
public class ShippedLessonsTests
{
    /// <summary>
    /// Simulated seconds per pass of the walk's loop, used both for the headless step and for the
    /// time limit.
    /// </summary>
    private const double Frame = 1.0 / 30;

    // Long enough for the slowest lesson of the catalogue with its moves played out.
    private const double LessonLimitSeconds = 90;

    private static readonly int ShippedLevels = FileUtils.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount;

    [Fact]
    public void Every_piece_on_a_shipped_level_is_taught_on_the_first_level_that_holds_it()
    {
        // Filled from the last level down to level 1, so a lower level overwrites a higher one: a
        // piece on levels 12 and 7 is stored as 12, then as 7.
        var firstLevel = new Dictionary<LessonPiece, int>();
        for (var number = ShippedLevels; number >= 1; number--)
        {
            foreach (var piece in FileUtils.LoadJsonFile<Level>("Levels/" + number).tiles.OfType<LevelTile>().SelectMany(LessonPiece.In))
            {
                firstLevel[piece] = number;
            }
        }

        var faults = new List<string>();
        var catalogue = TutorialCatalogue.CreateAll();
        foreach (var lesson in catalogue)
        {
            if (lesson.TutorialLevel < 1 || lesson.TutorialLevel > ShippedLevels)
            {
                faults.Add($"{lesson.TutorialKey} runs on level {lesson.TutorialLevel}, which does not ship");
            }

            // Pieces that no shipped level holds are left out here, so a lesson is faulted for
            // missing pieces only when none of its pieces ship. If its pieces first come on levels
            // 7 and 12, it has to run on 7. A lesson that teaches no pieces skips both rules.
            var shipped = lesson.Teaches.Where(firstLevel.ContainsKey).ToList();
            if (lesson.Teaches.Length > 0 && shipped.Count == 0)
            {
                faults.Add($"{lesson.TutorialKey} teaches {string.Join(", ", lesson.Teaches)}, which no shipped level holds");
            }
            else if (shipped.Count > 0 && shipped.Min(piece => firstLevel[piece]) is var first && first != lesson.TutorialLevel)
            {
                faults.Add($"{lesson.TutorialKey} runs on level {lesson.TutorialLevel}, but its pieces first come on level {first}");
            }
        }

        // The reverse check: a shipped piece must appear in the Teaches of at least one lesson.
        foreach (var (piece, level) in firstLevel.OrderBy(entry => entry.Value))
        {
            if (!Array.Exists(catalogue, lesson => Array.IndexOf(lesson.Teaches, piece) >= 0))
            {
                faults.Add($"{piece}, first on level {level}, has no lesson");
            }
        }

        // Faults are gathered and joined so that one run reports them all.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Walk finds its lesson by key with Single, which throws on a duplicate.
        Assert.Equal(catalogue.Length, catalogue.Select(lesson => lesson.TutorialKey).Distinct().Count());
    }

    /// <summary>
    /// Lessons beyond the last shipped level have no level to be played on; the test above reports
    /// them.
    /// </summary>
    public static TheoryData<string> ShippedLessons() =>
        [.. TutorialCatalogue.CreateAll().Where(lesson => lesson.TutorialLevel <= ShippedLevels).Select(lesson => lesson.TutorialKey)];

    [Theory]
    [MemberData(nameof(ShippedLessons))]
    public void A_shipped_lesson_keeps_its_words_off_what_it_shows_and_only_its_demanded_move_plays(string key)
    {
        var walk = Walk(key, tryAt: null);
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));

        // Every other pair of lifted neighbours, tried where the step waits for its move, is refused.
        for (var step = 0; step < walk.MoveSteps.Count; step++)
        {
            var (lifted, demanded) = walk.MoveSteps[step];
            foreach (var pair in NeighbourPairs(lifted).Where(pair => !SamePair(pair, demanded)))
            {
                // Starts over from the beginning of the lesson, since a swipe may change the
                // board. With lifted cells (2,4), (3,4) and (4,4) and the first two demanded, only
                // (3,4) with (4,4) is tried.
                var tried = Walk(key, tryAt: (step, pair));
                // Comparing with false also fails on null, which means the walk ended before it
                // reached the step.
                Assert.True(tried.TriedPairMoved == false,
                    $"{key}: besides {Show(demanded)}, the lifted pair {Show(pair)} makes a move on level {tried.Level}:\n{tried.Board}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLessons))]
    public void On_the_portrait_canvas_a_shipped_lesson_keeps_its_words_over_the_board_and_off_what_it_shows(string key)
    {
        var walk = Walk(key, tryAt: null, CanvasLayout.Portrait);

        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
    }

    private sealed class LessonWalk
    {
        public int Level { get; init; }

        public List<string> Faults { get; } = [];

        public List<(HashSet<(int x, int y)> lifted, ((int x, int y) from, (int x, int y) to) demanded)> MoveSteps { get; } = [];

        /// <summary>
        /// Null until the pair has been tried; then whether the swipe changed the move limit.
        /// </summary>
        public bool? TriedPairMoved { get; set; }

        public string Board { get; set; } = string.Empty;
    }

    // Plays the lesson through on its level: each move-waiting step gets the move its hand shows, a booster lesson's
    // button is pressed and its booster used where the hand points. With tryAt, the given pair is swapped instead at
    // that move-waiting step and the walk stops there.
    private static LessonWalk Walk(string key, (int step, ((int x, int y) from, (int x, int y) to) pair)? tryAt, CanvasLayout? canvas = null)
    {
        var lesson = TutorialCatalogue.CreateAll().Single(tutorial => tutorial.TutorialKey == key);
        var fixture = TutorialFixture.OnShippedLevel(lesson.TutorialLevel, 1, GameLanguage.English, lesson);
        var manager = fixture.Manager;
        // Set before the game starts, so the lesson is laid out for this canvas from its first
        // frame. The runtime and the manager get the same one, because CheckWords measures the
        // labels against the runtime's canvas.
        if (canvas is not null)
        {
            fixture.Headless.Runtime.Canvas = canvas;
            manager.LayOut(canvas);
        }

        var headless = fixture.Headless;
        var walk = new LessonWalk { Level = lesson.TutorialLevel };
        fixture.StartGame();
        // Without this, a level that started no lesson would skip the loop and pass with no
        // faults.
        Assert.Same(lesson, manager.Running);

        // Index of the current move-waiting step, equal to its place in walk.MoveSteps; tryAt
        // refers to the same numbering.
        var moveStep = -1;
        var movePlayed = false;
        for (var time = 0.0; manager.Running is not null; time += Frame)
        {
            if (time > LessonLimitSeconds)
            {
                walk.Faults.Add($"{key} did not end within {LessonLimitSeconds} s on level {walk.Level}:\n{headless.Render()}");
                return walk;
            }

            CheckWords(lesson, manager, walk);
            var settled = headless.IsSettled;
            // Cleared as soon as the lesson stops waiting, so a step gets one move however many
            // frames it goes on waiting. The next move step counts as new only after a frame
            // without waiting.
            movePlayed &= lesson.IsWaitingForMove;
            if (lesson.IsWaitingForMove && manager.HandPath is { } path && settled && !movePlayed)
            {
                movePlayed = true;
                moveStep++;
                var demanded = (CellAt(fixture.Board, path.from), CellAt(fixture.Board, path.to));
                // Copies the lifted cells before the swipe, as the lesson may move on once the
                // move is made.
                walk.MoveSteps.Add((lesson.LiftedCells.ToHashSet(), demanded));
                if (tryAt is { } attempt && attempt.step == moveStep)
                {
                    // A changed limit is the sign of an accepted move; a refused swap leaves it as
                    // it was.
                    var limit = headless.CurrentLimit;
                    headless.Swipe(attempt.pair.from.x, attempt.pair.from.y, attempt.pair.to.x, attempt.pair.to.y);
                    headless.RunUntilSettled();
                    walk.TriedPairMoved = headless.CurrentLimit != limit;
                    walk.Board = headless.Render();
                    return walk;
                }

                var before = headless.CurrentLimit;
                headless.Swipe(demanded.Item1.x, demanded.Item1.y, demanded.Item2.x, demanded.Item2.y);
                if (headless.CurrentLimit == before)
                {
                    walk.Faults.Add($"{key}: the board refuses the move {Show(demanded)} the lesson asks for on level {walk.Level}:\n{headless.Render()}");
                    return walk;
                }

                continue;
            }

            // A booster lesson takes two actions on different frames: first booster mode is
            // switched on while the first HUD cover is shown, then the booster is used on the cell
            // where the hand's path ends. The hand must be in board space by then, since CellAt
            // throws for a point that is no cell's centre.
            if (lesson is BoosterHelperTutorial && !fixture.Board.BoosterMode && manager.HudCover[0].IsShown)
            {
                headless.EnableBoosterMode();
            }
            else if (lesson is BoosterHelperTutorial booster && fixture.Board.BoosterMode && manager.HandPath is { } aim
                && manager.Handle.Space == Pralinor.Core.Platform.ViewSpace.Board && settled)
            {
                var (x, y) = CellAt(fixture.Board, aim.to);
                var button = new RecordingBoosterButton(booster.Booster);
                headless.BoosterPress(button, x, y);
                headless.BoosterRelease(button, x, y);
            }

            headless.Step(Frame);
        }

        return walk;
    }

    // Every shown label against the lifted cells and the hand's path, each frame.
    private static void CheckWords(TutorialBase lesson, TutorialManager manager, LessonWalk walk)
    {
        // Turned into a list because it is compared with several labels in the same frame.
        var shown = lesson.ShownRectangles(manager).ToList();
        foreach (var position in Enum.GetValues<TutorialBase.TextPosition>())
        {
            if (!manager.Label(position).IsShown)
            {
                continue;
            }

            var label = TutorialBase.LabelRectangle(manager, position);
            var canvas = manager.Runtime.Canvas;
            var (top, bottom) = TutorialManager.WordsRoom(canvas);
            // The vertical limits allow 0.01 for float rounding, the horizontal ones nothing: with
            // top at 100, a label starting at 99.995 passes and one at 99.98 is a fault.
            if (label.Min.X < 0 || label.Max.X > canvas.Width || label.Min.Y < top - 0.01f || label.Max.Y > bottom + 0.01f)
            {
                var fault = $"{lesson.TutorialKey}: the {position} label {label} leaves the words' room over the board on level {walk.Level}";
                // The check runs each frame, so an unchanged fault is kept once. The text includes
                // the label's rectangle, so a label that moves can be reported again.
                if (!walk.Faults.Contains(fault))
                {
                    walk.Faults.Add(fault);
                }
            }

            foreach (var covered in shown.Where(label.Overlaps))
            {
                var fault = $"{lesson.TutorialKey}: the {position} label {label} covers {covered} on level {walk.Level}";
                if (!walk.Faults.Contains(fault))
                {
                    walk.Faults.Add(fault);
                }
            }
        }
    }

    /// <summary>
    /// Turns a point of the hand back into a cell by searching for a centre within 0.01 of it. A
    /// point between cells throws instead of being rounded to the nearest one.
    /// </summary>
    private static (int x, int y) CellAt(GameBoard board, Vector3 point)
    {
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                if (Vector3.Distance(board.GetCellPosition(x, y), point) < 0.01f)
                {
                    return (x, y);
                }
            }
        }

        throw new InvalidOperationException("The hand points at " + point + ", which is no cell's centre.");
    }

    /// <summary>
    /// Looks only right and down from a cell, so a neighbouring pair comes up once. A lifted 2 by 2
    /// square gives 4 pairs: two across and two down.
    /// </summary>
    private static IEnumerable<((int x, int y) from, (int x, int y) to)> NeighbourPairs(HashSet<(int x, int y)> cells) =>
        cells.SelectMany(cell => new[] { (cell.x + 1, cell.y), (cell.x, cell.y + 1) }
            .Where(cells.Contains)
            .Select(other => (cell, other)));

    /// <summary>
    /// Ignores direction, because the hand may point left or up while NeighbourPairs lists pairs
    /// only rightward and downward.
    /// </summary>
    private static bool SamePair(((int x, int y) a, (int x, int y) b) one, ((int x, int y) a, (int x, int y) b) other) =>
        (one.a == other.a && one.b == other.b) || (one.a == other.b && one.b == other.a);

    private static string Show(((int x, int y) from, (int x, int y) to) pair) =>
        $"({pair.from.x},{pair.from.y})↔({pair.to.x},{pair.to.y})";
}
