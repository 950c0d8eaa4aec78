using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// The bots playing the edited level on worker threads while the level maker draws. Each change of a sound level
/// starts a new run (the plays of the old one are dropped as they finish); the plays of the three bots are dealt
/// out in turn, so all three tallies fill in together. The window's thread only hands over the level's text and
/// reads copies of the tallies: it never waits for a play.
/// </summary>
internal sealed class LiveDifficulty : IDisposable
{
    /// <summary>How many plays each bot makes of one version of the level; the look-ahead bot thinks much longer a move.</summary>
    public static readonly IReadOnlyList<(string Bot, int Plays)> Plan =
        [(BotKinds.Random, 300), (BotKinds.Greedy, 300), (BotKinds.LookAhead, 200)];

    private readonly Func<GameConfiguration> configuration;
    private readonly Thread[] workers;
    private readonly SemaphoreSlim work = new(0);
    private volatile Run? current;
    private volatile bool disposed;
    private Run? copiedRun;
    private int copiedCount = -1;
    private IReadOnlyList<PlayTally> copies = [];

    public LiveDifficulty(Func<GameConfiguration> configuration)
    {
        this.configuration = configuration;
        // Half the cores: the other half draw the window (a software renderer draws on several threads of its own).
        workers = new Thread[Math.Max(1, Environment.ProcessorCount / 2)];
        for (var index = 0; index < workers.Length; index++)
        {
            // Below the window's thread, so drawing keeps its frame time while every other core plays.
            workers[index] = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Editor bots " + index };
            workers[index].Start();
        }
    }

    /// <summary>The revision the current run plays, or null when nothing is played (the level has problems).</summary>
    public int? Revision => current?.Revision;

    /// <summary>Starts playing this version of the level, dropping the run before it.</summary>
    public void Play(int revision, int levelNumber, string levelText)
    {
        var run = new Run(revision, levelNumber, levelText);
        current = run;
        work.Release(workers.Length);
    }

    /// <summary>Stops playing: the level cannot be played as it is.</summary>
    public void Stop() => current = null;

    /// <summary>
    /// Copies of the tallies of the current run, in <see cref="Plan"/>'s order; empty when nothing is played. The
    /// copies are made again only when a play has been counted or the run changed since the last call.
    /// </summary>
    public IReadOnlyList<PlayTally> Tallies()
    {
        var run = current;
        if (run is null)
        {
            return [];
        }

        var counted = Volatile.Read(ref run.Counted);
        if (run == copiedRun && counted == copiedCount)
        {
            return copies;
        }

        copiedRun = run;
        copiedCount = counted;
        copies = Copy(run);
        return copies;
    }

    private static List<PlayTally> Copy(Run run)
    {
        var copies = new List<PlayTally>(run.Tallies.Length);
        foreach (var tally in run.Tallies)
        {
            lock (tally)
            {
                var copy = PlayTally.For(tally.Level, tally.Bot, tally.Content, run.First);
                copy.Add(tally);
                copies.Add(copy);
            }
        }

        return copies;
    }

    public void Dispose()
    {
        disposed = true;
        current = null;
        work.Release(workers.Length);
        foreach (var worker in workers)
        {
            worker.Join(TimeSpan.FromSeconds(2));
        }

        work.Dispose();
    }

    private void Work()
    {
        while (!disposed)
        {
            var run = current;
            if (run is null || !run.TryTake(out var bot, out var seed))
            {
                work.Wait(TimeSpan.FromMilliseconds(250));
                continue;
            }

            BotAttemptResult result;
            try
            {
                result = BotAttempt.Play(BotKinds.Create(Plan[bot].Bot, seed), run.ReadLevel, seed, configuration);
            }
#pragma warning disable CA1031 // A level the bots cannot play is shown by the problems the editor lists; the run stops.
            catch (Exception)
#pragma warning restore CA1031
            {
                if (current == run)
                {
                    current = null;
                }

                continue;
            }

            if (current == run)
            {
                var tally = run.Tallies[bot];
                lock (tally)
                {
                    tally.Add(result);
                }

                Interlocked.Increment(ref run.Counted);
            }
        }
    }

    // One version of the level and the plays dealt out for it: bot 0's first seed, bot 1's, bot 2's, bot 0's second …
    private sealed class Run
    {
        private readonly string levelText;
        private readonly (int Bot, int Seed)[] plays;
        private int next = -1;

        public Run(int revision, int levelNumber, string levelText)
        {
            Revision = revision;
            this.levelText = levelText;
            First = ReadLevel();
            Tallies = [.. Plan.Select(plan => PlayTally.For(levelNumber, plan.Bot, string.Empty, First))];
            var longest = Plan.Max(plan => plan.Plays);
            plays = [.. Enumerable.Range(1, longest).SelectMany(seed => Enumerable.Range(0, Plan.Count).Where(bot => seed <= Plan[bot].Plays).Select(bot => (bot, seed)))];
        }

        public int Revision { get; }

        public Level First { get; }

        public PlayTally[] Tallies { get; }

        /// <summary>Plays counted into the tallies so far.</summary>
        public int Counted;

        public Level ReadLevel() => GameJsonReader.Read<Level>(levelText, "the edited level");

        public bool TryTake(out int bot, out int seed)
        {
            var index = Interlocked.Increment(ref next);
            (bot, seed) = index < plays.Length ? plays[index] : (0, 0);
            return index < plays.Length;
        }
    }
}
