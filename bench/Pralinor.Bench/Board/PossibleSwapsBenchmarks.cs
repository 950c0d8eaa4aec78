using BenchmarkDotNet.Attributes;
using Pralinor.Game.Common;

namespace Pralinor.Bench.Board;

/// <summary>
/// The move search runs after every swap, every settled gravity pass and every reroll, so it must stay cheap on a
/// full 9 × 9 board (goal: under 5 µs).
/// </summary>
[MemoryDiagnoser]
public class PossibleSwapsBenchmarks
{
    private GameBoard board = null!;

    [GlobalSetup]
    public void Setup()
    {
        var picture = string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("?", 9)), 9));
        board = HeadlessBoard.FromText(picture, seed: 42).Board;
    }

    [Benchmark]
    public int DetectPossibleSwaps() => board.DetectPossibleSwaps().Count;
}
