using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>What in a configuration that reads well would break the level map or the meta-game.</summary>
public static class ConfigurationChecks
{
    // The daily bonus popup shows seven days and the spin wheel eight segments.
    private const int DailyBonusDays = 7;
    private const int SpinWheelSegments = 8;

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

        return problems;
    }
}
