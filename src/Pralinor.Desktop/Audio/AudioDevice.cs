using Raylib_cs;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The sound card, opened once for the whole run. A machine without one is not an error: the game plays on
/// silently and says so once in its log.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private bool disposed;

    private AudioDevice(bool isReady) => IsReady = isReady;

    public bool IsReady { get; }

    /// <summary>Opens the default output; logs once and returns a silent device when there is none.</summary>
    public static AudioDevice Open(Action<string> log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log("No audio device is available; the game runs without sound and music.");
        }

        return new AudioDevice(ready);
    }

    /// <summary>A device that plays nothing, for runs that must stay quiet (tests, screenshots).</summary>
    public static AudioDevice Silent() => new(false);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
