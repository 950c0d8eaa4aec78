using System.Diagnostics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// Plays a level's seeds with one bot on several threads. Each play builds its own board, runtime and generator
/// from its seed alone and the results are counted in seed order, so the tally is the same for any thread count.
/// </summary>
internal sealed class SimulationRun(SimulatedLevel level, string bot, SeedRange seeds, int threads)
{
    private long finished;

    public SimulatedLevel Level => level;

    public string Bot => bot;

    public SeedRange Seeds => seeds;

    /// <summary>Plays finished so far; safe to read from any thread while <see cref="Play"/> runs.</summary>
    public long Finished => Interlocked.Read(ref finished);

    /// <summary>
    /// Plays every seed. A fault of the game in a play ends the run with the lowest failing seed and the fault, so the
    /// attempt can be reproduced; otherwise the tally.
    /// </summary>
    public (PlayTally? Tally, string? Failure) Play()
    {
        var results = new BotAttemptResult?[seeds.Count];
        var failures = new SortedDictionary<int, string>();
        var clock = Stopwatch.StartNew();
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        Parallel.For(0L, seeds.Count, options, (index, loop) =>
        {
            var seed = seeds.At(index);
            try
            {
                results[index] = BotAttempt.Play(BotKinds.Create(bot, seed), level.ReadLevel, seed, level.ReadConfiguration);
            }
            catch (Exception fault) when (fault is FlowFaultedException or InvalidOperationException)
            {
                lock (failures)
                {
                    failures[seed] = fault.Message;
                }

                loop.Stop();
            }

            Interlocked.Increment(ref finished);
        });
        if (failures.Count > 0)
        {
            var (seed, message) = failures.First();
            return (null, "seed " + seed + ": " + message);
        }

        var tally = PlayTally.For(level.Number, bot, level.Fingerprint, level.First);
        tally.Seeds = [seeds];
        foreach (var result in results)
        {
            tally.Add(result!);
        }

        tally.Seconds = clock.Elapsed.TotalSeconds;
        return (tally, null);
    }
}
