using System.Text.Json;
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Content;

/// <summary>
/// Every shipped level against its band in content/difficulty.json: the greedy bot plays it on fixed seeds, no play
/// may end on a stuck board, and the 95 % Wilson interval of the win rate must lie inside the band, so a level that
/// passes is inside its band with that confidence and not by the luck of the seeds.
/// </summary>
public sealed class ShippedLevelDifficultyTests
{
    private const double Z95 = 1.959964;

    private static readonly Lazy<Curve> Difficulty = new(ReadCurve);

    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        foreach (var number in Enumerable.Range(1, FileUtils.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount))
        {
            data.Add(number);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public async Task The_greedy_bot_wins_the_level_inside_its_band_and_never_gets_stuck(int number)
    {
        var curve = Difficulty.Value;
        var band = curve.Levels.SingleOrDefault(entry => entry.Level == number)
            ?? throw new Xunit.Sdk.XunitException("content/difficulty.json gives level " + number + " no band");
        var content = new ContentFolder(FileUtils.ContentRoot);
        var results = new BotAttemptResult[curve.Plays];
        // Each play has its own seeded runtime and reads its own level and configuration, as the game does at every
        // start, so the plays give the same results in any order and share nothing the board may change.
        // The plays run on pool threads, off the test runner's synchronisation context, as the simulator runs them.
        await Task.Run(() => Parallel.For(0, curve.Plays, play => results[play] = BotAttempt.Play(new GreedyBot(new GameRandom(curve.FirstSeed + play)),
            () => content.LoadJsonFile<Level>("Levels/" + number), curve.FirstSeed + play,
            () => content.LoadJsonFile<GameConfiguration>("game_configuration"))));

        var stuck = Enumerable.Range(0, curve.Plays).Where(play => results[play].Stuck != BotStuck.No).Select(play => curve.FirstSeed + play).ToList();
        Assert.True(stuck.Count == 0, "level " + number + " got stuck on seeds " + string.Join(", ", stuck));
        var wins = results.Count(result => result.Won);
        var (low, high) = Wilson(wins, curve.Plays);
        Assert.True(low >= band.Greedy.Min && high <= band.Greedy.Max,
            $"level {number} ({band.Tier}): {wins} of {curve.Plays} won, {wins * 100.0 / curve.Plays:0.0} % "
            + $"(95 % interval {low * 100:0.0}-{high * 100:0.0} %), band {band.Greedy.Min * 100:0}-{band.Greedy.Max * 100:0} %");
    }

    [Fact]
    public void The_curve_gives_every_hard_level_a_breather_and_each_group_ends_on_its_hardest()
    {
        var curve = Difficulty.Value;
        var rank = curve.Tiers.OrderByDescending(tier => tier.Value.Min).Select(tier => tier.Key).ToList();
        var designed = curve.Levels.OrderBy(entry => entry.Level).ToList();
        Assert.NotEmpty(designed);
        Assert.All(curve.Levels, entry => Assert.Equal(curve.Tiers[entry.Tier], entry.Greedy));
        for (var index = 0; index < designed.Count; index++)
        {
            var entry = designed[index];
            var hardness = rank.IndexOf(entry.Tier);
            if (index + 1 < designed.Count && hardness >= rank.IndexOf("hard"))
            {
                Assert.True(rank.IndexOf(designed[index + 1].Tier) < hardness, "level " + (entry.Level + 1) + " is no breather after level " + entry.Level);
            }

            if (entry.Level % 10 == 0)
            {
                var group = designed.Where(other => (other.Level - 1) / 10 == (entry.Level - 1) / 10);
                Assert.All(group, other => Assert.True(rank.IndexOf(other.Tier) <= hardness, "level " + other.Level + " is harder than level " + entry.Level));
            }
        }
    }

    // The Wilson score interval: unlike the normal one it stays inside 0-1 and is honest near 0 % and 100 %.
    private static (double Low, double High) Wilson(int wins, int plays)
    {
        var p = (double)wins / plays;
        var z2 = Z95 * Z95;
        var centre = (p + (z2 / (2 * plays))) / (1 + (z2 / plays));
        var half = Z95 * Math.Sqrt((p * (1 - p) / plays) + (z2 / (4.0 * plays * plays))) / (1 + (z2 / plays));
        return (centre - half, centre + half);
    }

    private static Curve ReadCurve()
    {
        var path = Path.Combine(FileUtils.ContentRoot, "difficulty.json");
        return JsonSerializer.Deserialize<Curve>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
            ?? throw new InvalidOperationException(path + " is empty");
    }

    private sealed record Band(double Min, double Max);

    private sealed record LevelBand(int Level, string Tier, Band Greedy);

    private sealed record Curve(int Plays, int FirstSeed, Dictionary<string, Band> Tiers, List<LevelBand> Levels);
}
