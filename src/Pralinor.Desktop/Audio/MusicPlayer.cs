using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The looping background tune, synthesised off the main thread while the game starts and streamed from memory
/// once it is ready: the stream opens in the first <see cref="Update"/> after the synthesis ends, and a
/// <see cref="Play"/> asked for before that starts the tune then. Switching music off mutes it without stopping
/// it, so switching it back on continues where the tune is. Call <see cref="Update"/> once per frame to keep the
/// stream fed.
/// </summary>
public sealed unsafe class MusicPlayer : IDisposable
{
    private readonly Action<string> log;
    private Task<byte[]>? synthesis;
    private byte* encoded;
    private bool loaded;
    private bool playAsked;
    private Music music;
    private bool enabled = true;
    private float volume = 0.55f;
    private bool disposed;

    private MusicPlayer(Task<byte[]>? synthesis, Action<string> log)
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

    public bool IsPlaying => loaded && Raylib.IsMusicStreamPlaying(music);

    /// <summary>The tune as a wave file; CPU work only, safe on any thread.</summary>
    public static byte[] Synthesise() => WaveFile.Encode(BackgroundTune.Render());

    /// <summary>
    /// A player for the tune <paramref name="synthesis"/> is making (see <see cref="Synthesise"/>); on a silent device
    /// nothing is loaded and play does nothing. A failed synthesis is logged once and leaves the game without music.
    /// </summary>
    public static MusicPlayer Create(AudioDevice device, Task<byte[]> synthesis, Action<string> log)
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
        }
    }

    private void Open(Task<byte[]> done)
    {
        if (!done.IsCompletedSuccessfully)
        {
            log($"The background music could not be synthesised; the game plays on without it: {done.Exception?.GetBaseException().Message}");
            return;
        }

        var bytes = done.Result;
        // The stream reads the file from this memory for as long as it plays, so it must not move or be freed.
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        fixed (byte* fileType = ".wav\0"u8)
        {
            var stream = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, memory, bytes.Length);
            if (!Raylib.IsMusicValid(stream))
            {
                NativeMemory.Free(memory);
                log("The synthesised background music could not be opened as a stream; the game plays on without it.");
                return;
            }

            stream.Looping = true;
            encoded = memory;
            music = stream;
            loaded = true;
        }

        Apply();
        if (playAsked)
        {
            Raylib.PlayMusicStream(music);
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
