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
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var resource in new[] { "Levels/" + level, ConfigurationResource })
        {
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
