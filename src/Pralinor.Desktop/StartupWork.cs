using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;

namespace Pralinor.Desktop;

/// <summary>
/// The start-up work that needs neither the window nor the sound card: painting the piece atlas, synthesising
/// the sound effects and the music, and warming up the code of the first cascade (<see cref="JitWarmUp"/>). It
/// starts on other threads as the program starts, so it runs while the store, the window and the font open; the
/// uploads to the graphics and audio devices stay on the window's thread.
/// </summary>
internal sealed class StartupWork
{
    private bool warmUpReported;

    private StartupWork()
    {
        Atlas = Task.Run(() => AtlasImage.Build(PictureCatalog.All, PieceAtlas.DefaultPictureSize));
        Sounds = Task.Run(SoundBank.Synthesise);
        Music = Task.Run(MusicPlayer.Synthesise);
        WarmUp = JitWarmUp.Start();
    }

    public Task<AtlasImage> Atlas { get; }

    public Task<float[][]> Sounds { get; }

    public Task<byte[]> Music { get; }

    public Task WarmUp { get; }

    /// <summary>Starts all of it at once.</summary>
    public static StartupWork Begin() => new();

    /// <summary>Called once a frame: logs, once, that the warm-up failed (the game only runs its first move slower).</summary>
    public void ReportFailures(Action<string> log)
    {
        if (!warmUpReported && WarmUp.IsCompleted)
        {
            warmUpReported = true;
            if (WarmUp.Exception is { } failure)
            {
                log($"The warm-up of the first cascade failed: {failure.GetBaseException()}");
            }
        }
    }
}
