using Pralinor.Core.Editor;
using Pralinor.Desktop.Art;

namespace Pralinor.Tests.Desktop.Editor;

public sealed class EditorPictureTests
{
    // The editor draws each palette entry with the game's own pictures; an entry whose picture the art does
    // not paint would show as a blank square the level maker cannot tell apart from another.
    [Fact]
    public void Every_palette_entry_is_drawn_with_pictures_the_art_paints()
    {
        var painted = PictureCatalog.All.Select(entry => entry.Name).ToHashSet(StringComparer.Ordinal);

        var missing = Palette.Entries
            .Select(entry => (entry.Name, Pictures: CellPictures.OfEntry(entry)))
            .SelectMany(entry => new[] { entry.Pictures.Under, entry.Pictures.Piece, entry.Pictures.Over }
                .Where(name => name is not null && !painted.Contains(name))
                .Select(name => entry.Name + " → " + name))
            .ToList();

        Assert.Empty(missing);
    }
}
