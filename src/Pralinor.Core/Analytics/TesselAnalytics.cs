using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Core.Analytics;

/// <summary>
/// Reports game facts to the two analytics services. Every operation is called on the main thread, sends at once
/// and never fails its caller: a service that fails is logged and skipped. The level number of every event is
/// the manager's <see cref="PuzzleMatchManager.lastSelectedLevel"/> at the moment of the call (after a win, the
/// won level + 1). Its only state is the stored attempt counter and the manager's level start time.
/// </summary>
public sealed class TesselAnalytics
{
    // Transaction contexts: callers pass them as the location of an event.
    public const string TCDailyBonus = "DailyBonus";
    public const string TCSpinWheel = "SpinWheel";
    public const string TCBuyItem = "BuyItem";
    public const string TCLevelChest = "LevelChest";
    public const string TCMenuAdButton = "MenuAdButton";
    public const string TCOutOfMoves = "OutOfMoves";
    public const string TCDuringGameplay = "DuringGameplay";

    /// <summary>The context of the initial coins at the very first start.</summary>
    public const string GameInitContext = "GameInit";

    /// <summary>The balance event goes out on every level number that is a multiple of this.</summary>
    public const int BalanceLevelInterval = 30;

    private const string None = "none";
    private const string Soft = "Soft";

    // The booster counts are reported in this order, each under "boosters_" and the kind's name.
    private static readonly BoosterType[] ReportedBoosters = [BoosterType.Bomb, BoosterType.ColorBomb, BoosterType.Lollipop, BoosterType.Switch];

    private readonly PuzzleMatchManager manager;
    private readonly IAnalyticsSink gameEvents;
    private readonly IAnalyticsSink appAnalytics;
    private readonly DiagnosticsLog log;

