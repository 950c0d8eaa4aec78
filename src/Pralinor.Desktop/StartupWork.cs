using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;

namespace Pralinor.Desktop;

/// <summary>
/// The start-up work that needs neither the window nor the sound card: painting the piece atlas and synthesising
/// the sound effects and the music. It starts on the thread pool as the program starts, so it runs while the store,
/// the window and the font open; the uploads to the graphics and audio devices stay on the window's thread.
/// </summary>
internal sealed class StartupWork
{
    private StartupWork()
    {
        Atlas = Task.Run(() => AtlasImage.Build(PictureCatalog.All, PieceAtlas.DefaultPictureSize));
        Sounds = Task.Run(SoundBank.Synthesise);
        Music = Task.Run(MusicPlayer.Synthesise);
    }

    public Task<AtlasImage> Atlas { get; }

    public Task<float[][]> Sounds { get; }

    public Task<byte[]> Music { get; }

    /// <summary>Starts all of it at once.</summary>
    public static StartupWork Begin() => new();
}
