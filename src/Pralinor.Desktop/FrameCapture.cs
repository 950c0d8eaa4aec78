using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop;

/// <summary>Saves the frame being drawn as a PNG and summarises it for the window tests.</summary>
internal static class FrameCapture
{
    /// <summary>
    /// Call after the frame's drawing and before EndDrawing: the pending draw batch is flushed first, because
    /// after the buffer swap the back buffer no longer holds the frame.
    /// </summary>
    public static FrameSummary Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            if (!ExportImage(image, path))
            {
                throw new IOException($"Could not write the screenshot {path}.");
            }

            return new FrameSummary(image.Width, image.Height, CountColours(image));
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static unsafe int CountColours(Image image)
    {
        var colours = LoadImageColors(image);
        try
        {
            var distinct = new HashSet<int>();
            var count = image.Width * image.Height;
            for (var i = 0; i < count; i++)
            {
                var c = colours[i];
                distinct.Add(c.R | (c.G << 8) | (c.B << 16));
            }

            return distinct.Count;
        }
        finally
        {
            UnloadImageColors(colours);
        }
    }
}
