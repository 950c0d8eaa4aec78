using System.Text.Json.Serialization;

namespace Pralinor.Game.Common;

/// <summary>
/// The figures of a series of plays of one level by one bot, kept as counts so that two tallies of other seeds add up
/// (<see cref="Add(PlayTally)"/>) to exactly the tally of one run over all of them. It is also the --json form.
/// </summary>
public sealed class PlayTally
{
    private const double Z95 = 1.959963984540054;

    public int Level { get; set; }

    public string Bot { get; set; } = "";

    /// <summary>The fingerprint of the level and configuration played, so tallies of other content are not added up.</summary>
    public string Content { get; set; } = "";

    public int Limit { get; set; }

    public bool Timed { get; set; }

    public List<string> Goals { get; set; } = [];

    /// <summary>The seeds played, as disjoint ranges in increasing order.</summary>
    public List<SeedRange> Seeds { get; set; } = [];

    public int Plays { get; set; }

    public int Wins { get; set; }

    /// <summary>Plays by stars reached: 0 (every loss and wins under the first threshold), 1, 2, 3.</summary>
    public int[] Stars { get; set; } = new int[4];

    /// <summary>Won plays by the moves (or seconds) left when the game decided.</summary>
    public SortedDictionary<int, int> MovesLeftOnWins { get; set; } = [];

    public int StuckWithoutMove { get; set; }

    public int StuckBoards { get; set; }

    public long Turns { get; set; }

    public long Score { get; set; }

    /// <summary>Lost plays in which each goal (in <see cref="Goals"/>' order) was complete at the end.</summary>
    public int[] GoalsCompleteOnLoss { get; set; } = [];

    /// <summary>Wall-clock seconds the plays took.</summary>
    public double Seconds { get; set; }

    // The figures below follow from the counts; they are written to --json for other programs and not read back.
    public int Losses => Plays - Wins;

    public double WinRate => Plays == 0 ? 0 : Wins / (double)Plays;

    /// <summary>The 95 % Wilson score interval of the win rate, 0 to 1.</summary>
    [JsonIgnore]
    public (double Low, double High) WinRateInterval
    {
        get
        {
            if (Plays == 0)
            {
                return (0, 1);
            }

            var n = (double)Plays;
            var z2 = Z95 * Z95;
            var centre = (WinRate + (z2 / (2 * n))) / (1 + (z2 / n));
            var half = Z95 / (1 + (z2 / n)) * Math.Sqrt((WinRate * (1 - WinRate) / n) + (z2 / (4 * n * n)));
            return (Math.Max(0, centre - half), Math.Min(1, centre + half));
        }
    }

    public double WinRateLow => WinRateInterval.Low;

    public double WinRateHigh => WinRateInterval.High;

    public int? MovesLeftMedian => MovesLeftPercentile(0.5);

    public int? MovesLeftP10 => MovesLeftPercentile(0.1);

    public int? MovesLeftP90 => MovesLeftPercentile(0.9);

    public double TurnsPerPlay => Plays == 0 ? 0 : Turns / (double)Plays;

    public double AverageScore => Plays == 0 ? 0 : Score / (double)Plays;

    /// <summary>Plays per second of wall-clock time; 0 when no time was measured.</summary>
    public double PlaysPerSecond => Seconds <= 0 ? 0 : Plays / Seconds;

    public static PlayTally For(int level, string bot, string content, Level played) => new()
    {
        Level = level,
        Bot = bot,
        Content = content,
        Limit = played.limit,
        Timed = played.limitType == LimitType.Time,
        Goals = played.goals.ConvertAll(goal => Name(goal, played)),
        GoalsCompleteOnLoss = new int[played.goals.Count],
    };

    /// <summary>Counts one play.</summary>
    public void Add(BotAttemptResult result)
    {
        Plays++;
        Turns += result.Turns;
        Score += result.Score;
        Stars[result.Stars]++;
        StuckWithoutMove += result.Stuck == BotStuck.NoUsableMove ? 1 : 0;
        StuckBoards += result.Stuck == BotStuck.BoardStuck ? 1 : 0;
        if (result.Won)
        {
            Wins++;
            MovesLeftOnWins[result.MovesLeft] = MovesLeftOnWins.GetValueOrDefault(result.MovesLeft) + 1;
            return;
        }

        for (var goal = 0; goal < GoalsCompleteOnLoss.Length; goal++)
        {
            GoalsCompleteOnLoss[goal] += result.GoalsComplete[goal] ? 1 : 0;
        }
    }

    /// <summary>
    /// Adds the plays of <paramref name="other"/>, a tally of the same level, bot and content over other seeds.
    /// Throws <see cref="InvalidOperationException"/> with the reason when they cannot be added up.
    /// </summary>
    public void Add(PlayTally other)
    {
        if (other.Level != Level || other.Bot != Bot)
        {
            throw new InvalidOperationException("level " + other.Level + " by " + other.Bot + " is not level " + Level + " by " + Bot);
        }

        if (other.Content != Content || other.Goals.Count != Goals.Count || other.GoalsCompleteOnLoss.Length != Goals.Count)
        {
            throw new InvalidOperationException("level " + Level + " was played from other content in one of the files");
        }

        var seeds = Seeds.Concat(other.Seeds).OrderBy(range => range.From).ToList();
        for (var index = 1; index < seeds.Count; index++)
        {
            if (seeds[index].From <= seeds[index - 1].To)
            {
                throw new InvalidOperationException("level " + Level + " by " + Bot + ": seeds " + seeds[index - 1] + " and "
                    + seeds[index] + " overlap, so some plays would count twice");
            }
        }

        Seeds = Joined(seeds);
        Plays += other.Plays;
        Wins += other.Wins;
        StuckWithoutMove += other.StuckWithoutMove;
        StuckBoards += other.StuckBoards;
        Turns += other.Turns;
        Score += other.Score;
        Seconds += other.Seconds;
        for (var stars = 0; stars < Stars.Length; stars++)
        {
            Stars[stars] += other.Stars[stars];
        }

        foreach (var (left, count) in other.MovesLeftOnWins)
        {
            MovesLeftOnWins[left] = MovesLeftOnWins.GetValueOrDefault(left) + count;
        }

        for (var goal = 0; goal < GoalsCompleteOnLoss.Length; goal++)
        {
            GoalsCompleteOnLoss[goal] += other.GoalsCompleteOnLoss[goal];
        }
    }

    /// <summary>
    /// The moves left on wins below which a share <paramref name="fraction"/> of the wins lie (nearest rank: the
    /// smallest value with at least that share at or below it); null without a win.
    /// </summary>
    public int? MovesLeftPercentile(double fraction)
    {
        if (Wins == 0)
        {
            return null;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(fraction * Wins));
        long seen = 0;
        foreach (var (left, count) in MovesLeftOnWins)
        {
            seen += count;
            if (seen >= rank)
            {
                return left;
            }
        }

        return MovesLeftOnWins.Keys.Last();
    }

    // A counting goal without a stored target works it out on first use; its name shows the target.
    private static string Name(Goal goal, Level level)
    {
        goal.GetCount(level);
        return goal.ToString() ?? goal.GetType().Name;
    }

    // Ranges that follow on from each other become one.
    private static List<SeedRange> Joined(List<SeedRange> sorted)
    {
        var joined = new List<SeedRange>();
        foreach (var range in sorted)
        {
            if (joined.Count > 0 && (long)joined[^1].To + 1 == range.From)
            {
                joined[^1] = joined[^1] with { To = range.To };
            }
            else
            {
                joined.Add(range);
            }
        }

        return joined;
    }
}
