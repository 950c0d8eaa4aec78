using BenchmarkDotNet.Attributes;
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Bench.Board;

/// <summary>
/// A whole player turn, from the drag through the swap, the matches, every fall, refill and cascade to the frame
/// in which input unlocks, fast-forwarded with the shipped timings on a 9 × 9 board of five colours. The simulator
/// and the soak test play thousands of these (goal: at least 10,000 turns a second on one core, with the pieces
/// and effects coming from their pools so a turn allocates little).
/// </summary>
[MemoryDiagnoser]
public class SettledTurnBenchmarks
{
    private HeadlessHost host = null!;
    private GreedyBot bot = null!;
    private int turn;

    [GlobalSetup]
    public void Setup()
    {
        var configuration = new ContentFolder(FileUtils.ContentRoot).LoadJsonFile<GameConfiguration>("game_configuration");
        var picture = string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("?", 9)), 9));
        host = new HeadlessHost(HeadlessBoard.Load(() =>
        {
            var level = TextGrid.Parse(picture);
            level.availableColors = [CandyColor.Blue, CandyColor.Green, CandyColor.Orange, CandyColor.Purple, CandyColor.Red];
            level.limit = int.MaxValue;
            return level;
        }, seed: 7, () => configuration));
        bot = new GreedyBot(new GameRandom(7));
        host.Board.StartGame();
        host.Headless.RunUntilSettled();
    }

    /// <summary>One settled turn of a possible swap taken in turn from the board's own list (no move choice in it).</summary>
    [Benchmark]
    public int SettledTurn()
    {
        var swaps = host.Board.possibleSwaps;
        if (swaps.Count == 0)
        {
            // Only a colour bomb is left to play: the bot finds its combo.
            bot.PlayTurn(host);
        }
        else
        {
            var swap = swaps[turn % swaps.Count];
            host.Headless.Swipe(swap.tileA.x, swap.tileA.y, swap.tileB.x, swap.tileB.y);
            host.Headless.RunUntilSettled();
        }

        ForgetRequests();
        return host.Board.gameState.score;
    }

    /// <summary>One settled turn of the greedy bot, its choice of move included, as the simulator plays it.</summary>
    [Benchmark]
    public bool GreedyBotTurn()
    {
        var played = bot.PlayTurn(host);
        ForgetRequests();
        return played;
    }

    // The headless presenter keeps every request; dropping them now and then keeps the run's memory flat.
    private void ForgetRequests()
    {
        if (++turn % 1024 == 0)
        {
            host.Headless.Presenter.Clear();
        }
    }
}
