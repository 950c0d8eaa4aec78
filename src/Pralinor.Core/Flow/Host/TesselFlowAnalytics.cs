/*
 * Lets scenes and popups send their events through IFlowAnalytics without depending on
 * TesselAnalytics. Each call goes straight to the facade's method of the same name with its
 * arguments unchanged. Nothing is caught or queued here, so an exception from the facade reaches
 * the caller.
 */
using Pralinor.Core.Analytics;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The flows' analytics sent through the game's analytics facade.</summary>
public sealed class TesselFlowAnalytics(TesselAnalytics analytics) : IFlowAnalytics
{
    /// <summary>
    /// Shares its name with the constructor parameter, so the method bodies use this checked field
    /// and not the parameter. A null facade therefore fails at construction, not at the first
    /// event.
    /// </summary>
    private readonly TesselAnalytics analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));

    public void SendStart() => analytics.SendStart();

    public void LevelStart() => analytics.LevelStart();

    public void IncLevelAttempts() => analytics.IncLevelAttempts();

    public void ResetLevelAttempts() => analytics.ResetLevelAttempts();

    public void LevelPassed(int moves, int stars, IReadOnlyDictionary<BoosterType, int> boosterUsing) =>
        analytics.LevelPassed(moves, stars, boosterUsing);

    public void LevelFailed(IReadOnlyDictionary<BoosterType, int> boosterUsing) => analytics.LevelFailed(boosterUsing);

    public void SendBackToMenu(string location) => analytics.SendBackToMenu(location);

    public void SendUserBalance() => analytics.SendUserBalance();

    public void ItemAcquired(DailyBonusType item, int itemAmount, string transactionContext) =>
        analytics.ItemAcquired(item, itemAmount, transactionContext);

    public void ItemSpent(SinkResourceType itemId, int itemAmount, string transactionContext) =>
        analytics.ItemSpent(itemId, itemAmount, transactionContext);

    public void AdComplete(bool isRewarded, string network, string placement, string location) =>
        analytics.AdComplete(isRewarded, network, placement, location);
}
