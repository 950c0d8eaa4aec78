using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tools.Simulate;

namespace Pralinor.Tests.Content;

/// <summary>
/// Every shipped level against its tier's look-ahead band (the greedy bands are <see cref="ShippedLevelDifficultyTests"/>'): the careful player must find easy levels easy and no
/// level out of reach, with the same confidence as the greedy check (its own, smaller number of plays; the bands
/// are chosen with that number). The plays run in batches of seeds in order, and the check stops as soon as the
/// plays left cannot change its verdict (a level won in its first seeds is inside a floor whatever the rest give),
/// so it reaches the verdict of all the plays, on the same seeds on every machine, in a fraction of them.
/// </summary>
public sealed class ShippedLevelLookAheadTests
{
    private const int LookAheadBatch = 10;

    private static readonly Lazy<DifficultyCurve> LookAheadCurve = new(() => DifficultyCurve.Read(FileUtils.ContentRoot)
        ?? throw new InvalidOperationException("The shipped content has no " + DifficultyCurve.FileName));

    [Theory]
    [MemberData(nameof(ShippedLevelDifficultyTests.ShippedLevels), MemberType = typeof(ShippedLevelDifficultyTests))]
    public async Task The_look_ahead_bot_wins_the_level_inside_its_tier_band_and_never_gets_stuck(int number)
    {
        var curve = LookAheadCurve.Value;
        var band = curve.BandOf(number, BotKinds.LookAhead)
            ?? throw new Xunit.Sdk.XunitException("content/difficulty.json gives level " + number + " no look-ahead band");
        var content = new ContentFolder(FileUtils.ContentRoot);
        Level ReadLevel() => content.LoadJsonFile<Level>("Levels/" + number);
        GameConfiguration ReadConfiguration() => content.LoadJsonFile<GameConfiguration>("game_configuration");
        var tally = PlayTally.For(number, BotKinds.LookAhead, "", ReadLevel());
        var stuck = new List<int>();
        while (!IsSettled(band, tally.Wins, tally.Plays, curve.LookAheadPlays))
        {
            var first = curve.FirstSeed + tally.Plays;
            var batch = new BotAttemptResult[Math.Min(LookAheadBatch, curve.LookAheadPlays - tally.Plays)];
            await Task.Run(() => Parallel.For(0, batch.Length, play => batch[play] = BotAttempt.Play(
                BotKinds.Create(BotKinds.LookAhead, first + play), ReadLevel, first + play, ReadConfiguration)));
            for (var play = 0; play < batch.Length; play++)
            {
                tally.Add(batch[play]);
                if (batch[play].Stuck != BotStuck.No)
                {
                    stuck.Add(first + play);
                }
            }
        }

        Assert.True(stuck.Count == 0, "level " + number + " got stuck on seeds " + string.Join(", ", stuck) + " with the look-ahead bot");
        Assert.True(IsInside(band, tally.Wins, curve.LookAheadPlays),
            $"level {number} ({curve.TierOf(number)}): the look-ahead bot won {tally.Wins} of its first {tally.Plays} plays, "
            + $"{tally.WinRate * 100:0.0} % (95 % interval {tally.WinRateLow * 100:0.0}-{tally.WinRateHigh * 100:0.0} %), "
            + $"too few or too many for the interval of all {curve.LookAheadPlays} to lie in the band {band.Min * 100:0}-{band.Max * 100:0} %");
    }

    // Whether every number of wins the plays left could still bring gives the same verdict.
    private static bool IsSettled(DifficultyBand band, int wins, int played, int plays)
    {
        var inside = IsInside(band, wins, plays);
        for (var more = 1; more <= plays - played; more++)
        {
            if (IsInside(band, wins + more, plays) != inside)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInside(DifficultyBand band, int wins, int plays) =>
        band.Judge(new PlayTally { Plays = plays, Wins = wins }) == BandVerdict.Inside;
}
