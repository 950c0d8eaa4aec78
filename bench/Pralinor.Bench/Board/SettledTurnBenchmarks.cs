using BenchmarkDotNet.Attributes;
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Bench.Board;

/// <summary>
/// A whole player turn on a shipped level, from the drag through the swap, the matches, every fall, refill, cascade
/// and turn-end mechanic to the frame in which input unlocks, fast-forwarded with the shipped timings. The level
/// restarts (through the board's own reset, outside the measured turns) before each iteration, so each iteration
/// plays about one attempt's worth of turns from the level's first board, obstacles and all, with the move limit
/// lifted so the attempt never ends early. The simulator and the soak test play millions of these (goal: at least
/// 100,000 turns a second on one core and no allocation in a turn once the pools have grown).
/// </summary>
[MemoryDiagnoser]
// A turn runs code the runtime keeps recompiling for a second or so (tiered, profile-guided): fewer warm-up rounds
// measured that compilation more than the turn, and the figures fell through the measured rounds.
[WarmupCount(150)]
[IterationCount(30)]
[InvocationCount(TurnsPerIteration)]
public class SettledTurnBenchmarks
{
    private const int TurnsPerIteration = 256;

    private HeadlessHost host = null!;
    private GreedyBot bot = null!;
    private int turn;

    [Params(1, 10, 20, 30)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var content = new ContentFolder(FileUtils.ContentRoot);
        var configuration = content.LoadJsonFile<GameConfiguration>("game_configuration");
        host = new HeadlessHost(HeadlessBoard.Load(() =>
        {
            var level = content.LoadJsonFile<Level>("Levels/" + Level);
            level.limit = int.MaxValue;
            return level;
        }, seed: Level, () => configuration, keepLog: false));
        bot = new GreedyBot(new GameRandom(Level));
    }

    /// <summary>The same first board every iteration: the generator is reseeded and the level built again.</summary>
    [IterationSetup]
    public void RestartLevel()
    {
        host.Headless.Runtime.Random.Seed(Level);
        host.Board.ResetLevelData();
        host.Board.StartGame();
        host.Headless.RunUntilSettled();
        host.Headless.ForgetRecorded();
        turn = 0;
    }

    /// <summary>
    /// One settled turn of a possible swap taken in turn from the board's own list (no move choice in it); a swap
    /// the input refuses (a frozen piece, a block) is passed over unplayed, and only a board with nothing but a colour
    /// bomb combo to play asks the greedy bot.
    /// </summary>
    [Benchmark]
    public int SettledTurn()
    {
        var moves = host.Moves;
        var swaps = host.Board.possibleSwaps;
        var count = swaps.Count;
        for (var tried = 0; tried < count && host.Moves == moves; tried++)
        {
            var swap = swaps[(turn + tried) % count];
            if (!Movable(swap.tileA) || !Movable(swap.tileB))
            {
                continue;
            }

            host.Headless.Swipe(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y);
            host.Headless.RunUntilSettled();

            // A drag onto a block leaves the pressed piece picked, and the next press on its neighbour would play that
            // pair as a second click: the next swap is tried from nothing picked.
            host.Board.ForgetSelection();
        }

        if (host.Moves == moves)
        {
            bot.PlayTurn(host);
        }

        turn++;
        return host.Board.gameState.score;
    }

    // What the input refuses to move (a block, a piece on a frozen cell) is passed over without a swipe: a refused
    // swipe is no turn, and on a level with much ice most of the list would be tried in vain.
    private bool Movable(Tile piece) => piece is not SpecialBlock && !host.Board.isIce(host.Board.GetLevelTile(piece.x, piece.y));
}
