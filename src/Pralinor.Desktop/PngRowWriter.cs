using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pralinor.Desktop;

/// <summary>
/// Writes an 8-bit RGB PNG file a row at a time, top to bottom, so a picture as large as the window never has to be
/// held whole: each row is filtered on its own (by its left neighbour) and deflated into the file's data chunks as it
/// comes.
/// </summary>
internal sealed class PngRowWriter : IDisposable
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly Stream output;
    private readonly DataChunks chunks;
    private readonly ZLibStream deflate;
    private readonly byte[] filtered;
    private readonly int height;
    private int rows;
    private bool finished;

    /// <summary>Starts the file in <paramref name="output"/> (left open) for a picture of that size.</summary>
    public PngRowWriter(Stream output, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.output = output;
        this.height = height;
        Width = width;
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        // 8 bits a sample, colour type 2 (RGB), deflate, adaptive filtering, no interlacing.
        header[8] = 8;
        header[9] = 2;
        WriteChunk(output, "IHDR", header);
        chunks = new DataChunks(output);
        deflate = new ZLibStream(chunks, CompressionLevel.Fastest, leaveOpen: true);
        filtered = new byte[1 + (width * 3)];
    }

    public int Width { get; }

    /// <summary>Adds the next row: <see cref="Width"/> pixels of 4 bytes each (red, green, blue and an alpha that is left out).</summary>
    public void WriteRow(ReadOnlySpan<byte> rgba)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        if (rgba.Length < Width * 4 || rows == height)
        {
            throw new ArgumentException(rows == height ? "The picture has all its rows." : "The row is shorter than the picture is wide.", nameof(rgba));
        }

        // Filter type 1 ("sub"): each sample less the one to its left, which flattens the gradients of a frame.
        filtered[0] = 1;
        for (var x = 0; x < Width; x++)
        {
            for (var c = 0; c < 3; c++)
            {
                var sample = rgba[(x * 4) + c];
                var left = x == 0 ? (byte)0 : rgba[((x - 1) * 4) + c];
                filtered[1 + (x * 3) + c] = (byte)(sample - left);
            }
        }

        deflate.Write(filtered);
        rows++;
    }

    /// <summary>Ends the file; every row must have been written.</summary>
    public void Finish()
    {
        if (rows != height)
        {
            throw new InvalidOperationException($"The picture has {rows} of its {height} rows.");
        }

        finished = true;
        deflate.Dispose();
        chunks.Flush();
        WriteChunk(output, "IEND", []);
    }

    public void Dispose()
    {
        finished = true;
        deflate.Dispose();
        chunks.Dispose();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        output.Write(name);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(name, data));
        output.Write(word);
    }

    // The deflated rows, cut into data chunks of a fixed size as they come.
    private sealed class DataChunks(Stream output) : Stream
    {
        private const int ChunkBytes = 1 << 16;
        private readonly byte[] buffer = new byte[ChunkBytes];
        private int used;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (data.Length > 0)
            {
                var taken = Math.Min(data.Length, ChunkBytes - used);
                data[..taken].CopyTo(buffer.AsSpan(used));
                used += taken;
                data = data[taken..];
                if (used == ChunkBytes)
                {
                    Flush();
                }
            }
        }

        public override void Flush()
        {
            if (used > 0)
            {
                WriteChunk(output, "IDAT", buffer.AsSpan(0, used));
                used = 0;
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    // The CRC-32 of ISO 3309 that closes each chunk, over its type and its data.
    private static class Crc32
    {
        private static readonly uint[] table = CreateTable();

        public static uint Of(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data) => ~Add(Add(uint.MaxValue, type), data);

        private static uint Add(uint crc, ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes)
            {
                crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            }

            return crc;
        }

        private static uint[] CreateTable()
        {
            var entries = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                var c = n;
                for (var k = 0; k < 8; k++)
                {
                    c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                }

                entries[n] = c;
            }

            return entries;
        }
    }
}
