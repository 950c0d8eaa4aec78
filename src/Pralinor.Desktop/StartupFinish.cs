using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;
using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop;

/// <summary>
/// What the start leaves to the frames behind the first screen, done one step a frame before the frame is drawn:
/// the rest of the atlas (once the map answers, or at once before a frame that would show one of its pictures), the
/// first page's mipmaps, and one full collection that hands the start-up buffers' memory back once everything is on
/// its device.
/// </summary>
internal sealed class StartupFinish(StartupWork work, StartupTimes times, DesktopLog log)
{
    // Frames the first screen is given before the rest of the atlas is uploaded behind it, when it does not answer sooner.
    private const int FirstScreenFrames = 30;

    private bool restOfAtlasAdded;
    private bool memoryReleased;

    /// <summary>True once every page of the atlas is up with its mipmaps.</summary>
    public bool AtlasWhole { get; private set; }

    /// <summary>Called on the window's thread after the screen's update and before it is drawn.</summary>
    public void BeforeDrawing(IWindowScreen screen, PieceAtlas atlas, SoundBank sounds, MusicPlayer music, int frames)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(sounds);
        ArgumentNullException.ThrowIfNull(music);
        if (!restOfAtlasAdded)
        {
            AddRestOfAtlasWhenDue(screen, atlas, frames);
        }
        else if (!atlas.HasMipmaps)
        {
            // A frame after the rest of the atlas, so that no frame takes the time of both.
            atlas.AddMipmaps();
            log.Info(times.At("the atlas's mipmaps made"));
        }
        else if (!memoryReleased && sounds.IsSettled && music.IsSettled)
        {
            // The painted pixels and the synthesised samples are garbage once on their devices; one full collection
            // hands their memory back to the system instead of leaving it to the heap for the rest of the run. It runs
            // as early as it can, before the player's first move, so its pause never lands in the middle of a cascade.
            memoryReleased = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        AtlasWhole = restOfAtlasAdded && atlas.HasMipmaps;
    }

    private void AddRestOfAtlasWhenDue(IWindowScreen screen, PieceAtlas atlas, int frames)
    {
        var firstScreenDone = frames >= FirstScreenFrames || times.Reached >= StartupMilestone.MapTakesClicks;
        var needed = screen is not FlowScreen flowScreen || !flowScreen.ShowsOnly(name => atlas.Contains(name) || !PictureCatalog.Contains(name));
        if (needed || (firstScreenDone && work.RestAtlasPage.IsCompleted))
        {
            restOfAtlasAdded = true;
            atlas.AddPage(work.RestAtlasPage.GetAwaiter().GetResult());
            log.Info(times.At("the rest of the atlas up"));
        }
    }
}
