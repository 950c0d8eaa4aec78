using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>Game data held in memory for tests and tools: levels made anew by their factories at every read.</summary>
public sealed class InMemoryFlowContent(Func<GameConfiguration> configuration) : IFlowContent
{
    private readonly Func<GameConfiguration> configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>The level factories by number; a number without one has no level file.</summary>
    public Dictionary<int, Func<Level>> Levels { get; } = [];

    public GameConfiguration ReadConfiguration() => configuration();

    public bool LevelExists(int number) => Levels.ContainsKey(number);

    public Level ReadLevel(int number) =>
        Levels.TryGetValue(number, out var factory)
            ? factory()
            : throw new Core.GameDataException("Levels/" + number, "the resource does not exist");
}
