/*
 * Checks that pages of painted pictures, and the game's music, are kept in a folder and made again
 * only when the kept copy won't do. Most atlas tests go through the LoadOrPaint helper, which
 * paints two catalog pictures on the first call and leaves a page for the next call to find. One
 * picture raises the paintings counter, so the tests tell reading from painting by that number.
 * Notes passed back through a callback show what the player or log would be told. xUnit builds a
 * new instance for each test case, so the folder, the counter and the notes start fresh.
 */
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;

namespace Pralinor.Tests.Desktop.Art;

public sealed class AtlasCacheTests : IDisposable
{
    private const int Size = 16;
    /// <summary>
    /// Inside this class the name File means this constant, which is why the file calls below are
    /// written out as System.IO.File.
    /// </summary>
    private const string File = "page.bin";

    private readonly TemporaryFolder folder = new();
    private int paintings;

    /// <summary>
    /// Each label picks a branch of the switch in the test below. "longer" has no branch of its own
    /// and lands in the default one, as would a label added here without a case.
    /// </summary>
    public static TheoryData<string> Damages => ["stale", "cut short", "garbage", "empty", "longer"];

    [Fact]
    public void A_kept_page_is_read_back_instead_of_painted_with_the_same_pixels_and_regions()
    {
        var painted = LoadOrPaint(out var notes);
        var kept = LoadOrPaint(out var secondNotes);

        Assert.Equal(1, paintings);
        Assert.Empty(notes);
        Assert.Empty(secondNotes);
        Assert.Equal((painted.PictureSize, painted.Width, painted.Height), (kept.PictureSize, kept.Width, kept.Height));
        // Sorted by key on both sides, so the order in which the regions come back from the file
        // does not matter.
        Assert.Equal(painted.Regions.OrderBy(r => r.Key), kept.Regions.OrderBy(r => r.Key));
        Assert.Equal(painted.Rgba, kept.Rgba);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_stale_or_damaged_page_is_painted_again_and_replaced(string damage)
    {
        // This first call counts one painting and leaves the page on disk for the switch to spoil.
        var painted = LoadOrPaint(out _);
        var path = Path.Combine(folder.Path, File);
        var bytes = System.IO.File.ReadAllBytes(path);
        switch (damage)
        {
            case "stale":
                // The same pictures painted by another build of the game carry another key.
                AtlasCache.Save(path, "another build", painted);
                break;
            case "cut short":
                System.IO.File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                // The cast keeps only the low byte: i = 7 gives 259, stored as 3. The bytes are
                // the same on each run, so a failure can be repeated.
                System.IO.File.WriteAllBytes(path, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37))]);
                break;
            case "empty":
                System.IO.File.WriteAllBytes(path, []);
                break;
            default:
                // The kept page is intact here and only followed by three extra bytes, so a reader
                // that stops at the end of its data without checking the length would fail this
                // case.
                System.IO.File.WriteAllBytes(path, [.. bytes, 1, 2, 3]);
                break;
        }

        var again = LoadOrPaint(out var notes);

        // One painting before the damage and one after it.
        Assert.Equal(2, paintings);
        Assert.Contains(notes, note => note.Contains("painted again", StringComparison.Ordinal));
        Assert.Equal(painted.Rgba, again.Rgba);
        // Replaced: the next start reads it without painting.
        LoadOrPaint(out _);
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_leaves_the_pictures_painted_and_says_why()
    {
        // A file where the folder should be: no permission trick, so it holds when the tests run as root too.
        var blocked = Path.Combine(folder.Path, "blocked");
        System.IO.File.WriteAllText(blocked, "not a folder");

        var painted = AtlasCache.LoadOrPaint(blocked, File, Pictures(), Size, note => Notes.Add(note));
        var music = MusicSource.Prepare(blocked, note => Notes.Add(note));

        Assert.Equal(Pictures().Count, painted.Regions.Count);
        Assert.Contains(Notes, note => note.Contains("could not be kept", StringComparison.Ordinal));
        Assert.Null(music.File);
        // A plain PCM wave header takes 44 bytes, so a longer array holds sound as well. With no
        // file to play from, the music has to come back in memory.
        Assert.True(music.Wave is { Length: > 44 });
    }

    [Fact]
    public void The_music_is_made_once_and_kept_as_a_whole_wave_file_made_again_when_cut_short()
    {
        var first = MusicSource.Prepare(folder.Path, note => Notes.Add(note));
        Assert.NotNull(first.File);
        var whole = System.IO.File.ReadAllBytes(first.File);
        var written = System.IO.File.GetLastWriteTimeUtc(first.File);

        Assert.Equal(first.File, MusicSource.Prepare(folder.Path, note => Notes.Add(note)).File);
        // The same path alone would not show that the file was left alone; the unchanged write
        // time does.
        Assert.Equal(written, System.IO.File.GetLastWriteTimeUtc(first.File));

        System.IO.File.WriteAllBytes(first.File, whole[..1000]);
        var again = MusicSource.Prepare(folder.Path, note => Notes.Add(note));
        // Comparing with the first bytes also requires the music to come out identical each time
        // it is made.
        Assert.Equal(whole, System.IO.File.ReadAllBytes(again.File!));
        Assert.Empty(Notes);
    }

    private List<string> Notes { get; } = [];

    public void Dispose() => folder.Dispose();

    private AtlasImage LoadOrPaint(out List<string> notes)
    {
        var collected = new List<string>();
        var image = AtlasCache.LoadOrPaint(folder.Path, File, Pictures(), Size, collected.Add);
        notes = collected;
        return image;
    }

    // Two real pictures of the catalog, one of them counting how often it is painted.
    private List<PictureEntry> Pictures()
    {
        var candy = PictureCatalog.All[^1];
        var counted = PictureCatalog.FirstScreen[0];
        // The copy's Paint calls the original entry's Paint, not itself, so the picture looks the
        // same and only the count is added. Each call of this method makes a new copy, but they
        // all raise the one field, and Interlocked keeps the count exact if painting runs on
        // several threads.
        return [candy, counted with { Paint = canvas => { Interlocked.Increment(ref paintings); counted.Paint(canvas); } }];
    }
}
