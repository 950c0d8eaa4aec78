using System.Buffers.Binary;
using Pralinor.Desktop.Platform;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// Where the background tune is streamed from: a wave file kept in the user's cache folder (the tune is made once
/// and a second start only opens the file), or, where no file can be kept, the wave held in memory.
/// </summary>
public sealed class MusicSource
{
    private byte[]? wave;

    private MusicSource(string? file, byte[]? wave)
    {
        File = file;
        this.wave = wave;
    }

    /// <summary>The wave file to stream, or null when the tune is held in memory.</summary>
    public string? File { get; }

    /// <summary>The tune as a wave file in memory, when it has no file; null once <see cref="ReleaseWave"/> gave it up.</summary>
    public byte[]? Wave => wave;

    /// <summary>
    /// The tune kept in <paramref name="cacheFolder"/> for this build of the game, or synthesised now and kept there;
    /// held in memory when there is no folder or it cannot be written (<paramref name="note"/> is told why). CPU and
    /// disk work only, safe on any thread.
    /// </summary>
    public static MusicSource Prepare(string? cacheFolder, Action<string> note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (cacheFolder is null)
        {
            return new MusicSource(null, MusicPlayer.Synthesise());
        }

        var path = Path.Combine(cacheFolder, $"music-{BuildKey()}.wav");
        if (IsWhole(path))
        {
            return new MusicSource(path, null);
        }

        var wave = MusicPlayer.Synthesise();
        try
        {
            Directory.CreateDirectory(cacheFolder);
            foreach (var stale in Directory.EnumerateFiles(cacheFolder, "music-*.wav"))
            {
                System.IO.File.Delete(stale);
            }

            var scratch = path + $".{Environment.ProcessId}.tmp";
            System.IO.File.WriteAllBytes(scratch, wave);
            System.IO.File.Move(scratch, path, overwrite: true);
            return new MusicSource(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note($"The music could not be kept in {cacheFolder}; it plays from memory: {e.Message}");
            return new MusicSource(null, wave);
        }
    }

    /// <summary>Held in memory: wraps a wave file made elsewhere.</summary>
    public static MusicSource InMemory(byte[] wave) => new(null, wave ?? throw new ArgumentNullException(nameof(wave)));

    /// <summary>Lets go of the in-memory wave once the stream has its own copy.</summary>
    public void ReleaseWave() => wave = null;

    /// <summary>Forgets a kept file the audio library could not open, so the next start makes it again.</summary>
    public void Discard()
    {
        if (File is not null)
        {
            try
            {
                System.IO.File.Delete(File);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next start, which finds it damaged too and writes it anew.
            }
        }
    }

    // The tune is made by this assembly's code alone, so its build names the tune.
    private static string BuildKey() => CacheKey.Of(typeof(MusicSource).Assembly.ManifestModule.ModuleVersionId.ToString())[..16];

    // A wave file whose header says how long it is, and that is that long: a file cut short is made again.
    private static bool IsWhole(string path)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(path);
            Span<byte> header = stackalloc byte[12];
            return stream.Length > 44 && stream.Read(header) == header.Length && header[..4].SequenceEqual("RIFF"u8)
                && header[8..12].SequenceEqual("WAVE"u8) && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == stream.Length - 8;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
