using System.Buffers;
using System.Drawing;
using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>One strip of an atlas's rows: the first row's index, how many rows, and their RGBA bytes.</summary>
public delegate void StripReader(int top, int rows, ReadOnlySpan<byte> bytes);

/// <summary>
/// The atlas as plain pixels: every catalog picture painted at its size and packed with a gutter, so filtering
/// never bleeds one picture into the next. Independent of the graphics device.
/// </summary>
public sealed class AtlasImage
{
    /// <summary>Empty pixels around each picture; the edge colour is spread into it for clean filtering.</summary>
    public const int Gutter = 4;

    private readonly Dictionary<string, Rectangle> regions;

    private byte[]? rgba;
    private Stream? kept;

    private AtlasImage(int pictureSize, int width, int height, byte[]? rgba, Stream? kept, Dictionary<string, Rectangle> regions)
    {
        PictureSize = pictureSize;
        Width = width;
        Height = height;
        this.rgba = rgba;
        this.kept = kept;
        this.regions = regions;
    }

    /// <summary>The size, in pixels, a picture of scale 1 is painted at.</summary>
    public int PictureSize { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Straight-alpha RGBA bytes, rows top to bottom (read whole from the kept file on first use); empty once
    /// <see cref="ReleasePixels"/> gave them up.
    /// </summary>
    public byte[] Rgba
    {
        get
        {
            if (rgba is null && kept is not null)
            {
                var bytes = GC.AllocateUninitializedArray<byte>(Width * Height * 4);
                kept.ReadExactly(bytes);
                ReleasePixels();
                rgba = bytes;
            }

            return rgba ?? [];
        }
    }

    public IReadOnlyDictionary<string, Rectangle> Regions => regions;

    /// <summary>
    /// An image whose pixels stay in <paramref name="pixels"/> (a kept file, positioned at them) until they are
    /// uploaded, so they never need the whole page's worth of memory; the image owns the stream.
    /// </summary>
    internal static AtlasImage Kept(int pictureSize, int width, int height, Dictionary<string, Rectangle> regions, Stream pixels) =>
        new(pictureSize, width, height, null, pixels, regions);

    /// <summary>
    /// Hands the pixels over in strips of whole rows, top to bottom, each at most <paramref name="buffer"/> long, then
    /// gives them up.
    /// </summary>
    public void ReadStrips(Span<byte> buffer, StripReader strip)
    {
        ArgumentNullException.ThrowIfNull(strip);
        var rowBytes = Width * 4;
        var rowsPerStrip = Math.Max(1, buffer.Length / rowBytes);
        for (var top = 0; top < Height; top += rowsPerStrip)
        {
            var rows = Math.Min(rowsPerStrip, Height - top);
            var bytes = rows * rowBytes;
            if (rgba is null && kept is not null)
            {
                kept.ReadExactly(buffer[..bytes]);
                strip(top, rows, buffer[..bytes]);
            }
            else
            {
                strip(top, rows, Rgba.AsSpan(top * rowBytes, bytes));
            }
        }

        ReleasePixels();
    }

    /// <summary>Lets go of the pixels (tens of megabytes) once the graphics device holds its own copy; the regions stay.</summary>
    public void ReleasePixels()
    {
        rgba = [];
        kept?.Dispose();
        kept = null;
    }

    /// <summary>
    /// Paints every picture of <paramref name="entries"/> at <paramref name="pictureSize"/> pixels square (times the
    /// entry's scale) and packs them in shelves, largest first; a picture that is another's of the list shares its region.
    /// </summary>
    public static AtlasImage Build(IReadOnlyList<PictureEntry> entries, int pictureSize)
    {
        ArgumentNullException.ThrowIfNull(entries);
        // A picture that is another's pixels takes that one's region instead of a place of its own.
        var scales = entries.Where(p => p.SameAs is null).ToDictionary(p => p.Name, p => p.Scale);
        var copies = entries.Where(p => p.SameAs is { } original && scales.GetValueOrDefault(original) == p.Scale).ToList();
        var pictures = entries.Except(copies).ToList();
        var sides = pictures.Select(p => pictureSize * p.Scale).ToArray();
        var regions = Pack(pictures, sides, out var width, out var height);
        foreach (var copy in copies)
        {
            regions.Add(copy.Name, regions[copy.SameAs!]);
        }

        var rgba = new byte[width * height * 4];
        // Largest first, so the few big covers are not left to paint alone after the small pieces are done.
        var order = Enumerable.Range(0, pictures.Count).OrderByDescending(i => sides[i]).ToArray();
        // A quarter of the cores is left to the thread opening the store and the window meanwhile: with every core
        // painting, those steps took three times as long.
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 3 / 4) };
        // A pool of the painting's own: the shared pool would keep its canvases (tens of megabytes) long after the page is up.
        var canvases = ArrayPool<Vector4>.Create(pictures.Count == 0 ? 1 : sides.Max() * sides.Max(), threads.MaxDegreeOfParallelism);
        Parallel.ForEach(order, threads, i =>
        {
            using var canvas = PictureCatalog.Render(pictures[i], sides[i], canvases);
            var region = regions[pictures[i].Name];
            canvas.CopyTo(rgba, width, region.X, region.Y);
            ExtendEdges(rgba, width, region);
            BleedIntoGutter(rgba, width, Rectangle.Inflate(region, Gutter, Gutter));
        });

