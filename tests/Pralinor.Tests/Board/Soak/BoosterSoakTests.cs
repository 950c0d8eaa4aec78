using System.Globalization;
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Xunit.Abstractions;

namespace Pralinor.Tests.Board.Soak;

/// <summary>
/// Random play of every shipped level with boosters and an untidy hand: swipes whose release comes while the swap
/// still animates, clicks on a candy then on its neighbour, a pointer held and wandering over the board while a turn
/// runs, and every booster aimed at random cells. After each settled turn the board keeps every rule of a settled
/// board (each piece drawn in its cell among them), and the moves have fallen only by the moves the player made.
/// Set PRALINOR_SOAK_TURNS to the turns per level of a longer run; the test prints the turns played.
/// </summary>
public sealed class BoosterSoakTests(ITestOutputHelper output)
{
    private const int CiTurnsPerLevel = 120;
    private const int Moves = 100_000;

    private static readonly BoosterType[] Boosters = [BoosterType.Lollipop, BoosterType.Bomb, BoosterType.ColorBomb, BoosterType.Switch];

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        var count = new ContentFolder(FileUtils.ContentRoot).LoadJsonFile<GameConfiguration>("game_configuration").levelsCount;
        for (var level = 1; level <= count; level++)
        {
            data.Add(level);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Untidy_play_with_boosters_keeps_every_rule_and_takes_no_move_the_player_did_not_make(int level)
    {
        var turns = int.TryParse(Environment.GetEnvironmentVariable("PRALINOR_SOAK_TURNS"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked)
            ? asked
            : CiTurnsPerLevel;
        var soak = new Soak(level, seed: level * 7919);
        var (played, boosters, moves, jams) = (0, 0, 0, 0);
        for (var turn = 0; turn < turns; turn++)
        {
            List<string> problems;
            try
            {
                problems = soak.PlayTurn();
            }
            catch (InvalidOperationException) when (soak.Jammed)
            {
                // Chocolate walled the board off and no piece can move: that attempt is over, a new one goes on.
                (played, boosters, moves, jams) = (played + soak.Turns, boosters + soak.BoostersUsed, moves + soak.MovesMade, jams + 1);
                soak = new Soak(level, seed: (level * 7919) + turn);
                continue;
            }

            if (problems.Count > 0)
            {
                Assert.Fail($"level {level}, turn {turn}, {soak.LastAct}:\n{string.Join("\n", problems)}\n{soak.Headless.Render()}");
            }
        }

        (played, boosters, moves) = (played + soak.Turns, boosters + soak.BoostersUsed, moves + soak.MovesMade);
        output.WriteLine($"level {level}: {played} turns, {boosters} boosters, {moves} moves, {jams} jammed attempts, 0 rule breaks");
        Assert.True(boosters > 0 && moves > 0, $"level {level}: {boosters} boosters, {moves} moves");
    }

    private sealed class Soak
    {
        private readonly GameRandom random;
        private readonly GameBoard board;

        public Soak(int level, int seed)
        {
            var content = new ContentFolder(FileUtils.ContentRoot);
            Headless = HeadlessBoard.Load(
                () =>
                {
                    var read = content.LoadJsonFile<Level>("Levels/" + level);
                    read.limit = Moves;
                    return read;
                },
                seed,
                configurationFactory: () => content.LoadJsonFile<GameConfiguration>("game_configuration"));
            board = Headless.Board;
            random = new GameRandom(-seed);
            foreach (var booster in Boosters)
            {
                Headless.PlayerData.SetBoosters(booster, 1_000_000);
            }

            board.StartGame();
            Headless.RunUntilSettled();
        }

        public HeadlessBoard Headless { get; }

        public int Turns { get; private set; }

        public int BoostersUsed { get; private set; }

        public int MovesMade { get; private set; }

        public string LastAct { get; private set; } = "";

        /// <summary>No piece can be moved into a match any more (chocolate has covered the board).</summary>
        public bool Jammed => UsableMoves.Of(board).Count == 0;

        public List<string> PlayTurn()
        {
            Turns++;
            var before = Headless.CurrentLimit;
            var usable = UsableMoves.Of(board);
            var (least, most) = random.Range(0, 10) switch
            {
                < 5 when usable.Count > 0 => Swipe(random.Pick(usable), exactly: true),
                5 => Swipe(SoakTests.AnyNeighbourDrag(board, random), exactly: false),
                6 when usable.Count > 0 => ClickThenClick(random.Pick(usable)),
                _ => UseBooster(Boosters[random.Range(0, Boosters.Length)]),
            };
            Headless.RunUntilSettled();
            if (Headless.Runtime.Pointer.IsDown)
            {
                Headless.Release(0, 0);
                Headless.RunUntilSettled();
            }

            var problems = DrawnAndFree();
            var fell = before - Headless.CurrentLimit;
            if (fell < least || fell > most)
            {
                problems.Add($"the moves fell by {fell}, the player made {(least == most ? least.ToString(CultureInfo.InvariantCulture) : least + " to " + most)}");
            }

            // A click that picked a candy up leaves it waiting; a move or a booster leaves nothing picked.
            if (board.drag || (board.selectedTile is not null && (fell > 0 || least == most && most == 0 && !LastAct.StartsWith("swipe", StringComparison.Ordinal))))
            {
                problems.Add("a selection or a drag survived the settled turn");
            }

            MovesMade += fell;
            return problems;
        }

        // Every piece is drawn in its cell, nothing waits or failed, and the board listens again. (The soak of the text
        // boards checks the pools and the refills too; shipped mechanics keep pieces of their own off the cells.)
        private List<string> DrawnAndFree()
        {
            var problems = new List<string>();
            for (var y = 0; y < board.level.height; y++)
            {
                for (var x = 0; x < board.level.width; x++)
                {
                    if (board.GetTile(x, y) is { } piece && (!piece.view.IsShown || piece.view.Position != board.GetCellPosition(x, y)))
                    {
                        problems.Add($"the piece in ({x}, {y}) is drawn at {piece.view.Position}{(piece.view.IsShown ? "" : " (hidden)")}"
                            + $" instead of its cell {board.GetCellPosition(x, y)}");
                    }
                }
            }

            if (board.inputLocked || board.currentlySwapping || board.currentlyAwarding || Headless.GameScene.BoosterMode)
            {
                problems.Add("the board does not listen: inputLocked " + board.inputLocked + ", currentlySwapping " + board.currentlySwapping
                    + ", currentlyAwarding " + board.currentlyAwarding + ", booster mode " + Headless.GameScene.BoosterMode);
            }

            problems.AddRange(Headless.Runtime.Scheduler.Faults.Select(fault => "a flow faulted: " + fault.Exception));
            return problems;
        }

        // A usable swap is exactly one move; any other drag is at most one, whatever the held pointer passes over later.
        // With a candy left picked by an earlier click, the press is that click's second half, and the pair it makes
        // may be refused.
        private (int Least, int Most) Swipe(BoardMove move, bool exactly)
        {
            exactly &= board.SelectedPiece is null;
            var releaseEarly = random.Range(0, 2) == 0;
            LastAct = $"swipe {move.FromX},{move.FromY}>{move.ToX},{move.ToY}" + (releaseEarly ? " released while it swaps" : " held through the turn");
            Headless.Press(move.FromX, move.FromY);
            Headless.DragTo(move.ToX, move.ToY);
            if (releaseEarly)
            {
                Headless.RunFrame(GameScheduler.DefaultFrameSeconds);
                Headless.Release(move.ToX, move.ToY);
            }

            Wander();
            return (exactly ? 1 : 0, 1);
        }

        private (int Least, int Most) ClickThenClick(BoardMove move)
        {
            LastAct = $"click {move.FromX},{move.FromY} then {move.ToX},{move.ToY}";
            var least = board.SelectedPiece is null ? 1 : 0;
            Headless.Press(move.FromX, move.FromY);
            Headless.Release(move.FromX, move.FromY);
            Headless.Press(move.ToX, move.ToY);
            Wander();
            return (least, 1);
        }

        private (int Least, int Most) UseBooster(BoosterType type)
        {
            var button = new RecordingBoosterButton(type);
            var aim = SoakTests.AnyNeighbourDrag(board, random);
            var (x, y) = (aim.FromX, aim.FromY);
            LastAct = $"{type} at {x},{y}";
            Headless.EnableBoosterMode();
            Headless.BoosterPress(button, x, y);
            if (type == BoosterType.Switch)
            {
                LastAct += $" onto {aim.ToX},{aim.ToY}";
                Headless.BoosterDragTo(button, aim.ToX, aim.ToY);
            }

            // The pointer stays down over the board; its frames go where the game scene sends them, to the booster's
            // input while booster mode lasts and to the swipe input after.
            Wander(button);
            if (Headless.GameScene.BoosterMode)
            {
                Headless.RunUntilSettled();
                Headless.BoosterRelease(button, x, y);
                Headless.TapBesideTheBoard(button);
            }

            BoostersUsed += button.Amounts.Count;
            return (0, 0);
        }

        // The held pointer passes over random cells for some frames while the turn runs.
        private void Wander(RecordingBoosterButton? booster = null)
        {
            for (var frame = random.Range(0, 12); frame > 0; frame--)
            {
                var (x, y) = AnyCell();
                if (booster is not null && Headless.GameScene.BoosterMode)
                {
                    Headless.BoosterDragTo(booster, x, y);
                }
                else
                {
                    Headless.PointerFrame(x, y, Headless.Runtime.Pointer.IsDown);
                }
            }
        }

        private (int X, int Y) AnyCell() => (random.Range(0, board.level.width), random.Range(0, board.level.height));
    }
}
