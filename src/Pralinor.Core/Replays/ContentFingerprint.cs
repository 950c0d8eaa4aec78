using System.Security.Cryptography;

namespace Pralinor.Core.Replays;

/// <summary>
/// A short name for the exact data an attempt was played on: the SHA-256 of the level file and the configuration
/// file. A replay on other data may end elsewhere without any fault in the game.
/// </summary>
public static class ContentFingerprint
{
    public const string ConfigurationResource = "game_configuration";

    /// <summary>"sha256:" and the hash of "Levels/<paramref name="level"/>" followed by the configuration, in lower-case hex.</summary>
    public static string Of(ContentFolder content, int level)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Hash(content, ["Levels/" + level, ConfigurationResource]);
    }

    /// <summary>
    /// The same over everything a run of the game may read: the configuration, then every level file in the folder in
    /// the order of their numbers, each named, so adding, removing or renumbering a level changes it too.
    /// </summary>
    public static string OfAll(ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var levels = Path.GetDirectoryName(content.PathOf("Levels/1"))!;
        var numbers = Directory.Exists(levels)
            ? Directory.EnumerateFiles(levels, "*.json")
                .Select(Path.GetFileNameWithoutExtension)
                .Select(name => int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : -1)
                .Where(number => number > 0)
                .Order()
            : Enumerable.Empty<int>();
        return Hash(content, [ConfigurationResource, .. numbers.Select(number => "Levels/" + number)], named: true);
    }

    private static string Hash(ContentFolder content, IEnumerable<string> resources, bool named = false)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var resource in resources)
        {
            if (named)
            {
                hash.AppendData(System.Text.Encoding.UTF8.GetBytes(resource));
                hash.AppendData([0]);
            }

            var path = content.PathOf(resource);
            try
            {
                hash.AppendData(File.ReadAllBytes(path));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                throw new GameDataException(resource, "the resource cannot be read: " + failure.Message, innerException: failure);
            }

            // A separator, so moving bytes from one file into the other changes the fingerprint.
            hash.AppendData([0]);
        }

        return "sha256:" + Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
