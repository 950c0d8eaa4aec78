using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>What in a configuration that reads well would break the level map or the meta-game.</summary>
public static class ConfigurationChecks
{
    // The daily bonus popup shows seven days and the spin wheel eight segments.
    private const int DailyBonusDays = 7;
    private const int SpinWheelSegments = 8;

    /// <summary>The longest any of the board's animation timings may be; longer ones stall a turn for ever in effect.</summary>
    public const float MaxTimingSeconds = 10f;

    /// <summary>The smallest board side the configuration may promise; a swap needs a line of three.</summary>
    public const int MinFieldSize = 3;

    /// <summary>The problems of a configuration that has been read; empty when it is fit to ship.</summary>
    public static IReadOnlyList<string> Check(GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var problems = new List<string>();
        if (configuration.levelsCount < 1)
        {
            problems.Add("levelsCount is " + configuration.levelsCount + "; the map needs at least one level");
        }

        if (configuration.dailyBonus.Count < DailyBonusDays)
        {
            problems.Add("dailyBonus has " + configuration.dailyBonus.Count + " entries; the daily bonus needs " + DailyBonusDays);
        }

        if (configuration.spinWheelItems.Count < SpinWheelSegments)
        {
            problems.Add("spinWheelItems has " + configuration.spinWheelItems.Count + " entries; the wheel needs " + SpinWheelSegments);
        }

        foreach (var reward in configuration.levelRewards.Where(reward => reward.reward is null))
        {
            problems.Add("the level reward for level " + reward.level + " has no reward");
        }

        if (configuration.maxFieldSize is < MinFieldSize or > LevelChecks.MaxBoardSide)
        {
            problems.Add("maxFieldSize is " + configuration.maxFieldSize + "; it must be from " + MinFieldSize + " to " + LevelChecks.MaxBoardSide);
        }

        foreach (var (name, seconds) in Timings(configuration))
        {
            if (seconds is < 0 or > MaxTimingSeconds)
            {
                problems.Add(name + " is " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s; a timing must be from 0 to " + MaxTimingSeconds + " s");
            }
        }

        var zooms = configuration.resolutionOverrides.Select(entry => entry.zoomLevel).Prepend(configuration.defaultZoomLevel);
        if (zooms.Any(zoom => zoom <= 0))
        {
            problems.Add("a zoom level (defaultZoomLevel or in resolutionOverrides) is 0 or less; the board would not be seen");
        }

        return problems;
    }

    private static (string Name, float Seconds)[] Timings(GameConfiguration configuration) =>
    [
        (nameof(configuration.gravityFallSpeed), configuration.gravityFallSpeed),
        (nameof(configuration.explodeGeneratedTilesDelayBefore), configuration.explodeGeneratedTilesDelayBefore),
        (nameof(configuration.gravityFallDelay), configuration.gravityFallDelay),
        (nameof(configuration.applyGravityDelay), configuration.applyGravityDelay),
        (nameof(configuration.beforeSpecialCandiesDelay), configuration.beforeSpecialCandiesDelay),
        (nameof(configuration.afterSpecialCandiesDelay), configuration.afterSpecialCandiesDelay),
        (nameof(configuration.swapSpeed), configuration.swapSpeed),
        (nameof(configuration.wrongSwapSpeed), configuration.wrongSwapSpeed),
        (nameof(configuration.afterTwoColorBombExplosionDelay), configuration.afterTwoColorBombExplosionDelay),
    ];
}
