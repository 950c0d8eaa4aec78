namespace Pralinor.Game.Scenes;

/// <summary>The transaction and location contexts the flows report with their analytics events.</summary>
public static class AnalyticsContexts
{
    public const string GameInit = "GameInit";
    public const string BuyItem = "BuyItem";
    public const string LevelChest = "LevelChest";
    public const string OutOfMoves = "OutOfMoves";
    public const string DuringGameplay = "DuringGameplay";
}