        return new AtlasImage(pictureSize, width, height, rgba, null, regions);
    }

    // Shelves of a width near the square root of the total area; with the pictures sorted by size each shelf is as
    // tall as its first picture, so a few large covers do not waste the rows of small pieces.
    private static Dictionary<string, Rectangle> Pack(IReadOnlyList<PictureEntry> pictures, int[] sides, out int width, out int height)
    {
        var pitches = sides.Select(side => side + 2 * Gutter).ToArray();
        var area = pitches.Sum(pitch => (double)pitch * pitch);
        width = Math.Max(pitches.DefaultIfEmpty(0).Max(), (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        var regions = new Dictionary<string, Rectangle>(pictures.Count);
        int x = 0, y = 0, shelf = 0;
        foreach (var i in Enumerable.Range(0, pictures.Count).OrderByDescending(i => pitches[i]))
        {
            if (x + pitches[i] > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            regions.Add(pictures[i].Name, new Rectangle(x + Gutter, y + Gutter, sides[i], sides[i]));
            x += pitches[i];
            shelf = Math.Max(shelf, pitches[i]);
        }

        height = y + shelf;
        return regions;
    }

    /// <summary>
    /// Repeats the outermost pixels into the gutter, so pictures that tile edge to edge (cells, frame bands)
    /// stay opaque up to their border when filtered.
    /// </summary>
    private static void ExtendEdges(byte[] rgba, int width, Rectangle region)
    {
        for (var y = region.Y - Gutter; y < region.Bottom + Gutter; y++)
        {
            var sourceY = Math.Clamp(y, region.Y, region.Bottom - 1);
            for (var x = region.X - Gutter; x < region.Right + Gutter; x++)
            {
                var sourceX = Math.Clamp(x, region.X, region.Right - 1);
                if (sourceX != x || sourceY != y)
                {
                    Array.Copy(rgba, (sourceY * width + sourceX) * 4, rgba, (y * width + x) * 4, 4);
                }
            }
        }
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their nearest painted neighbour (alpha stays 0), so bilinear
    /// and mipmap filtering blend edges towards the picture's own colour instead of towards black.
    /// </summary>
    private static void BleedIntoGutter(byte[] rgba, int width, Rectangle area)
    {
        var filled = new bool[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        {
            for (var x = 0; x < area.Width; x++)
            {
                filled[x + y * area.Width] = rgba[((area.Y + y) * width + area.X + x) * 4 + 3] > 0;
            }
        }

        var next = (bool[])filled.Clone();
        for (var pass = 0; pass < 2 * Gutter; pass++)
        {
            for (var y = 0; y < area.Height; y++)
            {
                for (var x = 0; x < area.Width; x++)
                {
                    if (filled[x + y * area.Width])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= area.Width || ny >= area.Height || !filled[nx + ny * area.Width])
                            {
                                continue;
                            }

                            var j = ((area.Y + ny) * width + area.X + nx) * 4;
                            r += rgba[j];
                            g += rgba[j + 1];
                            b += rgba[j + 2];
                            n++;
                        }
                    }

                    if (n > 0)
                    {
                        var i = ((area.Y + y) * width + area.X + x) * 4;
                        rgba[i] = (byte)(r / n);
                        rgba[i + 1] = (byte)(g / n);
                        rgba[i + 2] = (byte)(b / n);
                        next[x + y * area.Width] = true;
                    }
                }
            }

            Array.Copy(next, filled, filled.Length);
        }
    }
}
