/*
 * Turns each analytics call into one text appended to a single in-memory list, which headless runs
 * can read back. Nothing here removes entries, so an event's position reflects call order over the
 * object's whole life.
 */
using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The headless analytics: every event as a short text, in order, such as "LevelPassed 3 2".</summary>
public sealed class RecordingFlowAnalytics : IFlowAnalytics
{
    private readonly List<string> events = [];

    /// <summary>
    /// Hands out the live list rather than a snapshot, so a reference taken early also shows events
    /// added later.
    /// </summary>
    public IReadOnlyList<string> Events => events;

    public void SendStart() => events.Add("SendStart");

    public void LevelStart() => events.Add("LevelStart");

    public void IncLevelAttempts() => events.Add("IncLevelAttempts");

    public void ResetLevelAttempts() => events.Add("ResetLevelAttempts");

    /// <summary>
    /// The booster counts are left out of the text: 3 moves and 2 stars give "LevelPassed 3 2"
    /// whatever boosters were used.
    /// </summary>
    public void LevelPassed(int moves, int stars, IReadOnlyDictionary<BoosterType, int> boosterUsing) =>
        events.Add(string.Create(CultureInfo.InvariantCulture, $"LevelPassed {moves} {stars}"));

    public void LevelFailed(IReadOnlyDictionary<BoosterType, int> boosterUsing) => events.Add("LevelFailed");

    public void SendBackToMenu(string location) => events.Add("SendBackToMenu " + location);

    public void SendUserBalance() => events.Add("SendUserBalance");

    public void ItemAcquired(DailyBonusType item, int itemAmount, string transactionContext) =>
        events.Add(string.Create(CultureInfo.InvariantCulture, $"ItemAcquired {item} {itemAmount} {transactionContext}"));

    public void ItemSpent(SinkResourceType itemId, int itemAmount, string transactionContext) =>
        events.Add(string.Create(CultureInfo.InvariantCulture, $"ItemSpent {itemId} {itemAmount} {transactionContext}"));

    /// <summary>
    /// The network is not recorded; a rewarded ad gives "AdComplete True" followed by placement and
    /// location.
    /// </summary>
    public void AdComplete(bool isRewarded, string network, string placement, string location) =>
        events.Add(string.Create(CultureInfo.InvariantCulture, $"AdComplete {isRewarded} {placement} {location}"));
}
