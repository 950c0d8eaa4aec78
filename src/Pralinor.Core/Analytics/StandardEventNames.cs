namespace Pralinor.Core.Analytics;

/// <summary>
/// The wire names this game gives the services' standard events and parameters, in the services' usual
/// lower-case form with underscores.
/// </summary>
public static class StandardEventNames
{
    // Game-events service: standard events and their fixed parameters.
    public const string GameStart = "game_start";
    public const string LevelStart = "level_start";
    public const string LevelComplete = "level_complete";
    public const string LevelFail = "level_fail";
    public const string AdComplete = "ad_complete";
    public const string ItemSpent = "item_spent";
    public const string LevelIndex = "level_index";
    public const string Rewarded = "rewarded";
    public const string Network = "network";
    public const string PlacementId = "placement_id";
    public const string CurrencyType = "currency_type";
    public const string SoftCurrency = "soft";
    public const string TransactionContext = "transaction_context";
    public const string Amount = "amount";
    public const string ItemId = "item_id";
    public const string ItemType = "item_type";
    public const string Level = "level";

    // App analytics service: standard events and parameters.
    public const string AppLevelStart = "level_start";
    public const string LevelUp = "level_up";
    public const string LevelEnd = "level_end";
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string LevelName = "level_name";
    public const string AppLevel = "level";
    public const string Success = "success";
    public const string Value = "value";
    public const string VirtualCurrencyName = "virtual_currency_name";
    public const string ItemName = "item_name";
}
