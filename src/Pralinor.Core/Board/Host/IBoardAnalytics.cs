namespace Pralinor.Game.Common;

/// <summary>The analytics reports the board makes itself; the game's analytics facade receives them.</summary>
public interface IBoardAnalytics
{
    /// <summary>Something was spent: a booster used in play is reported as its kind, 1, "DuringGameplay".</summary>
    void ItemSpent(SinkResourceType itemId, int itemAmount, string transactionContext);
}
