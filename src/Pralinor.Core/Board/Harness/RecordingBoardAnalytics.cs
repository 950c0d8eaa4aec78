namespace Pralinor.Game.Common;

/// <summary>The headless analytics: remembers every report of the board as a short text.</summary>
public sealed class RecordingBoardAnalytics : IBoardAnalytics
{
    private readonly List<string> events = [];

    /// <summary>Every report so far, such as "ItemSpent Bomb 1 DuringGameplay".</summary>
    public IReadOnlyList<string> Events => events;

    public void ItemSpent(SinkResourceType itemId, int itemAmount, string transactionContext) =>
        events.Add("ItemSpent " + itemId + " " + itemAmount + " " + transactionContext);
}
