using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

/// <summary>A returning player on the level map, with the daily-bonus record a test gives.</summary>
internal static class MapRewardsFixtures
{
    /// <summary>
    /// Launches with consent given, "next_level" at <paramref name="nextLevel"/> and the daily-bonus keys as given
    /// (absent when null), and runs until the map shows.
    /// </summary>
    public static HeadlessGame OnTheMap(string? dateLastPlayed, int? dailyBonusDay = null, int nextLevel = 2,
        Action<HeadlessGame>? before = null)
    {
        var store = new MemoryKeyValueStore(
        [
            new(StoreKeys.AgreeWithPrivacyPolicy, StoreValue.Of(1)),
            new(StoreKeys.NextLevel, StoreValue.Of(nextLevel)),
        ]);
        if (dateLastPlayed is not null)
        {
            store.SetString(StoreKeys.DateLastPlayed, dateLastPlayed);
        }

        if (dailyBonusDay is { } day)
        {
            store.SetInt(StoreKeys.DailyBonusDay, day);
        }

        var config = FlowFixtures.Configuration(levelsCount: 6);
        config.spinWheelCost = 100;
        config.spinWheelCostIncrement = 50;
        config.rewardedAds = [new(Game.Common.DailyBonusType.Coins1, 25), new(Game.Common.DailyBonusType.Bomb, 1), new(Game.Common.DailyBonusType.Coins3, 75)];
        var game = FlowFixtures.Game(store, configuration: config);
        before?.Invoke(game);
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        return game;
    }

    public static LevelMapRewards Rewards(HeadlessGame game) => game.Main.levelScene.mapRewards;
}
