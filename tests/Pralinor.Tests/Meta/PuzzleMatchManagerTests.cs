/*
 * Checks how PuzzleMatchManager sets itself up and what it keeps for the run. Its constructor
 * reads the configuration, fills absent player defaults, starts the analytics services, picks the
 * last unlocked level and resets the rewarded-video count when a new day has begun. RunSingleton
 * then hands the same manager to later callers. The tests pass in a memory store, a manual clock
 * and usually a small configuration, and judge the outcome by the store's contents and the
 * manager's members.
 */
using Pralinor.Core;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta;

public class PuzzleMatchManagerTests
{
    private static readonly DateTime Morning = new(2026, 12, 23, 9, 30, 0);

    private static GameConfiguration Configuration(int maxLives = 5, int initialCoins = 300) => new() { maxLives = maxLives, initialCoins = initialCoins };

    /// <summary>
    /// Renders the whole store sorted by key, so a comparison also catches keys that should not
    /// have been written.
    /// </summary>
    private static string Stored(MemoryKeyValueStore store) =>
        string.Join(", ", store.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}={entry.Value}"));

    [Fact]
    public void A_first_start_reads_the_shipped_configuration_and_writes_its_defaults()
    {
        // The expected numbers come from the shipped file itself, so rebalancing coins or lives
        // does not break the test. The manager gets no configuration function here and has to find
        // the same file on its own.
        var shipped = new ContentFolder(FileUtils.ContentRoot).LoadJsonFile<GameConfiguration>("game_configuration");
        var store = new MemoryKeyValueStore();
        var services = new[] { new RecordingAnalyticsSink(), new RecordingAnalyticsSink() };

        var manager = new PuzzleMatchManager(store, new ManualClock(Morning), services);

        Assert.Equal(shipped.levelsCount, manager.gameConfig.levelsCount);
        Assert.Equal($"music_enabled=1, num_coins={shipped.initialCoins}, num_lives={shipped.maxLives}, sound_enabled=1", Stored(store));
        Assert.All(services, service => Assert.Equal(1, service.Starts));
        Assert.Equal(1, manager.lastSelectedLevel);
        Assert.Equal(shipped.initialCoins, manager.coinsSystem.Coins);
    }

    [Fact]
    public void A_later_start_keeps_the_progress_and_selects_the_highest_unlocked_level()
    {
        var store = new MemoryKeyValueStore([
            new("num_coins", StoreValue.Of(12)), new("num_lives", StoreValue.Of(1)), new("sound_enabled", StoreValue.Of(0)),
            new("music_enabled", StoreValue.Of(0)), new("next_level", StoreValue.Of(14))]);

        // Five keys are already stored, so the configured 5 lives and 300 coins must not replace 1
        // and 12. The selected level follows next_level, 14; on an empty store it is 1.
        var manager = new PuzzleMatchManager(store, new ManualClock(Morning), [], () => Configuration());

        Assert.Equal("music_enabled=0, next_level=14, num_coins=12, num_lives=1, sound_enabled=0", Stored(store));
        Assert.Equal(14, manager.lastSelectedLevel);
    }

    /// <summary>
    /// The calendar date decides, not the hours passed. With the clock at 9:30 on the 23rd, a video
    /// at 23:59:59 the evening before resets the count to 0 and the time to now, while one at
    /// 00:00:00 the same day keeps both.
    /// </summary>
    [Theory]
    [InlineData("2026-12-22T23:59:59", "0", true)]
    [InlineData("2026-12-23T00:00:00", "3", false)]
    public void Creation_starts_a_new_rewarded_video_day_only_after_midnight(string lastRaised, string expectedCount, bool reset)
    {
        var raised = DateTime.Parse(lastRaised, System.Globalization.CultureInfo.InvariantCulture);
        var store = new MemoryKeyValueStore([new("RewardedAdsCountKey", StoreValue.Of("3")), new("RewardedAdsTimeKey", StoreValue.Of($"{raised.Ticks}"))]);

        var manager = new PuzzleMatchManager(store, new ManualClock(Morning), [], () => Configuration());

        Assert.Equal(expectedCount, store.GetString("RewardedAdsCountKey"));
        Assert.Equal(reset ? Morning : raised, manager.RewardedAds.RewardedAdsTime);
    }

    [Fact]
    public void The_run_keeps_its_first_manager_and_never_makes_a_second()
    {
        var store = new MemoryKeyValueStore();
        var service = new RecordingAnalyticsSink();
        var slot = new RunSingleton<PuzzleMatchManager>();
        var made = 0;
        PuzzleMatchManager Make()
        {
            made++;
            // The coins depend on the number of calls, so a second creation would show: the first
            // manager starts with 100, spends 40, and 60 must remain stored.
            return new PuzzleMatchManager(store, new ManualClock(Morning), [service], () => Configuration(initialCoins: 100 * made));
        }

        var first = slot.GetOrCreate(Make);
        first.coinsSystem.SpendCoins(40);
        var second = slot.GetOrCreate(Make);

        Assert.Same(first, second);
        Assert.Same(first, slot.Instance);
        Assert.Equal(1, made);
        Assert.Equal(1, service.Starts);
        Assert.Equal(60, store.GetInt("num_coins"));
    }

    [Fact]
    public void A_configuration_that_cannot_be_read_stops_creation_with_its_name()
    {
        using var folder = new Desktop.TemporaryFolder();
        var content = new ContentFolder(folder.Path);

        // The folder has no configuration file, so the load throws inside the constructor and the
        // caller gets no manager at all.
        var error = Assert.Throws<GameDataException>(() => new PuzzleMatchManager(
            new MemoryKeyValueStore(), new ManualClock(Morning), [], () => content.LoadJsonFile<GameConfiguration>(PuzzleMatchManager.ConfigurationResource)));

        Assert.Contains("game_configuration", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Fractions are cut towards zero, not rounded: 59,999 ms is 59 s. A clock set back by 1,500 ms
    /// gives -1, so the result can be negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59_999, 59)]
    [InlineData(60_000, 60)]
    [InlineData(-1_500, -1)]
    public void The_level_time_is_whole_seconds_since_the_level_start(int elapsedMilliseconds, int expected)
    {
        var clock = new ManualClock(Morning);
        var manager = new PuzzleMatchManager(new MemoryKeyValueStore(), clock, [], () => Configuration());
        manager.LevelStartTime = clock.Now;

        clock.Advance(TimeSpan.FromMilliseconds(elapsedMilliseconds));

        Assert.Equal(expected, manager.GetLevelTime());
    }
}
