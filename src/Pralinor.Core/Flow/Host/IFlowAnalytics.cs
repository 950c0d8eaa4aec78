using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>The analytics events the scenes and popups send, named as the analytics facade names them.</summary>
public interface IFlowAnalytics : IBoardAnalytics
{
    void SendStart();

    void LevelStart();

    void IncLevelAttempts();

    void ResetLevelAttempts();

    void LevelPassed(int moves, int stars, IReadOnlyDictionary<BoosterType, int> boosterUsing);

    void LevelFailed(IReadOnlyDictionary<BoosterType, int> boosterUsing);

    void SendBackToMenu(string location);

    void SendUserBalance();

    void ItemAcquired(DailyBonusType item, int itemAmount, string transactionContext);

    void AdComplete(bool isRewarded, string network, string placement, string location);
}
