using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The looping background tune, made off the main thread while the game starts (or found in the cache folder) and
/// streamed from its file once it is ready, so only the stream's small buffers stay in memory: the stream opens in the first <see cref="Update"/> after the synthesis ends, and a
/// <see cref="Play"/> asked for before that starts the tune then. Switching music off mutes it without stopping
/// it, so switching it back on continues where the tune is. Call <see cref="Update"/> once per frame to keep the
/// stream fed.
/// </summary>
public sealed unsafe class MusicPlayer : IDisposable
{
    private readonly Action<string> log;
    private Task<MusicSource>? synthesis;
    private byte* encoded;
    private bool loaded;
    private bool playAsked;
    private Music music;
    private bool enabled = true;
    private float volume = 0.55f;
    private bool disposed;

    private MusicPlayer(Task<MusicSource>? synthesis, Action<string> log)
    {
        this.synthesis = synthesis;
        this.log = log;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Apply();
        }
    }

    /// <summary>Loudness of the music while it is enabled, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>True once the tune is opened as a stream, or known not to be.</summary>
    public bool IsSettled => synthesis is null;

    public bool IsPlaying => loaded && Raylib.IsMusicStreamPlaying(music);

    /// <summary>The tune as a wave file; CPU work only, safe on any thread.</summary>
    public static byte[] Synthesise() => WaveFile.Encode(BackgroundTune.Render());

    /// <summary>
    /// A player for the tune <paramref name="synthesis"/> is making (see <see cref="MusicSource.Prepare"/>); on a silent device
    /// nothing is loaded and play does nothing. A failed synthesis is logged once and leaves the game without music.
    /// </summary>
    public static MusicPlayer Create(AudioDevice device, Task<MusicSource> synthesis, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(synthesis);
        ArgumentNullException.ThrowIfNull(log);
        return new MusicPlayer(device.IsReady ? synthesis : null, log);
    }

    /// <summary>Starts the tune from the beginning, or as soon as it is ready; it loops until disposed.</summary>
    public void Play()
    {
        playAsked = true;
        if (loaded)
        {
            Raylib.PlayMusicStream(music);
        }
    }

    /// <summary>Feeds the stream; opens it (and starts it, if asked) in the first frame after the synthesis ended.</summary>
    public void Update()
    {
        if (synthesis is { IsCompleted: true } done)
        {
            synthesis = null;
            Open(done);
        }

        if (loaded)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (loaded)
        {
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(encoded);
            encoded = null;
        }
    }

    private void Open(Task<MusicSource> done)
    {
        if (!done.IsCompletedSuccessfully)
        {
            log($"The background music could not be synthesised; the game plays on without it: {done.Exception?.GetBaseException().Message}");
            return;
        }

        var source = done.Result;
        var stream = source.File is { } file ? Raylib.LoadMusicStream(file) : OpenInMemory(source);
        if (!Raylib.IsMusicValid(stream))
        {
            NativeMemory.Free(encoded);
            encoded = null;
            source.Discard();
            log("The background music could not be opened as a stream; the game plays on without it.");
            return;
        }

        stream.Looping = true;
        music = stream;
        loaded = true;
        Apply();
        if (playAsked)
        {
            Raylib.PlayMusicStream(music);
        }
    }

    // The stream reads the file from this memory for as long as it plays, so it must not move or be freed.
    private Music OpenInMemory(MusicSource source)
    {
        var bytes = source.Wave ?? [];
        encoded = (byte*)NativeMemory.Alloc((nuint)Math.Max(bytes.Length, 1));
        bytes.CopyTo(new Span<byte>(encoded, bytes.Length));
        source.ReleaseWave();
        fixed (byte* fileType = ".wav\0"u8)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, encoded, bytes.Length);
        }
    }

    private void Apply()
    {
        if (loaded)
        {
            Raylib.SetMusicVolume(music, enabled ? volume : 0f);
        }
    }
}
