/*
 * Feeds PngRowWriter rows of four bytes per pixel and checks the result by reading the file back
 * and by its last bytes. A second test covers the refusals, a row of the wrong length and an early
 * Finish. xUnit builds a new instance for each test, so the folder is not shared between them.
 */
using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

public sealed class PngRowWriterTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [Fact]
    public void Rows_written_one_by_one_read_back_as_the_same_opaque_picture()
    {
        // Noise does not deflate, so its rows fill several data chunks; the alpha given is left out of the file.
        const int width = 301, height = 197;
        var random = new Random(7);
        var rgba = new byte[width * height * 4];
        random.NextBytes(rgba);
        var path = Path.Combine(folder.Path, "noise.png");
        using (var file = File.Create(path))
        using (var png = new PngRowWriter(file, width, height))
        {
            for (var y = 0; y < height; y++)
            {
                png.WriteRow(rgba.AsSpan(y * width * 4, width * 4));
            }

            // All 197 rows are in and this one has the right length, so only the row count can be
            // the cause.
            Assert.Throws<ArgumentException>(() => png.WriteRow(rgba.AsSpan(0, width * 4)));
            png.Finish();
        }

        var picture = PngPixels.Read(path);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (17, 40), (0, height - 1), (width - 1, height - 1) })
        {
            // The source has four bytes per pixel: (17, 40) starts at (40 × 301 + 17) × 4 = 48228.
            var i = ((y * width) + x) * 4;
            Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2]), picture.Pixel(x, y));
        }

        var bytes = File.ReadAllBytes(path);
        // Colour alone takes 301 × 197 × 3 = 177891 bytes, above the 131072 asked for here.
        Assert.True(bytes.Length > 2 * 65536, "the noise should need several data chunks");
        // The file ends in the end chunk, whose checksum every PNG shares.
        Assert.Equal<byte>([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], bytes[^12..]);
    }

    [Fact]
    public void A_picture_missing_rows_is_not_finished()
    {
        using var stream = new MemoryStream();
        using var png = new PngRowWriter(stream, 2, 2);
        png.WriteRow(new byte[8]);
        Assert.Throws<ArgumentException>(() => png.WriteRow(new byte[4]));
        Assert.Throws<InvalidOperationException>(png.Finish);
    }

    public void Dispose() => folder.Dispose();
}
