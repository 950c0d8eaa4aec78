/*
 * Decodes a PNG file into a flat array of colour samples and answers simple questions about it, so
 * tests can check a screenshot. Read walks the chunks, takes the size and format from IHDR, joins
 * and inflates the IDAT data, and hands the result to Unfilter, which rebuilds the rows from the
 * top down. The pixel methods then work on those samples and ignore alpha. Unsupported formats
 * fail the test or throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pralinor.Tests.Desktop;

/// <summary>
/// Reads an 8-bit RGB or RGBA PNG into pixels, enough to check what the window wrote without an image
/// library: the chunks, the zlib stream and the five row filters.
/// </summary>
internal sealed class PngPixels
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngPixels(int width, int height, int channels, byte[] samples)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Samples = samples;
    }

    public int Width { get; }

    public int Height { get; }

    private int Channels { get; }

    /// <summary>
    /// Rows from top to bottom with no padding, Channels bytes per pixel, filters already undone.
    /// </summary>
    private byte[] Samples { get; }

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(Signature), $"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts after the 8 signature bytes. A chunk is a 4-byte length, a 4-byte type, the body
        // and a 4-byte checksum, hence the step of 12 + length; the checksum is not compared, and
        // other chunk types are passed over.
        for (var offset = 8; offset < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var body = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.Equal(8, body[8]);
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {body[9]} is not RGB or RGBA."),
                };
                // Only pictures without interlacing are accepted, because Unfilter expects
                // complete rows in order.
                Assert.Equal(0, body[12]);
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // before inflating.
                compressed.Write(body);
            }

            offset += 12 + length;
        }

        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>The red, green and blue of one pixel.</summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // In an RGB picture 10 pixels wide, pixel (2, 1) starts at (10 + 2) * 3 = 36. x must be
        // below Width and y below Height.
        var i = ((y * Width) + x) * Channels;
        return (Samples[i], Samples[i + 1], Samples[i + 2]);
    }

    /// <summary>The number of distinct RGB colours in the picture.</summary>
    public int CountColours()
    {
        var distinct = new HashSet<int>();
        for (var i = 0; i < Samples.Length; i += Channels)
        {
            // Packs the three bytes into one int, so equal colours give equal keys. Pixels that
            // differ only in alpha count as one colour.
            distinct.Add(Samples[i] | (Samples[i + 1] << 8) | (Samples[i + 2] << 16));
        }

        return distinct.Count;
    }

    /// <summary>How many pixels of the rectangle differ from the other picture's by more than a faint shade.</summary>
    public int CountChangedPixels(PngPixels other, int left, int top, int width, int height)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var changed = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var a = ((y * Width) + x) * Channels;
                // The other picture may have a different number of channels, so it needs an index
                // of its own.
                var b = ((y * other.Width) + x) * other.Channels;
                var difference = Math.Abs(Samples[a] - other.Samples[b]) + Math.Abs(Samples[a + 1] - other.Samples[b + 1])
                    + Math.Abs(Samples[a + 2] - other.Samples[b + 2]);
                // The three channel differences are summed: 8 on each channel makes 24 and is not
                // counted, 25 is.
                if (difference > 24)
                {
                    changed++;
                }
            }
        }

        return changed;
    }

    /// <summary>
    /// Each row is one filter byte followed by stride bytes, which is the length checked first. The
    /// stored bytes are differences from a prediction made from samples already rebuilt, so rows
    /// and bytes must be processed in order.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        Assert.Equal((stride + 1) * height, raw.Length);
        var samples = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var value = raw[(y * (stride + 1)) + 1 + x];
                // The same channel of the pixel to the left, hence the step back by channels.
                // Neighbours outside the picture count as 0.
                int left = x >= channels ? samples[(y * stride) + x - channels] : 0;
                int up = y > 0 ? samples[((y - 1) * stride) + x] : 0;
                int upLeft = x >= channels && y > 0 ? samples[((y - 1) * stride) + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG row filter {filter} is unknown."),
                };
                // The cast keeps the low 8 bits, as the format requires: 250 + 10 gives 4.
                samples[(y * stride) + x] = (byte)(value + predicted);
            }
        }

        return samples;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft; ties go to left, then up. With 50, 60 and
    /// 50 the estimate is 60, so up is chosen.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
