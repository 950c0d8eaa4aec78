using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop;

/// <summary>Saves the frame being drawn as a PNG and summarises it for the window tests.</summary>
internal static unsafe class FrameCapture
{
    // OpenGL's GL_RGBA and GL_UNSIGNED_BYTE.
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private const int StripRows = 32;

    // Where the platform's OpenGL library keeps glReadPixels; raylib reads only the whole screen at once.
    private static readonly string[] openGlLibraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly Lazy<nint> readPixels = new(FindReadPixels);

    /// <summary>
    /// Call after the frame's drawing and before EndDrawing: the pending draw batch is flushed first, because
    /// after the buffer swap the back buffer no longer holds the frame. The frame is read and written a strip of rows
    /// at a time, so the capture needs no copy of the whole frame beside the ones the game holds; its colours are
    /// counted only when <paramref name="countColours"/> asks (the summary's count is 0 otherwise).
    /// </summary>
    public static FrameSummary Save(string path, bool countColours)
    {
        Rlgl.DrawRenderBatchActive();
        var scale = GetWindowScaleDPI();
        var width = (int)(GetScreenWidth() * scale.X);
        var height = (int)(GetScreenHeight() * scale.Y);
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var colours = countColours ? new ColourSet() : null;
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16);
            using var png = new PngRowWriter(file, width, height);
            ReadRows(width, height, row =>
            {
                png.WriteRow(row);
                colours?.Add(row);
            });
            png.Finish();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not write the screenshot {path}: {e.Message}", e);
        }

        return new FrameSummary(width, height, colours?.Count ?? 0);
    }

    // Hands the frame's rows top to bottom (OpenGL reads them bottom up) with every pixel opaque, as a screenshot shows it.
    private static void ReadRows(int width, int height, RowReader row)
    {
        var rowBytes = width * 4;
        if (readPixels.Value == 0)
        {
            var whole = Rlgl.ReadScreenPixels(width, height);
            try
            {
                for (var y = 0; y < height; y++)
                {
                    row(new ReadOnlySpan<byte>(whole + ((long)y * rowBytes), rowBytes));
                }
            }
            finally
            {
                MemFree(whole);
            }

            return;
        }

        var strip = new byte[StripRows * rowBytes];
        var glReadPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)readPixels.Value;
        for (var top = 0; top < height; top += StripRows)
        {
            var rows = Math.Min(StripRows, height - top);
            fixed (byte* pixels = strip)
            {
                glReadPixels(0, height - top - rows, width, rows, Rgba, UnsignedByte, pixels);
            }

            for (var k = rows - 1; k >= 0; k--)
            {
                row(strip.AsSpan(k * rowBytes, rowBytes));
            }
        }
    }

    private static nint FindReadPixels()
    {
        foreach (var name in openGlLibraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glReadPixels", out var function))
            {
                return function;
            }
        }

        return 0;
    }

    private delegate void RowReader(ReadOnlySpan<byte> rgba);

    // One bit for each of the 2^24 colours: two megabytes however many a frame holds.
    private sealed class ColourSet
    {
        private readonly ulong[] seen = new ulong[(1 << 24) / 64];

        public int Count { get; private set; }

        public void Add(ReadOnlySpan<byte> rgba)
        {
            for (var i = 0; i + 3 < rgba.Length; i += 4)
            {
                var colour = rgba[i] | (rgba[i + 1] << 8) | (rgba[i + 2] << 16);
                var bit = 1UL << (colour & 63);
                ref var word = ref seen[colour >> 6];
                if ((word & bit) == 0)
                {
                    word |= bit;
                    Count++;
                }
            }
        }
    }
}
