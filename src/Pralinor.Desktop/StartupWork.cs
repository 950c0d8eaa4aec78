using System.Collections.Concurrent;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;
using Pralinor.Desktop.Platform;

namespace Pralinor.Desktop;

/// <summary>
/// The start-up work that needs neither the window nor the sound card: the atlas's pages (read from the cache
/// folder, or painted and kept there; the first screen's page first, the rest after it), the sound effects, the
/// music (kept in the cache folder too), and a warm-up of the code of the first cascade (<see cref="JitWarmUp"/>).
/// All but the warm-up start on the thread pool as the program starts, so they run while the store, the window and
/// the font open; the warm-up follows once the first page is up. The uploads to the graphics and audio devices stay
/// on the window's thread.
/// </summary>
internal sealed class StartupWork
{
    private const string FirstPageFile = "atlas-first-screen";
    private const string RestPageFile = "atlas-rest";

    private readonly ConcurrentQueue<string> notes = new();
    private readonly string? cacheFolder;
    private bool warmUpReported;

    private StartupWork(string? cacheFolder, int pictureSize)
    {
        this.cacheFolder = cacheFolder;
        FirstAtlasPage = Task.Run(() => FirstPage(pictureSize));
        // After the first page, so that on a first start the first screen's painting has every core it can use.
        RestAtlasPage = FirstAtlasPage.ContinueWith(_ => RestPage(pictureSize), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        Sounds = Task.Run(SoundBank.Synthesise);
        Music = Task.Run(() => MusicSource.Prepare(cacheFolder, notes.Enqueue));
    }

    /// <summary>The pictures of the first screen (see <see cref="PictureCatalog.FirstScreen"/>).</summary>
    public Task<AtlasImage> FirstAtlasPage { get; }

    /// <summary>The pieces and everything else (see <see cref="PictureCatalog.Rest"/>).</summary>
    public Task<AtlasImage> RestAtlasPage { get; }

    public Task<float[][]> Sounds { get; }

    public Task<MusicSource> Music { get; }

    /// <summary>The warm-up of the first cascade, once <see cref="StartWarmUp"/> has started it.</summary>
    public Task? WarmUp { get; private set; }

    /// <summary>
    /// Starts all of it at once, the atlas painted for a window of <paramref name="window"/>'s size, keeping what it
    /// makes in the user's cache folder.
    /// </summary>
    public static StartupWork Begin((int Width, int Height) window) =>
        new(UserCacheFolder.Resolve(), PieceAtlas.PictureSizeFor(window.Width, window.Height));

    /// <summary>Both pages of the atlas painted at another picture size (kept in the cache folder too), on the thread pool.</summary>
    public Task<AtlasImage[]> AtlasPagesAt(int pictureSize) => Task.Run(() => new[] { FirstPage(pictureSize), RestPage(pictureSize) });

    // Each picture size has files of its own, so a window that grows does not paint over the pages a smaller one reads.
    private AtlasImage FirstPage(int pictureSize) =>
        AtlasCache.LoadOrPaint(cacheFolder, $"{FirstPageFile}-{pictureSize}.bin", PictureCatalog.FirstScreen, pictureSize, notes.Enqueue);

    private AtlasImage RestPage(int pictureSize) =>
        AtlasCache.LoadOrPaint(cacheFolder, $"{RestPageFile}-{pictureSize}.bin", PictureCatalog.Rest, pictureSize, notes.Enqueue);

    /// <summary>
    /// Starts the warm-up of the first cascade; called when the first page is up, so that its compiling does not slow
    /// down the steps before the first frame of the game.
    /// </summary>
    public void StartWarmUp() => WarmUp ??= JitWarmUp.Start();

    /// <summary>
    /// Called once a frame: logs what the work noted (a kept page painted again, a cache folder that cannot be
    /// written), and, once, that the warm-up failed (the game only runs its first move slower).
    /// </summary>
    public void ReportFailures(Action<string> note, Action<string> error)
    {
        ArgumentNullException.ThrowIfNull(note);
        ArgumentNullException.ThrowIfNull(error);
        while (notes.TryDequeue(out var text))
        {
            note(text);
        }

        if (!warmUpReported && WarmUp is { IsCompleted: true })
        {
            warmUpReported = true;
            if (WarmUp.Exception is { } failure)
            {
                error($"The warm-up of the first cascade failed: {failure.GetBaseException()}");
            }
        }
    }
}
