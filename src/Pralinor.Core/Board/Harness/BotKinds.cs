using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>The bots a simulation can be played with, by name, each seeded with the play's seed.</summary>
public static class BotKinds
{
    public const string Greedy = "greedy";
    public const string Random = "random";
    public const string LookAhead = "lookahead";

    /// <summary>The names, from the careless player to the careful one.</summary>
    public static IReadOnlyList<string> Names { get; } = [Random, Greedy, LookAhead];

    /// <summary>The bot of that name with its own generator seeded with <paramref name="seed"/>.</summary>
    public static IBot Create(string name, int seed) => name switch
    {
        Greedy => new GreedyBot(new GameRandom(seed)),
        Random => new RandomBot(new GameRandom(seed)),
        LookAhead => new LookAheadBot(new GameRandom(seed)),
        _ => throw new ArgumentException("No bot is called " + name + "; the bots are " + string.Join(", ", Names) + ".", nameof(name)),
    };
}
