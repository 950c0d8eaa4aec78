namespace Pralinor.Game.Common;

/// <summary>
/// Board data held in memory. The level is made anew by its factory for every read, as a file would be, so a
/// restart starts from the stored state again.
/// </summary>
public sealed class InMemoryBoardContent : IBoardContent
{
    public InMemoryBoardContent(Func<Level> levelFactory, Func<GameConfiguration>? configurationFactory = null)
    {
        ArgumentNullException.ThrowIfNull(levelFactory);
        LevelFactory = levelFactory;
        ConfigurationFactory = configurationFactory ?? (() => new GameConfiguration());
    }

    /// <summary>Makes the level of the next read; a test may swap it between restarts.</summary>
    public Func<Level> LevelFactory { get; set; }

    public Func<GameConfiguration> ConfigurationFactory { get; set; }

    public int levelReads;

    public GameConfiguration ReadConfiguration() => ConfigurationFactory();

    public Level ReadSelectedLevel()
    {
        levelReads++;
        return LevelFactory();
    }
}
