using Pralinor.Desktop.Art;

namespace Pralinor.Desktop;

/// <summary>
/// Paints the atlas again behind the frames when the window grows past the size its pictures were painted for (a
/// maximised or full-screen window), and puts the larger pages up once they are ready; until then the smaller
/// pictures are drawn stretched. The atlas never shrinks with the window: mipmaps keep larger pictures crisp.
/// </summary>
internal sealed class AtlasGrowth(StartupWork work, DesktopLog log)
{
    private Task<AtlasImage[]>? painting;
    private int paintingSize;
    private int failedSize;

    /// <summary>
    /// The picture size to paint the atlas again at for a window of that size, or null when its pictures, painted at
    /// <paramref name="paintedSize"/>, are large enough.
    /// </summary>
    public static int? SizeToPaint(int paintedSize, int windowWidth, int windowHeight) =>
        PieceAtlas.PictureSizeFor(windowWidth, windowHeight) is var wanted && wanted > paintedSize ? wanted : null;

    /// <summary>
    /// Called on the window's thread before a frame is drawn, once the atlas is whole (<paramref name="atlasWhole"/>:
    /// every page up with its mipmaps).
    /// </summary>
    public void BeforeDrawing(PieceAtlas atlas, int windowWidth, int windowHeight, bool atlasWhole)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        if (painting is { IsCompleted: true } done)
        {
            painting = null;
            if (done.IsCompletedSuccessfully)
            {
                atlas.ReplacePages(done.Result);
                // The painted pixels are garbage once on the device: handed back now, not left to the heap.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                log.Info($"The atlas is painted again at {atlas.PictureSize} pixels for a window of {windowWidth} × {windowHeight}.");
            }
            else
            {
                // Not tried again at that size: the game draws on with the pictures it has.
                failedSize = paintingSize;
                log.Error($"The atlas could not be painted larger; its pictures stay at {atlas.PictureSize} pixels: {done.Exception?.GetBaseException().Message}");
            }

            return;
        }

        if (painting is null && atlasWhole && SizeToPaint(atlas.PictureSize, windowWidth, windowHeight) is { } size && size != failedSize)
        {
            paintingSize = size;
            painting = work.AtlasPagesAt(size);
        }
    }
}
