using Pralinor.Core.Analytics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// The manager that lives for the whole run beside the start scene: the game configuration, the coin account,
/// the player's stored progress, the level the board loads next and the level timer. The game keeps exactly one,
/// in a <see cref="RunSingleton{T}"/>; everything that needs it is handed that one.
/// </summary>
public sealed class PuzzleMatchManager
{
    /// <summary>The resource the configuration is read from.</summary>
    public const string ConfigurationResource = "game_configuration";

    /// <summary>The configuration, read once at creation; it never changes during the run.</summary>
    public readonly GameConfiguration gameConfig;

    /// <summary>The coin account, the only way the balance changes.</summary>
    public readonly CoinsSystem coinsSystem;

    /// <summary>
    /// The level number the board loads next: the stored "next_level" whenever the level map is shown, the tapped
    /// level when a level button is pressed, raised by 1 when the win popup opens. Until the map sets it, the
    /// highest unlocked level.
    /// </summary>
    public int lastSelectedLevel;

    /// <summary>
    /// Runs the creation steps in their order: starts each analytics service (crash reports on, dependency check;
    /// nothing waits), takes the coin account, starts a new rewarded-video day if one has begun, reads
    /// "game_configuration" with <paramref name="loadConfiguration"/> (the content folder's file when none is
    /// given) and writes the first-start defaults — lives, coins, sound and music, each only where absent. Before that,
    /// coins paid for extra moves that a stopped game left unplayed are given back.
    /// </summary>
    /// <exception cref="GameDataException">The configuration cannot be read.</exception>
    /// <exception cref="KeyValueStoreException">The store cannot keep the defaults.</exception>
    public PuzzleMatchManager(IKeyValueStore store, IClock clock, IEnumerable<IAnalyticsSink> analyticsServices, Func<GameConfiguration>? loadConfiguration = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(analyticsServices);
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        PlayerData = new PlayerData(store);

        foreach (var service in analyticsServices)
        {
            service.Start();
        }

        coinsSystem = new CoinsSystem(PlayerData);
        ExtraMoves = new ExtraMovesPurchase(PlayerData, coinsSystem);
        ExtraMovesRefunded = ExtraMoves.RefundUnplayed();
        RewardedAds = new RewardedAdsSystem(PlayerData, Clock);
        RewardedAds.ResetIfNewDay();

        gameConfig = (loadConfiguration ?? LoadFromContent)();
        PlayerData.WriteFirstStartDefaults(gameConfig.maxLives, gameConfig.initialCoins);

        lastSelectedLevel = PlayerData.UnlockedLevel;
        LevelStartTime = Clock.Now;
    }

    public PlayerData PlayerData { get; }

    /// <summary>Extra moves bought with coins, their price kept as a credit until they are played out.</summary>
    public ExtraMovesPurchase ExtraMoves { get; }

    /// <summary>The coins given back at creation for extra moves a stopped game left unplayed; 0 mostly.</summary>
    public int ExtraMovesRefunded { get; }

    /// <summary>The day's allowance of rewarded videos from the level map.</summary>
    public RewardedAdsSystem RewardedAds { get; }

    /// <summary>The calendar clock the level timer and the daily counters read.</summary>
    public IClock Clock { get; }

    /// <summary>When the last level start was reported to analytics (the manager's creation before that).</summary>
    public DateTime LevelStartTime { get; set; }

    /// <summary>Whole seconds since <see cref="LevelStartTime"/>, truncated toward zero.</summary>
    public int GetLevelTime()
    {
        var seconds = (Clock.Now - LevelStartTime).Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    private static GameConfiguration LoadFromContent() => FileUtils.LoadJsonFile<GameConfiguration>(ConfigurationResource);
}
