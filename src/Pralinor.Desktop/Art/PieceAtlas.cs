using System.Buffers;
using System.Numerics;
using Raylib_cs;

namespace Pralinor.Desktop.Art;

/// <summary>
/// Every catalog picture painted once into mipmapped textures, so a frame only blits: the first screen's pictures
/// on one page, uploaded before the first frame, the rest on a second page added behind it. Needs an open window (a
/// graphics context); build it after the window and dispose it before the window closes.
/// </summary>
public sealed class PieceAtlas : IDisposable
{
    /// <summary>
    /// The picture size of a window whose shorter side is <see cref="ReferenceWindowSide"/> (1280 × 720): about the
    /// size a board cell is drawn at there. Mipmaps keep pictures crisp below it.
    /// </summary>
    public const int DefaultPictureSize = 64;

    /// <summary>The shorter side of the window <see cref="DefaultPictureSize"/> is painted for.</summary>
    public const int ReferenceWindowSide = 720;

    // Few sizes, so that a window resized by a few pixels neither paints again nor fills the cache folder.
    private static readonly int[] pictureSizes = [DefaultPictureSize, 96, 128, 192, 256];

    private const int StripBytes = 1 << 20;

    private readonly Dictionary<string, (int Page, Rectangle Source)> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PictureDrawing> drawings;
    private readonly List<Texture2D> pages = [];
    private bool disposed;

    private PieceAtlas() =>
        drawings = PictureCatalog.All.Where(e => e.Drawing != PictureDrawing.Stretch).ToDictionary(e => e.Name, e => e.Drawing);

    /// <summary>
    /// Grows by one each time a page or its mipmaps are added, which changes how pictures draw: a kept drawing of them
    /// is made again when it was made from another version.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>The first page's texture.</summary>
    public Texture2D Texture => pages[0];

    /// <summary>The picture size the pages were painted at (see <see cref="AtlasImage.PictureSize"/>).</summary>
    public int PictureSize { get; private set; }

    /// <summary>
    /// The picture size for a window of that size: the smallest painted size at least as large as a board cell is
    /// drawn there, so the atlas holds no more pixels than the window shows (pictures drawn larger than that are
    /// painted at a multiple of it). Windows beyond four times the reference share the largest size.
    /// </summary>
    public static int PictureSizeFor(int windowWidth, int windowHeight)
    {
        var shorter = Math.Max(1, Math.Min(windowWidth, windowHeight));
        var needed = (double)DefaultPictureSize * shorter / ReferenceWindowSide;
        return pictureSizes.FirstOrDefault(size => size >= needed, pictureSizes[^1]);
    }

    public IEnumerable<string> Names => sources.Keys;

    /// <summary>Paints the whole catalog and uploads it; called once after the window is open.</summary>
    public static PieceAtlas Build(int pictureSize = DefaultPictureSize)
    {
        var atlas = Upload(AtlasImage.Build(PictureCatalog.FirstScreen, pictureSize));
        atlas.AddPage(AtlasImage.Build(PictureCatalog.Rest, pictureSize));
        return atlas;
    }

    /// <summary>
    /// Uploads a page painted beforehand (on any thread) from <see cref="PictureCatalog"/>, on the window's thread; its
    /// pixels are given up once the device has them. Without <paramref name="mipmaps"/> the page is filtered plainly
    /// until <see cref="AddMipmaps()"/>: making mipmaps costs a software renderer more than the upload itself.
    /// </summary>
    public static PieceAtlas Upload(AtlasImage pixels, bool mipmaps = true)
    {
        var atlas = new PieceAtlas();
        atlas.AddPage(pixels, mipmaps);
        return atlas;
    }

    /// <summary>True once every page has its mipmaps.</summary>
    public bool HasMipmaps => pages.All(page => page.Mipmaps > 1);

