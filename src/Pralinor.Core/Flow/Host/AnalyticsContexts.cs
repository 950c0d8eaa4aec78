using Pralinor.Core.Analytics;

namespace Pralinor.Game.Scenes;

/// <summary>The transaction and location contexts the flows report with their analytics events: the analytics' own texts.</summary>
public static class AnalyticsContexts
{
    public const string GameInit = TesselAnalytics.GameInitContext;
    public const string BuyItem = TesselAnalytics.TCBuyItem;
    public const string LevelChest = TesselAnalytics.TCLevelChest;
    public const string OutOfMoves = TesselAnalytics.TCOutOfMoves;
    public const string DuringGameplay = TesselAnalytics.TCDuringGameplay;
}
