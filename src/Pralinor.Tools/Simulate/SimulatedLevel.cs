using Pralinor.Core;
using Pralinor.Core.Replays;
using Pralinor.Game.Common;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// A level's file and the configuration, read once and checked: every play builds its own level and configuration
/// from the bytes, as the game reads them at every start, so plays share nothing they could change.
/// </summary>
internal sealed class SimulatedLevel
{
    private readonly byte[] levelFile;
    private readonly byte[] configurationFile;
    private readonly string resource;

    private SimulatedLevel(int number, string resource, byte[] levelFile, byte[] configurationFile, string fingerprint)
    {
        Number = number;
        this.resource = resource;
        this.levelFile = levelFile;
        this.configurationFile = configurationFile;
        Fingerprint = fingerprint;
        First = ReadLevel();
    }

    public int Number { get; }

    public string Fingerprint { get; }

    /// <summary>One copy of the level as read, for its limit, goals and star thresholds.</summary>
    public Level First { get; }

    /// <summary>Reads level <paramref name="number"/> of <paramref name="content"/>; a file that cannot be played is a <see cref="GameDataException"/>.</summary>
    public static SimulatedLevel Read(ContentFolder content, int number)
    {
        var resource = "Levels/" + number;
        // Read through the game's reader first, so a broken file is reported as the game reports it.
        content.LoadJsonFile<Level>(resource);
        content.LoadJsonFile<GameConfiguration>(ContentFingerprint.ConfigurationResource);
        return new SimulatedLevel(number, resource, File.ReadAllBytes(content.PathOf(resource)),
            File.ReadAllBytes(content.PathOf(ContentFingerprint.ConfigurationResource)), ContentFingerprint.Of(content, number));
    }

    public Level ReadLevel() => GameJsonReader.Read<Level>(levelFile, resource);

    public GameConfiguration ReadConfiguration() =>
        GameJsonReader.Read<GameConfiguration>(configurationFile, ContentFingerprint.ConfigurationResource);
}
