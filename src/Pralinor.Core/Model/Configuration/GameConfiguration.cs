namespace Pralinor.Game.Common;

/// <summary>
/// The game-wide tuning record, read from "game_configuration". A member absent from the file keeps its
/// default here; a list in the file replaces the default list; a dictionary in the file is merged key by key.
/// </summary>
public partial class GameConfiguration
{
    public int maxLives;
    public int initialCoins;
    public int numExtraMoves;
    public int extraMovesCost;
    public int numExtraMovesAds;
    public float gravityFallSpeed;
    public float explodeGeneratedTilesDelayBefore;
    public float gravityFallDelay;
    public float applyGravityDelay;
    public float beforeSpecialCandiesDelay;
    public float afterSpecialCandiesDelay;
    public float swapSpeed;
    public float wrongSwapSpeed;
    public int maxFieldSize;
    public int interstitialAdStartLevelAndroid;
    public float afterTwoColorBombExplosionDelay;
    public int interstitialEveryLevel;
    public int interstitialAdGap;
    public int defaultTileScore;
    public List<ScoreOverride> scoreOverrides = [];
    public List<Notification> notifications = [];
    public bool notificationsTestMode;
    public int movesScore;
    public Dictionary<BoosterType, int> ingameBoosterAmount = EveryBooster(1);
    public Dictionary<BoosterType, int> ingameBoosterCost = EveryBooster(100);
    public float defaultZoomLevel;
    public float defaultCanvasScalingMatch;
    public List<ResolutionOverride> resolutionOverrides = [];
    public string? mediationAppKeyAndroid;
    public List<DailyBonusItem> dailyBonus = DefaultDailyBonus();
    public int spinWheelCost;
    public int spinWheelCostIncrement;
    public List<SpinWheelItem> spinWheelItems = DefaultSpinWheelItems();
    public List<LevelReward> levelRewards = [];
    public List<SpinWheelItem> rewardedAds = [];
    public List<int> LevelsToShowReviewDialog = [];
    public int levelsCount;
    public int rewardedAdsTutorialEndLevel;
    public int rewardedAdsTutorialStartLevel;
    public string? termsAndPolicyLink;

    /// <summary>The game's page in the store, opened by the rate buttons.</summary>
    public string? storePageLink;

    /// <summary>The maker's page for problem reports, opened by the settings' help button.</summary>
    public string? helpPageLink;

    /// <summary>The first level after which interstitials may show.</summary>
#pragma warning disable IDE1006 // a given name of the game
    public int interstitialAdStartLevel => interstitialAdStartLevelAndroid;
#pragma warning restore IDE1006

    /// <summary>The score of a cleared element: the first matching override, else the default tile score.</summary>
    public int GetElementScore(ElementType elementType)
    {
        foreach (var entry in scoreOverrides)
        {
            if (entry is ElementScore element && element.type == elementType)
            {
                return element.score;
            }
        }

        return defaultTileScore;
    }

    /// <summary>The score of a destroyed piece of one class: the first matching override, else the default.</summary>
    public int GetTileScore(TileScoreType scoreType)
    {
        foreach (var entry in scoreOverrides)
        {
            if (entry is TileScore tile && tile.type == scoreType)
            {
                return tile.score;
            }
        }

        return defaultTileScore;
    }

    /// <summary>The view zoom for a screen of the given pixel size: an exact override, else the default.</summary>
    public float GetZoomLevel(int screenWidth, int screenHeight)
    {
        foreach (var entry in resolutionOverrides)
        {
            if (entry.width == screenWidth && entry.height == screenHeight)
            {
                return entry.zoomLevel;
            }
        }

        return defaultZoomLevel;
    }

    private static Dictionary<BoosterType, int> EveryBooster(int value) => new()
    {
        [BoosterType.Lollipop] = value,
        [BoosterType.Bomb] = value,
        [BoosterType.Switch] = value,
        [BoosterType.ColorBomb] = value,
    };

    private static List<DailyBonusItem> DefaultDailyBonus() =>
    [
        new(DailyBonusType.Coins1, 10),
        new(DailyBonusType.Coins2, 20),
        new(DailyBonusType.Coins3, 30),
        new(DailyBonusType.Coins3, 40),
        new(DailyBonusType.Coins4, 50),
        new(DailyBonusType.Coins5, 100),
        new(DailyBonusType.Coins6, 300),
    ];

    private static List<SpinWheelItem> DefaultSpinWheelItems() =>
    [
        new(DailyBonusType.Coins1, 10),
        new(DailyBonusType.Coins2, 20),
        new(DailyBonusType.Coins3, 30),
        new(DailyBonusType.Coins3, 40),
        new(DailyBonusType.Coins4, 50),
        new(DailyBonusType.Coins5, 100),
        new(DailyBonusType.Coins6, 300),
        new(DailyBonusType.Coins6, 500),
    ];
}
