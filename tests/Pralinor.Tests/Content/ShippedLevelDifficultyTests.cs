using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Tools.Simulate;

namespace Pralinor.Tests.Content;

/// <summary>
/// Every shipped level against its band in content/difficulty.json: the greedy bot plays it on fixed seeds, no play
/// may end on a stuck board, and the 95 % Wilson interval of the win rate must lie inside the band, so a level that
/// passes is inside its band with that confidence and not by the luck of the seeds.
/// </summary>
public sealed class ShippedLevelDifficultyTests
{
    private static readonly Lazy<DifficultyCurve> Difficulty = new(() => DifficultyCurve.Read(FileUtils.ContentRoot)
        ?? throw new InvalidOperationException("The shipped content has no " + DifficultyCurve.FileName));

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
        var band = curve.BandOf(number, BotKinds.Greedy)
            ?? throw new Xunit.Sdk.XunitException("content/difficulty.json gives level " + number + " no band");
        var plays = curve.GreedyPlays;
        var content = new ContentFolder(FileUtils.ContentRoot);
        var results = new BotAttemptResult[plays];
        // Each play has its own seeded runtime and reads its own level and configuration, as the game does at every
        // start, so the plays give the same results in any order and share nothing the board may change.
        // The plays run on pool threads, off the test runner's synchronisation context, as the simulator runs them.
        await Task.Run(() => Parallel.For(0, plays, play => results[play] = BotAttempt.Play(new GreedyBot(new GameRandom(curve.FirstSeed + play)),
            () => content.LoadJsonFile<Level>("Levels/" + number), curve.FirstSeed + play,
            () => content.LoadJsonFile<GameConfiguration>("game_configuration"))));

        var stuck = Enumerable.Range(0, plays).Where(play => results[play].Stuck != BotStuck.No).Select(play => curve.FirstSeed + play).ToList();
        Assert.True(stuck.Count == 0, "level " + number + " got stuck on seeds " + string.Join(", ", stuck));
        var tally = new PlayTally { Plays = plays, Wins = results.Count(result => result.Won) };
        Assert.True(band.Judge(tally) == BandVerdict.Inside,
            $"level {number} ({curve.TierOf(number)}): {tally.Wins} of {plays} won, {tally.WinRate * 100:0.0} % "
            + $"(95 % interval {tally.WinRateLow * 100:0.0}-{tally.WinRateHigh * 100:0.0} %), band {band.Min * 100:0}-{band.Max * 100:0} %");
    }

    [Fact]
    public void The_curve_gives_every_hard_level_a_breather_and_each_group_ends_on_its_hardest()
    {
        var curve = Difficulty.Value;
        var rank = curve.GreedyTiers.OrderByDescending(tier => tier.Value.Min).Select(tier => tier.Key).ToList();
        var designed = curve.Levels.Select(level => (Level: level, Tier: curve.TierOf(level)!)).ToList();
        Assert.NotEmpty(designed);
        Assert.All(designed, entry => Assert.Equal(curve.GreedyTiers[entry.Tier], curve.BandOf(entry.Level, BotKinds.Greedy)));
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
}
