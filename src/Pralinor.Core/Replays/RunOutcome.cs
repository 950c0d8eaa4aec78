using System.Globalization;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Core.Replays;

/// <summary>
/// Where a run of the game stands: the state shown, the level, its board (in <see cref="TextGrid"/> tokens, empty off a
/// level), score and moves left, the coins and boosters, and every stored key with its value.
/// </summary>
public sealed record RunOutcome
{
    public required string State { get; init; }

    public required int Level { get; init; }

    public required string Board { get; init; }

    public required int Score { get; init; }

    public required int CurrentLimit { get; init; }

    public required int Coins { get; init; }

    /// <summary>The boosters held, by booster name.</summary>
    public required SortedDictionary<string, int> Boosters { get; init; }

    /// <summary>Every stored key, its value written as the store shows it (a number, or a string in quotes).</summary>
    public required SortedDictionary<string, string> Stored { get; init; }

    /// <summary>The run's state now.</summary>
    public static RunOutcome Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var flow = run.Flow;
        var board = flow.Main?.GameScene?.gameBoard;
        var playerData = flow.Services.session.PlayerData;
        return new RunOutcome
        {
            State = flow.Main?.states.CurrentState ?? "start",
            Level = flow.Services.session.lastSelectedLevel,
            Board = run.PlayedBoard is { } played ? TextGrid.Render(played) : "",
            Score = board?.gameState.score ?? 0,
            CurrentLimit = board?.currentLimit ?? 0,
            Coins = playerData.Coins,
            Boosters = new SortedDictionary<string, int>(
                Enum.GetValues<BoosterType>().ToDictionary(type => type.ToString(), playerData.GetBoosters), StringComparer.Ordinal),
            Stored = new SortedDictionary<string, string>(
                run.Store.Values.ToDictionary(pair => pair.Key, pair => pair.Value.ToString()), StringComparer.Ordinal),
        };
    }

    /// <summary>One line per value that differs from <paramref name="actual"/>: each board row, each booster, each stored key.</summary>
    public IReadOnlyList<string> DifferencesFrom(RunOutcome actual)
    {
        ArgumentNullException.ThrowIfNull(actual);
        var differences = new List<string>();
        Add(differences, "state", State, actual.State);
        Add(differences, "level", Level, actual.Level);
        Add(differences, "score", Score, actual.Score);
        Add(differences, "currentLimit", CurrentLimit, actual.CurrentLimit);
        Add(differences, "coins", Coins, actual.Coins);
        BoardRows.AddDifferences(differences, Board, actual.Board);

        foreach (var name in Boosters.Keys.Union(actual.Boosters.Keys))
        {
            Add(differences, "booster " + name, Boosters.GetValueOrDefault(name), actual.Boosters.GetValueOrDefault(name));
        }

        foreach (var key in Stored.Keys.Union(actual.Stored.Keys))
        {
            Add(differences, "stored " + key, Stored.GetValueOrDefault(key, "(none)"), actual.Stored.GetValueOrDefault(key, "(none)"));
        }

        return differences;
    }

    private static void Add<T>(List<string> differences, string name, T expected, T actual)
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
        {
            differences.Add(string.Create(CultureInfo.InvariantCulture, $"{name}: expected {expected}, got {actual}"));
        }
    }
}