    public TesselAnalytics(PuzzleMatchManager manager, IAnalyticsSink gameEvents, IAnalyticsSink appAnalytics, DiagnosticsLog log)
    {
        this.manager = manager ?? throw new ArgumentNullException(nameof(manager));
        this.gameEvents = gameEvents ?? throw new ArgumentNullException(nameof(gameEvents));
        this.appAnalytics = appAnalytics ?? throw new ArgumentNullException(nameof(appAnalytics));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    private PlayerData PlayerData => manager.PlayerData;

    private int Level => manager.lastSelectedLevel;

    private string LevelText => Level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The game has started loading: the standard game start.</summary>
    public void SendStart() => SendGameEvent(StandardEventNames.GameStart);

    /// <summary>A level started or restarted: both services' level start, and the level timer starts again.</summary>
    public void LevelStart()
    {
        SendGameEvent(StandardEventNames.LevelStart, AnalyticsParameter.Integer(StandardEventNames.LevelIndex, Level));
        manager.LevelStartTime = manager.Clock.Now;
        SendAppEvent(StandardEventNames.AppLevelStart, AnalyticsParameter.Text(StandardEventNames.LevelName, LevelText));
    }

    /// <summary>Counts one more attempt: called on a win and on giving up, right before the level result is sent.</summary>
    public void IncLevelAttempts() => PlayerData.LevelAttempts++;

    /// <summary>Starts the count again: called when the win popup opens.</summary>
    public void ResetLevelAttempts() => PlayerData.LevelAttempts = 0;

    /// <summary>The attempt number to report: the stored count, 1 before anything was counted.</summary>
    public int GetLevelAttempts() => PlayerData.ReportedLevelAttempts;

    /// <summary>
    /// A level was won with <paramref name="moves"/> left and <paramref name="stars"/> stored: the level complete,
    /// the win time and the app service's level up with the boosters used.
    /// </summary>
    public void LevelPassed(int moves, int stars, IReadOnlyDictionary<BoosterType, int> boosterUsing)
    {
        ArgumentNullException.ThrowIfNull(boosterUsing);
        var attempt = GetLevelAttempts();
        var time = manager.GetLevelTime();
        SendGameEvent(
            StandardEventNames.LevelComplete,
            AnalyticsParameter.Integer(StandardEventNames.LevelIndex, Level),
            AnalyticsParameter.Flag("purchased", false),
            AnalyticsParameter.Integer("attempt", attempt),
            AnalyticsParameter.Integer("moves", moves),
            AnalyticsParameter.Integer("stars", stars));
        SendLevelTime("LevelWinTime", time);
        SendAppEvent(
            StandardEventNames.LevelUp,
            [
                AnalyticsParameter.Text(StandardEventNames.AppLevel, LevelText),
                AnalyticsParameter.Text("purchased", None),
                AnalyticsParameter.Integer("attempt", attempt),
                AnalyticsParameter.Integer("moves", moves),
                AnalyticsParameter.Integer("stars", stars),
                AnalyticsParameter.Integer("time", time),
                .. BoosterCounts(boosterUsing),
            ]);
    }

    /// <summary>The player gave up a level: the level fail, the fail time and the app service's level end.</summary>
    public void LevelFailed(IReadOnlyDictionary<BoosterType, int> boosterUsing)
    {
        ArgumentNullException.ThrowIfNull(boosterUsing);
        var attempt = GetLevelAttempts();
        var time = manager.GetLevelTime();
        SendGameEvent(
            StandardEventNames.LevelFail,
            AnalyticsParameter.Integer(StandardEventNames.LevelIndex, Level),
            AnalyticsParameter.Flag("purchased", false),
            AnalyticsParameter.Integer("attempt", attempt));
        SendLevelTime("LevelFailTime", time);
        SendAppEvent(
            StandardEventNames.LevelEnd,
            [
                AnalyticsParameter.Text(StandardEventNames.AppLevel, LevelText),
                AnalyticsParameter.Text(StandardEventNames.Success, "Fail"),
                AnalyticsParameter.Text("purchased", None),
                AnalyticsParameter.Integer("attempt", attempt),
                AnalyticsParameter.Integer("time", time),
                .. BoosterCounts(boosterUsing),
            ]);
    }

    /// <summary>The player went back to the level map from <paramref name="location"/>.</summary>
    public void SendBackToMenu(string location)
    {
        ArgumentNullException.ThrowIfNull(location);
        SendGameEvent("BackToMenu", AnalyticsParameter.Text("levelId", LevelText), AnalyticsParameter.Text("from", location));
    }

    /// <summary>
    /// The stored coins and the bomb, colour bomb and lollipop stocks, reported only on level numbers that are a
    /// multiple of 30 (sent when the win popup opens, so after wins of levels 29, 59, …).
    /// </summary>
    public void SendUserBalance()
    {
        if (Level <= 0 || Level % BalanceLevelInterval != 0)
        {
            return;
        }

        SendGameEvent(
            "balance_on_" + LevelText,
            AnalyticsParameter.Integer("Coins", PlayerData.Coins),
            AnalyticsParameter.Integer("Bomb", PlayerData.GetBoosters(BoosterType.Bomb)),
            AnalyticsParameter.Integer("ColorBomb", PlayerData.GetBoosters(BoosterType.ColorBomb)),
            AnalyticsParameter.Integer("Lollipop", PlayerData.GetBoosters(BoosterType.Lollipop)));
    }

    /// <summary>The player earned <paramref name="itemAmount"/> of <paramref name="item"/> in <paramref name="transactionContext"/>.</summary>
    public void ItemAcquired(DailyBonusType item, int itemAmount, string transactionContext)
    {
        ArgumentNullException.ThrowIfNull(transactionContext);
        if (AnalyticsItemNames.Earned(item) is not { } name)
        {
            log.Warning("Analytics: the reward kind " + (int)item + " is not reported.");
            return;
        }

        SendAppEvent(
            StandardEventNames.EarnVirtualCurrency,
            AnalyticsParameter.Integer(StandardEventNames.Value, itemAmount),
            AnalyticsParameter.Text(StandardEventNames.VirtualCurrencyName, name),
            AnalyticsParameter.Text("level_id", LevelText),
            AnalyticsParameter.Text("location", transactionContext),
            AnalyticsParameter.Text("source_type", Soft));
    }

    /// <summary>The player spent <paramref name="itemAmount"/> on <paramref name="itemId"/> in <paramref name="transactionContext"/>.</summary>
    public void ItemSpent(SinkResourceType itemId, int itemAmount, string transactionContext)
    {
        ArgumentNullException.ThrowIfNull(transactionContext);
        if (AnalyticsItemNames.SpentType(itemId) is not { } itemType)
        {
            log.Warning("Analytics: the spending kind " + (int)itemId + " is not reported.");
            return;
        }

        var itemName = itemId.ToString();
        SendGameEvent(
            StandardEventNames.ItemSpent,
            AnalyticsParameter.Text(StandardEventNames.CurrencyType, StandardEventNames.SoftCurrency),
            AnalyticsParameter.Text(StandardEventNames.TransactionContext, transactionContext),
            AnalyticsParameter.Integer(StandardEventNames.Amount, itemAmount),
            AnalyticsParameter.Text(StandardEventNames.ItemId, itemName),
            AnalyticsParameter.Text(StandardEventNames.ItemType, itemType),
            AnalyticsParameter.Text(StandardEventNames.Level, LevelText));
        SendAppEvent(
            StandardEventNames.SpendVirtualCurrency,
            AnalyticsParameter.Text(StandardEventNames.ItemName, itemName),
            AnalyticsParameter.Integer(StandardEventNames.Value, itemAmount),
            AnalyticsParameter.Text(StandardEventNames.VirtualCurrencyName, itemType),
            AnalyticsParameter.Text("level_id", LevelText),
            AnalyticsParameter.Text("location", transactionContext),
            AnalyticsParameter.Text("sink_type", Soft));
    }

    /// <summary>A video ad played to its end; for a rewarded one, after it paid out.</summary>
    public void AdComplete(bool isRewarded, string network, string placement, string location)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentNullException.ThrowIfNull(placement);
        ArgumentNullException.ThrowIfNull(location);
        SendGameEvent(
            StandardEventNames.AdComplete,
            AnalyticsParameter.Flag(StandardEventNames.Rewarded, isRewarded),
            AnalyticsParameter.Text(StandardEventNames.Network, network),
            AnalyticsParameter.Text(StandardEventNames.PlacementId, placement),
            AnalyticsParameter.Text("from_place", location),
            AnalyticsParameter.Text("level_id", LevelText));
    }

    private static IEnumerable<AnalyticsParameter> BoosterCounts(IReadOnlyDictionary<BoosterType, int> boosterUsing) =>
        ReportedBoosters.Select(kind => AnalyticsParameter.Integer(
            string.Format(CultureInfo.InvariantCulture, "boosters_{0}", kind), boosterUsing.GetValueOrDefault(kind)));

    private void SendLevelTime(string name, int time) =>
        SendGameEvent(name, AnalyticsParameter.Text("levelId", LevelText), AnalyticsParameter.Integer("time", time));

    private void SendGameEvent(string name, params AnalyticsParameter[] parameters) =>
        AnalyticsDelivery.Send(gameEvents, new AnalyticsEvent(AnalyticsService.GameEvents, name, parameters), log);

    private void SendAppEvent(string name, params AnalyticsParameter[] parameters) =>
        AnalyticsDelivery.Send(appAnalytics, new AnalyticsEvent(AnalyticsService.AppAnalytics, name, parameters), log);
}
