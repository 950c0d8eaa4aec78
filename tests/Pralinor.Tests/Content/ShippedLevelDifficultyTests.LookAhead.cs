using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tools.Simulate;

namespace Pralinor.Tests.Content;

/// <summary>
/// Every shipped level against its tier's look-ahead band: the careful player must find easy levels easy and no
/// level out of reach, with the same confidence as the greedy check (its own, smaller number of plays; the bands
/// are chosen with that number).
/// </summary>
public sealed partial class ShippedLevelDifficultyTests
{
    private static readonly Lazy<DifficultyCurve> LookAheadCurve = new(() => DifficultyCurve.Read(FileUtils.ContentRoot)
        ?? throw new InvalidOperationException("The shipped content has no " + DifficultyCurve.FileName));

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public async Task The_look_ahead_bot_wins_the_level_inside_its_tier_band_and_never_gets_stuck(int number)
    {
        var curve = LookAheadCurve.Value;
        var band = curve.BandOf(number, BotKinds.LookAhead)
            ?? throw new Xunit.Sdk.XunitException("content/difficulty.json gives level " + number + " no look-ahead band");
        var content = new ContentFolder(FileUtils.ContentRoot);
        Level ReadLevel() => content.LoadJsonFile<Level>("Levels/" + number);
        GameConfiguration ReadConfiguration() => content.LoadJsonFile<GameConfiguration>("game_configuration");
        var results = new BotAttemptResult[curve.LookAheadPlays];
        await Task.Run(() => Parallel.For(0, results.Length, play => results[play] = BotAttempt.Play(
            BotKinds.Create(BotKinds.LookAhead, curve.FirstSeed + play), ReadLevel, curve.FirstSeed + play, ReadConfiguration)));

        var stuck = Enumerable.Range(0, results.Length).Where(play => results[play].Stuck != BotStuck.No).Select(play => curve.FirstSeed + play).ToList();
        Assert.True(stuck.Count == 0, "level " + number + " got stuck on seeds " + string.Join(", ", stuck) + " with the look-ahead bot");
        var tally = PlayTally.For(number, BotKinds.LookAhead, "", ReadLevel());
        foreach (var result in results)
        {
            tally.Add(result);
        }

        Assert.True(band.Judge(tally) == BandVerdict.Inside,
            $"level {number} ({curve.TierOf(number)}): the look-ahead bot won {tally.Wins} of {tally.Plays}, {tally.WinRate * 100:0.0} % "
            + $"(95 % interval {tally.WinRateLow * 100:0.0}-{tally.WinRateHigh * 100:0.0} %), band {band.Min * 100:0}-{band.Max * 100:0} %");
    }
}
