using System.Text.Json;
using Pralinor.Game.Common;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// The designed difficulty curve, content/difficulty.json: each level's tier and its greedy-bot band, and the look-ahead
/// bot's band of each tier, which every level of that tier shares. Each bot's check has its own number of plays
/// from the same first seed.
/// </summary>
internal sealed class DifficultyCurve
{
    public const string FileName = "difficulty.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    private readonly Dictionary<int, LevelShape> levels;
    private readonly Dictionary<string, DifficultyBand> lookAheadTiers;

    private DifficultyCurve(FileShape file, LookAheadShape lookAhead)
    {
        levels = file.Levels.ToDictionary(entry => entry.Level);
        lookAheadTiers = lookAhead.Tiers;
        GreedyTiers = file.Tiers ?? [];
        FirstSeed = file.FirstSeed;
        GreedyPlays = file.Plays;
        LookAheadPlays = lookAhead.Plays;
    }

    public int FirstSeed { get; }

    public int GreedyPlays { get; }

    public int LookAheadPlays { get; }

    /// <summary>The greedy-bot band of each tier, which each level's own greedy band repeats.</summary>
    public IReadOnlyDictionary<string, DifficultyBand> GreedyTiers { get; }

    /// <summary>The levels the curve lists, in order.</summary>
    public IEnumerable<int> Levels => levels.Keys.Order();

    /// <summary>The curve of a content folder; null when the folder has none (a level maker's own levels, say).</summary>
    public static DifficultyCurve? Read(string contentRoot)
    {
        var path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        var file = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(path), Options)
            ?? throw new InvalidDataException(path + " is empty.");
        if (file.LookAhead is not { } lookAhead)
        {
            throw new InvalidDataException(path + " gives no look-ahead bands.");
        }

        var tiers = file.Levels.Select(entry => entry.Tier).Distinct(StringComparer.Ordinal);
        if (tiers.FirstOrDefault(tier => !lookAhead.Tiers.ContainsKey(tier)) is { } unbanded)
        {
            throw new InvalidDataException(path + " gives the tier \"" + unbanded + "\" no look-ahead band.");
        }

        return new DifficultyCurve(file, lookAhead);
    }

    /// <summary>The level's tier, or null for a level the curve does not list.</summary>
    public string? TierOf(int level) => levels.GetValueOrDefault(level)?.Tier;

    /// <summary>The band <paramref name="bot"/>'s win rate on the level must keep to; null for a level or bot without one.</summary>
    public DifficultyBand? BandOf(int level, string bot) => levels.GetValueOrDefault(level) is not { } entry
        ? null
        : bot switch
        {
            BotKinds.Greedy => entry.Greedy,
            BotKinds.LookAhead => lookAheadTiers[entry.Tier],
            _ => null,
        };

    private sealed record FileShape(int Plays, int FirstSeed, Dictionary<string, DifficultyBand>? Tiers, List<LevelShape> Levels,
        LookAheadShape? LookAhead);

    private sealed record LevelShape(int Level, string Tier, DifficultyBand Greedy);

    private sealed record LookAheadShape(int Plays, Dictionary<string, DifficultyBand> Tiers);
}
