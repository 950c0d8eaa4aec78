using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The looping background tune, synthesised at start-up and streamed from memory. Switching music off mutes
/// it without stopping it, so switching it back on continues where the tune is. Call <see cref="Update"/>
/// once per frame to keep the stream fed.
/// </summary>
public sealed unsafe class MusicPlayer : IDisposable
{
    private readonly byte* encoded;
    private readonly bool loaded;
    private Music music;
    private bool enabled = true;
    private float volume = 0.55f;
    private bool disposed;

    private MusicPlayer(byte* encoded, Music music, bool loaded)
    {
        this.encoded = encoded;
        this.music = music;
        this.loaded = loaded;
        Apply();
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

    /// <summary>Synthesises the tune and opens its stream; on a silent device nothing is loaded and play does nothing.</summary>
    public static MusicPlayer Create(AudioDevice device)
    {
        if (!device.IsReady)
        {
            return new MusicPlayer(null, default, false);
        }

        var bytes = WaveFile.Encode(BackgroundTune.Render());
        // The stream reads the file from this memory for as long as it plays, so it must not move or be freed.
        var encoded = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(encoded, bytes.Length));
        return Open(encoded, bytes.Length);
    }

    /// <summary>Starts the tune from the beginning; it loops until disposed.</summary>
    public void Play()
    {
        if (loaded)
        {
            Raylib.PlayMusicStream(music);
        }
    }

    public void Update()
    {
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

    private static MusicPlayer Open(byte* encoded, int length)
    {
        fixed (byte* fileType = ".wav\0"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, encoded, length);
            if (!Raylib.IsMusicValid(music))
            {
                NativeMemory.Free(encoded);
                throw new InvalidOperationException("The synthesised background music could not be opened as a stream.");
            }

            music.Looping = true;
            return new MusicPlayer(encoded, music, true);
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
