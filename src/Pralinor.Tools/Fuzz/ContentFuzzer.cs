using System.Text;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tools.Fuzz;

/// <summary>
/// Damages the files of a content folder one at a time, seed by seed, and feeds each damaged copy to the game's
/// own path: the reader and the content checks through <see cref="ContentFolder.LoadJsonFile{T}"/>, then, for a file
/// they accept, the board built from it and two turns played by the greedy bot in fast-forward. Anything but a
/// <see cref="GameDataException"/> naming the file, bounded and free of control characters, is a crash; a turn that
/// does not settle within its game time, or a case that does not end within <see cref="CaseWallClockLimit"/>, a hang.
/// The copy lives in a scratch folder, so the source folder is never written.
/// </summary>
internal sealed class ContentFuzzer : IDisposable
{
    /// <summary>How long one case may run on the wall clock before it counts as a hang (a loop that never waits).</summary>
    public static readonly TimeSpan CaseWallClockLimit = TimeSpan.FromSeconds(30);

    private const int TurnsPlayed = 2;
    private const int MaxMessageLength = 800;
    private const string ConfigurationResource = LevelValidator.ConfigurationResource;

    private readonly string scratch;
    private readonly ContentFolder content;
    private readonly List<(string Resource, byte[] Original)> files;
    private readonly ContentMutator mutator;

    public ContentFuzzer(string sourceRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(sourceRoot);
        scratch = Directory.CreateTempSubdirectory("pralinor-fuzz-").FullName;
        Directory.CreateDirectory(Path.Combine(scratch, "Levels"));
        files = [(ConfigurationResource, File.ReadAllBytes(Path.Combine(sourceRoot, ConfigurationResource + ".json")))];
        foreach (var level in Directory.EnumerateFiles(Path.Combine(sourceRoot, "Levels"), "*.json").Order(StringComparer.Ordinal))
        {
            files.Add(("Levels/" + Path.GetFileNameWithoutExtension(level), File.ReadAllBytes(level)));
        }

        foreach (var (resource, original) in files)
        {
            File.WriteAllBytes(FileOf(resource), original);
        }

        content = new ContentFolder(scratch);
        mutator = new ContentMutator([.. files.SelectMany(file => TypeTags(file.Original)).Distinct().Order(StringComparer.Ordinal)]);
    }

    /// <summary>The files a case may damage: the configuration and every level.</summary>
    public int FileCount => files.Count;

    /// <summary>
    /// Damages one file chosen by <paramref name="seed"/>, runs it, and puts the original back. A case that overruns
    /// <see cref="CaseWallClockLimit"/> is left running on its own thread and reported as a hang; the fuzzer is then
    /// unusable, since that thread may still touch the scratch folder.
    /// </summary>
    public FuzzCase Run(int seed)
    {
        var random = new Random(seed);
        var (resource, original) = files[random.Next(files.Count)];
        var damaged = mutator.Mutate(original, random);
        File.WriteAllBytes(FileOf(resource), damaged);
        (FuzzVerdict, string?) outcome = (FuzzVerdict.Hang, "did not end within " + CaseWallClockLimit.TotalSeconds + " s");
        var worker = new Thread(() => outcome = Play(resource, seed), 64 * 1024 * 1024) { IsBackground = true, Name = "fuzz case " + seed };
        worker.Start();
        if (!worker.Join(CaseWallClockLimit))
        {
            return new FuzzCase(seed, resource, FuzzVerdict.Hang, outcome.Item2);
        }

        File.WriteAllBytes(FileOf(resource), original);
        return new FuzzCase(seed, resource, outcome.Item1, outcome.Item2);
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    private (FuzzVerdict, string?) Play(string resource, int seed)
    {
        GameConfiguration configuration;
        Level level;
        var levelResource = resource == ConfigurationResource ? files[1 + (seed & int.MaxValue) % (files.Count - 1)].Resource : resource;
        try
        {
            configuration = content.LoadJsonFile<GameConfiguration>(ConfigurationResource);
            level = content.LoadJsonFile<Level>(levelResource);
        }
        catch (GameDataException refused)
        {
            return Judge(refused, resource);
        }
#pragma warning disable CA1031 // Every other failure is the finding.
        catch (Exception failure)
#pragma warning restore CA1031
        {
            return (FuzzVerdict.Crash, "reading: " + failure);
        }

        try
        {
            var host = HeadlessHost.StartAttempt(() => level, seed, () => configuration);
            host.Headless.RunUntilSettled();
            var bot = new GreedyBot(new Core.Platform.GameRandom(seed));
            for (var turn = 0; turn < TurnsPlayed && bot.PlayTurn(host); turn++)
            {
            }

            return (FuzzVerdict.Played, null);
        }
        catch (InvalidOperationException stuck) when (stuck.Message.StartsWith("The board did not", StringComparison.Ordinal))
        {
            return (FuzzVerdict.Hang, stuck.Message);
        }
#pragma warning disable CA1031
        catch (Exception failure)
#pragma warning restore CA1031
        {
            return (FuzzVerdict.Crash, "playing " + levelResource + ": " + failure);
        }
    }

    // A refusal is sound when it names the file (or the configuration the level needs), is bounded and shows no
    // control or bidirectional character.
    private static (FuzzVerdict, string?) Judge(GameDataException refused, string resource)
    {
        var named = refused.ResourceName == resource || refused.ResourceName == ConfigurationResource
            || (resource == ConfigurationResource && refused.ResourceName.StartsWith("Levels/", StringComparison.Ordinal));
        var unsafeCharacter = HasUnsafeCharacter(refused.Message);
        if (!named || unsafeCharacter || refused.Message.Length > MaxMessageLength)
        {
            return (FuzzVerdict.Crash, "a refusal that does not name " + resource + " or is not fit to show: " + refused.Message[..Math.Min(refused.Message.Length, MaxMessageLength)]);
        }

        var byChecks = refused.Problem.StartsWith("the game cannot play this file", StringComparison.Ordinal);
        return (byChecks ? FuzzVerdict.RefusedByChecks : FuzzVerdict.RefusedByReader, null);
    }

    // Control and format characters, separators, and surrogates that are not one half of a pair.
    private static bool HasUnsafeCharacter(string message)
    {
        for (var index = 0; index < message.Length; index++)
        {
            if (char.IsSurrogatePair(message, index))
            {
                index++;
            }
            else if (char.IsSurrogate(message[index]) || char.GetUnicodeCategory(message[index]) is System.Globalization.UnicodeCategory.Control
                or System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator)
            {
                return true;
            }
        }

        return false;
    }

    private string FileOf(string resource) => Path.Combine(scratch, resource + ".json");

    private static IEnumerable<string> TypeTags(byte[] json)
    {
        var text = Encoding.UTF8.GetString(json);
        const string Tag = "\"$type\": \"";
        for (var at = text.IndexOf(Tag, StringComparison.Ordinal); at >= 0; at = text.IndexOf(Tag, at + 1, StringComparison.Ordinal))
        {
            var start = at + Tag.Length;
            var end = text.IndexOf('"', start);
            if (end > start)
            {
                yield return text[start..end];
            }
        }
    }
}
