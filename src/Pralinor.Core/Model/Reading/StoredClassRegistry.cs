using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>
/// Every class that level and configuration files may hold, and so every class a "$type" tag may name.
/// Kept as an explicit list so that a tag can never instantiate anything else.
/// </summary>
internal static class StoredClassRegistry
{
    private static readonly StoredClass[] Classes =
    [
        StoredClass.Of(() => new Level(), CheckTilesCoverBoard),
        StoredClass.Of(() => new LevelTile()),
        StoredClass.Of(() => new CandyTile()),
        StoredClass.Of(() => new SpecialCandyTile()),
        StoredClass.Of(() => new SpecialBlockTile()),
        StoredClass.Of(() => new CollectableTile()),
        StoredClass.Of(() => new EmptyTile()),
        StoredClass.Of(() => new HoleTile()),
        StoredClass.Abstract<Goal>(),
        StoredClass.Of(() => new ReachScoreGoal()),
        StoredClass.Of(() => new CollectCandyGoal()),
        StoredClass.Of(() => new CollectElementGoal()),
        StoredClass.Of(() => new CollectSpecialBlockGoal()),
        StoredClass.Of(() => new CollectCollectableGoal()),
        StoredClass.Of(() => new DestroyAllChocolateGoal()),
        StoredClass.Of(() => new DestroyAllPoisonedIceGoal()),
        StoredClass.Of(() => new CollectCandyFromLampGoal()),
        StoredClass.Of(() => new GameConfiguration()),
        StoredClass.Abstract<ScoreOverride>(),
        StoredClass.Of(() => new TileScore()),
        StoredClass.Of(() => new ElementScore()),
        StoredClass.Of(() => new ResolutionOverride()),
        StoredClass.Of(() => new DailyBonusItem()),
        StoredClass.Of(() => new SpinWheelItem()),
        StoredClass.Of(() => new LevelReward()),
        StoredClass.Of(() => new Notification(), CheckReminderWait),
    ];

    /// <summary>The longest wait a reminder may have: ten years.</summary>
    public const int MaxReminderDays = 3650;

    private static readonly Dictionary<string, StoredClass> ByTag = Classes.ToDictionary(entry => entry.Tag, StringComparer.Ordinal);

    private static readonly Dictionary<Type, StoredClass> ByType = Classes.ToDictionary(entry => entry.Type);

    public static IReadOnlyList<StoredClass> All => Classes;

    public static StoredClass? FindByTag(string tag) => ByTag.GetValueOrDefault(tag);

    public static StoredClass? Find(Type type) => ByType.GetValueOrDefault(type);

    // Every start schedules each reminder this far ahead; a wait outside the calendar would stop the game starting.
    private static string? CheckReminderWait(Notification notification) =>
        notification.Days is < 0 or > MaxReminderDays
            ? "a notification's Days is " + notification.Days + ", outside 0 to " + MaxReminderDays
            : null;

    // The board indexes cells by x + y * width, so a short list would leave cells without an entry.
    private static string? CheckTilesCoverBoard(Level level)
    {
        var cells = (long)level.width * level.height;
        return level.tiles.Count < cells
            ? "the level has " + level.tiles.Count + " tiles, fewer than width × height = " + cells
            : null;
    }
}
