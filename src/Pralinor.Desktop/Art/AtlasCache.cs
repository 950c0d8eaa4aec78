using System.Drawing;
using System.Text;
using Pralinor.Desktop.Platform;

namespace Pralinor.Desktop.Art;

/// <summary>
/// Painted atlas pages kept as files in the user's cache folder, so a second start reads the pixels instead of
/// painting them. A file names the key it was painted for: the build of the painting code and the pictures' names,
/// sizes and layouts. A file of another key, a short or damaged file, or one that cannot be read is painted anew
/// and replaced; a folder that cannot be written only means that the next start paints again.
/// </summary>
public static class AtlasCache
{
    private const int FormatVersion = 1;

    private static ReadOnlySpan<byte> Magic => "PRALATLS"u8;

    /// <summary>The key of the pages painted from <paramref name="pictures"/> at <paramref name="pictureSize"/>.</summary>
    public static string Key(IEnumerable<PictureEntry> pictures, int pictureSize)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var text = new StringBuilder()
            .Append(FormatVersion).Append('|').Append(pictureSize).Append('|')
            // The painters live in this assembly and read the game's own definitions (colours, names) from the Core's.
            .Append(typeof(AtlasCache).Assembly.ManifestModule.ModuleVersionId).Append('|')
            .Append(typeof(Pralinor.Game.Common.PictureNames).Assembly.ManifestModule.ModuleVersionId);
        foreach (var picture in pictures)
        {
            text.Append('|').Append(picture.Name).Append('*').Append(picture.Scale).Append('*').Append(picture.Drawing).Append('*').Append(picture.SameAs);
        }

        return CacheKey.Of(text.ToString());
    }

    /// <summary>
    /// The page <paramref name="file"/> of <paramref name="folder"/> when it holds <paramref name="pictures"/>
    /// painted at <paramref name="pictureSize"/>; otherwise the pictures painted now and kept there for the next
    /// start. Without a folder it only paints. Why a kept page was not used or could not be kept goes to
    /// <paramref name="note"/>; neither is an error.
    /// </summary>
    public static AtlasImage LoadOrPaint(string? folder, string file, IReadOnlyList<PictureEntry> pictures, int pictureSize, Action<string> note)
    {
        ArgumentNullException.ThrowIfNull(note);
        var key = Key(pictures, pictureSize);
        var path = folder is null ? null : Path.Combine(folder, file);
        if (path is not null && File.Exists(path))
        {
            if (TryLoad(path, key, pictureSize, out var problem) is { } kept)
            {
                return kept;
            }

            note($"The painted pictures kept in {path} are painted again: {problem}");
        }

        var painted = AtlasImage.Build(pictures, pictureSize);
        if (path is not null)
        {
            try
            {
                Save(path, key, painted);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                note($"The painted pictures could not be kept in {path}; the next start paints them again: {e.Message}");
            }
        }

        return painted;
    }

    /// <summary>
    /// The page kept in <paramref name="path"/> if it was painted for <paramref name="key"/> (of pictures painted at
    /// <paramref name="pictureSize"/>) and reads whole; else null and why.
    /// </summary>
    public static AtlasImage? TryLoad(string path, string key, int pictureSize, out string? problem)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1 << 16);
            var image = TryRead(stream, key, pictureSize, out problem);
            if (image is null)
            {
                stream.Dispose();
            }

            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
    }

    // The header and the list of pictures are read now; the pixels stay in the file until they are uploaded.
    private static AtlasImage? TryRead(FileStream stream, string key, int pictureSize, out string? problem)
    {
        try
        {
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != FormatVersion)
            {
                problem = "the file is not a kept atlas of this version";
                return null;
            }

            if (reader.ReadString() != key)
            {
                problem = "it was painted by another version of the game";
                return null;
            }

            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var count = reader.ReadInt32();
            if (width <= 0 || height <= 0 || (long)width * height * 4 > Array.MaxLength || count < 0 || count > 100_000)
            {
                problem = "its header is damaged";
                return null;
            }

            var regions = new Dictionary<string, Rectangle>(count);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var region = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                if (region.X < 0 || region.Y < 0 || region.Right > width || region.Bottom > height || !regions.TryAdd(name, region))
                {
                    problem = "its list of pictures is damaged";
                    return null;
                }
            }

            var left = stream.Length - stream.Position;
            if (left != (long)width * height * 4)
            {
                problem = left < (long)width * height * 4 ? "the file is cut short" : "it is longer than its pictures";
                return null;
            }

            problem = null;
            return AtlasImage.Kept(pictureSize, width, height, regions, stream);
        }
        catch (EndOfStreamException)
        {
            problem = "the file is cut short";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Keeps <paramref name="image"/> in <paramref name="path"/> under <paramref name="key"/>, written beside it first
    /// and then moved over it, so a start that reads it meanwhile finds the old page or the new one, never half of one.
    /// </summary>
    public static void Save(string path, string key, AtlasImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var scratch = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(scratch, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(key);
                writer.Write(image.Width);
                writer.Write(image.Height);
                writer.Write(image.Regions.Count);
                foreach (var (name, region) in image.Regions)
                {
                    writer.Write(name);
                    writer.Write(region.X);
                    writer.Write(region.Y);
                    writer.Write(region.Width);
                    writer.Write(region.Height);
                }

                writer.Write(image.Rgba);
            }

            File.Move(scratch, path, overwrite: true);
        }
        finally
        {
            File.Delete(scratch);
        }
    }
}