    /// <summary>
    /// Uploads another page, painted at the picture size of the others, on the window's thread; its pixels are given
    /// up once the device has them.
    /// </summary>
    public void AddPage(AtlasImage pixels, bool mipmaps = true)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pages.Count == 0)
        {
            PictureSize = pixels.PictureSize;
        }
        else if (pixels.PictureSize != PictureSize)
        {
            throw new ArgumentException($"A page painted at {pixels.PictureSize} pixels cannot join pages painted at {PictureSize}.", nameof(pixels));
        }

        var page = pages.Count;
        pages.Add(UploadTexture(pixels, mipmaps));
        foreach (var (name, region) in pixels.Regions)
        {
            sources.Add(name, (page, new Rectangle(region.X, region.Y, region.Width, region.Height)));
        }

        pixels.ReleasePixels();
        Version++;
    }

    /// <summary>
    /// Puts <paramref name="replacements"/> (every picture of the pages now up, painted at another size) up in place
    /// of the pages, with their mipmaps, on the window's thread; the old pages leave the device. Pictures are found by
    /// name at every draw, so the next frame draws the new ones.
    /// </summary>
    public void ReplacePages(IReadOnlyList<AtlasImage> replacements)
    {
        ArgumentNullException.ThrowIfNull(replacements);
        ObjectDisposedException.ThrowIf(disposed, this);
        var names = replacements.SelectMany(page => page.Regions.Keys).ToHashSet(StringComparer.Ordinal);
        if (replacements.Count == 0 || !names.SetEquals(sources.Keys) || replacements.Any(page => page.PictureSize != replacements[0].PictureSize))
        {
            throw new ArgumentException("Replacement pages must hold the same pictures, all painted at one size.", nameof(replacements));
        }

        UnloadPages();
        sources.Clear();
        foreach (var page in replacements)
        {
            AddPage(page);
        }
    }

    /// <summary>Makes the mipmaps of the pages uploaded without them, on the window's thread.</summary>
    public void AddMipmaps()
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Mipmaps <= 1)
            {
                var texture = pages[i];
                AddMipmaps(ref texture);
                pages[i] = texture;
                Version++;
            }
        }
    }

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>The picture's pixels inside <see cref="TextureOf"/> its name.</summary>
    public Rectangle Source(string name) => Find(name).Source;

    /// <summary>The page texture that holds the picture.</summary>
    public Texture2D TextureOf(string name) => pages[Find(name).Page];

    /// <summary>Draws a picture stretched over <paramref name="destination"/> (top-left corner and size).</summary>
    public void Draw(string name, Rectangle destination, Color tint)
    {
        var (page, source) = Find(name);
        Raylib.DrawTexturePro(pages[page], source, destination, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Draws a picture over a node of the given size centred on <paramref name="centre"/>, turned by degrees
    /// clockwise, laid out as its catalog entry says (stretched, kept square, or nine-sliced).
    /// </summary>
    public void Draw(string name, Vector2 centre, Vector2 size, float rotationDegrees, Color tint)
    {
        var (page, source) = Find(name);
        var texture = pages[page];
        var drawing = drawings.GetValueOrDefault(name);
        if (drawing.IsNineSlice)
        {
            DrawNineSlice(texture, source, drawing.Border, centre, size, rotationDegrees, tint);
            return;
        }

        if (drawing.KeepAspect)
        {
            size = new Vector2(MathF.Min(size.X, size.Y));
        }

        Raylib.DrawTexturePro(texture, source, new Rectangle(centre, size), size / 2f, rotationDegrees, tint);
    }

    // Nine pieces turned together about the node's centre: each is placed at the centre with its offset as origin.
    private static void DrawNineSlice(Texture2D texture, Rectangle source, float border, Vector2 centre, Vector2 size, float rotationDegrees, Color tint)
    {
        var sourceEdge = border * source.Width;
        var edge = border * MathF.Min(size.X, size.Y);
        // On the stack: panels, cards and pills are nine-sliced every frame.
        ReadOnlySpan<float> sourceX = [source.X, source.X + sourceEdge, source.X + source.Width - sourceEdge, source.X + source.Width];
        ReadOnlySpan<float> sourceY = [source.Y, source.Y + sourceEdge, source.Y + source.Height - sourceEdge, source.Y + source.Height];
        ReadOnlySpan<float> x = [-size.X / 2f, (-size.X / 2f) + edge, (size.X / 2f) - edge, size.X / 2f];
        ReadOnlySpan<float> y = [-size.Y / 2f, (-size.Y / 2f) + edge, (size.Y / 2f) - edge, size.Y / 2f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new Vector2(x[column + 1] - x[column], y[row + 1] - y[row]);
                if (piece.X <= 0f || piece.Y <= 0f)
                {
                    continue;
                }

                var from = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                Raylib.DrawTexturePro(texture, from, new Rectangle(centre, piece), new Vector2(-x[column], -y[row]), rotationDegrees, tint);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        UnloadPages();
    }

    private void UnloadPages()
    {
        foreach (var page in pages)
        {
            Raylib.UnloadTexture(page);
        }

        pages.Clear();
    }

    private (int Page, Rectangle Source) Find(string name) =>
        sources.TryGetValue(name, out var found)
            ? found
            : throw new KeyNotFoundException($"The atlas has no picture named \"{name}\".");

    // Uploaded a strip of rows at a time, so the page never needs a second whole copy in memory beside the device's.
    private static unsafe Texture2D UploadTexture(AtlasImage pixels, bool mipmaps)
    {
        var id = Rlgl.LoadTexture(null, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            throw new InvalidOperationException("The piece atlas could not be uploaded; is the window open?");
        }

        var texture = new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var buffer = ArrayPool<byte>.Shared.Rent(StripBytes);
        try
        {
            pixels.ReadStrips(buffer, (top, rows, bytes) =>
            {
                fixed (byte* data = bytes)
                {
                    Raylib.UpdateTextureRec(texture, new Rectangle(0, top, pixels.Width, rows), data);
                }
            });
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        if (mipmaps)
        {
            AddMipmaps(ref texture);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        return texture;
    }

    private static void AddMipmaps(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        // With mipmaps, raylib's bilinear filter reads the nearest mipmap (GL_LINEAR_MIPMAP_NEAREST): half the texture
        // reads of trilinear filtering for every pixel a software renderer fills, and no visible difference at the
        // sizes pieces are drawn.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }
}
