using Pralinor.Game.Common;

namespace Pralinor.Tools.Simulate;

/// <summary>The figures of a series of bot attempts at one level.</summary>
internal sealed class SimulationSummary
{
    private readonly List<BotAttemptResult> results = [];

    public int Plays => results.Count;

    public int Wins => results.Count(result => result.Won);

    public int Stuck => results.Count(result => result.Stuck != BotStuck.No);

    /// <summary>Wins as a share of the plays, 0 to 1.</summary>
    public double WinRate => Plays == 0 ? 0 : Wins / (double)Plays;

    /// <summary>Moves left on average over the won attempts; 0 without a win.</summary>
    public double AverageMovesLeftOnWins => Wins == 0 ? 0 : results.Where(result => result.Won).Average(result => result.MovesLeft);

    public double AverageScore => Plays == 0 ? 0 : results.Average(result => result.Score);

    public double AverageTurns => Plays == 0 ? 0 : results.Average(result => result.Turns);

    /// <summary>How many attempts ended with 0, 1, 2 and 3 stars (a loss counts as 0).</summary>
    public int[] StarCounts
    {
        get
        {
            var counts = new int[4];
            foreach (var result in results)
            {
                counts[result.Stars]++;
            }

            return counts;
        }
    }

    public void Add(BotAttemptResult result) => results.Add(result);
}
