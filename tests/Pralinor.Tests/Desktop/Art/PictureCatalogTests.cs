/*
 * Checks the catalog of painted pictures: which ones the opening screens need, that each paints
 * something sensible, that names the board asks for exist, and that the atlas packs them apart.
 * Pictures are looked up by name and rendered to a small canvas whose pixels are floats with alpha
 * in W. The pixel tests judge coverage and shape by counting pixels against a share of the square,
 * so their limits follow Size.
 */
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Art;

public class PictureCatalogTests
{
    private const int Size = 48;

    /// <summary>
    /// Names rather than entries are handed over, so each picture runs and fails as its own case
    /// under a readable name.
    /// </summary>
    public static TheoryData<string> PictureNamesInCatalog() => [.. PictureCatalog.All.Select(e => e.Name)];

    public static TheoryData<string> StartScreens => ["consent", "map", "daily bonus"];

    [Theory]
    [MemberData(nameof(StartScreens))]
    public void The_screens_a_start_opens_on_draw_only_the_first_pages_pictures(string screen)
    {
        var game = screen switch
        {
            "consent" => Pralinor.Desktop.Flow.UiSheetScreens.Consent(),
            "map" => Pralinor.Desktop.Flow.UiSheetScreens.Map(),
            _ => Pralinor.Desktop.Flow.UiSheetScreens.DailyBonus(),
        };
        var firstPage = PictureCatalog.FirstScreen.Select(e => e.Name).ToHashSet();
        var nodes = game.Runtime.View.InDrawingOrder();
        // OfType drops the null names of nodes that show no picture.
        var shown = Enumerable.Range(0, nodes.Count).Select(i => nodes[i]).Where(n => n.IsShown).Select(n => n.PictureName).OfType<string>().ToList();

        // Without this, a screen that showed nothing would pass the next check with an empty list.
        Assert.NotEmpty(shown);
        // Names the catalog does not hold are left out first; what remains must be on the first
        // page, or a start would need a picture from the rest.
        Assert.Empty(shown.Where(PictureCatalog.Contains).Where(name => !firstPage.Contains(name)).Distinct());
        // A picture missing from both lists, or put in both, throws this sum off.
        Assert.Equal(PictureCatalog.All.Count, PictureCatalog.FirstScreen.Count + PictureCatalog.Rest.Count);
    }

    [Theory]
    [MemberData(nameof(PictureNamesInCatalog))]
    public void Every_picture_paints_visible_pixels_inside_its_square(string name)
    {
        // Single also fails when two entries share a name.
        var canvas = PictureCatalog.Render(PictureCatalog.All.Single(e => e.Name == name), Size);

        var covered = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var pixel = canvas[x, y];
                Assert.InRange(pixel.W, 0f, 1.0001f);
                // Colours are premultiplied by alpha: half-transparent white is 0.5 in all four
                // channels, so a colour above its alpha is not a valid pixel. The small margin
                // allows for float rounding.
                Assert.True(pixel.X <= pixel.W + 1e-4f && pixel.Y <= pixel.W + 1e-4f && pixel.Z <= pixel.W + 1e-4f, $"{name}: colour exceeds alpha at {x},{y}");
                covered += pixel.W > 0.5f ? 1 : 0;
            }
        }

        // At 48 pixels a side the square has 2304 pixels and the division gives 46, so at least 47
        // must be more than half opaque.
        Assert.True(covered > Size * Size / 50, $"{name} covers only {covered} pixels");
    }

    [Fact]
    public void Board_pieces_have_a_picture_for_every_colour_and_kind()
    {
        var names = PictureCatalog.All.Select(e => e.Name).ToHashSet();
        string[] expected =
        [
            "candy_red", "striped_h_blue", "striped_v_yellow", "wrapped_green", "lamp_candy_purple", "candy_orange",
            "color_bomb", "cell_light", "cell_dark", "frame_edge", "frame_corner", "frame_inner_corner",
        ];

        Assert.All(expected, n => Assert.Contains(n, names));
        Assert.All(Enum.GetValues<CandyColor>().SelectMany(PictureCatalog.CandyPictureNames), n => Assert.Contains(n, names));
    }

    [Fact]
    public void Candy_silhouettes_differ_between_colours_so_shape_alone_tells_them_apart()
    {
        var masks = Enum.GetValues<CandyColor>()
            .Select(c => (Color: c, Mask: Silhouette(PictureNames.Candy(c))))
            .ToList();

        foreach (var a in masks)
        {
            // Comparing only with later colours takes each pair once and never a colour with
            // itself.
            foreach (var b in masks.Where(m => m.Color > a.Color))
            {
                var differing = a.Mask.Zip(b.Mask).Count(pair => pair.First != pair.Second);
                // 2304 / 20 gives 115, so two silhouettes must differ in at least 116 pixels.
                Assert.True(differing > Size * Size / 20, $"{a.Color} and {b.Color} differ in only {differing} pixels");
            }
        }
    }

    [Fact]
    public void The_atlas_gives_each_picture_its_own_region_with_a_gutter()
    {
        var atlas = AtlasImage.Build(PictureCatalog.All, 16);

        Assert.Equal(PictureCatalog.All.Count, atlas.Regions.Count);
        var regions = atlas.Regions.Values.ToList();
        foreach (var a in regions)
        {
            Assert.True(a.Left >= AtlasImage.Gutter && a.Top >= AtlasImage.Gutter && a.Right <= atlas.Width && a.Bottom <= atlas.Height);
            // The region grown by the gutter on each side may not overlap another one. Rectangles
            // that merely touch do not intersect, so a gap of exactly one gutter passes.
            // Rectangles compare by value, so the filter skips the region itself and any with the
            // same coordinates.
            Assert.All(regions.Where(b => b != a), b => Assert.False(System.Drawing.Rectangle.Inflate(a, AtlasImage.Gutter, AtlasImage.Gutter).IntersectsWith(b)));
        }

        // A cell is opaque right to its edge, so the gutter beside it repeats it and tiling shows no seam.
        var cell = atlas.Regions[PictureNames.LightCell];
        // Four bytes a pixel, rows one after another, alpha last. With a width of 100 and a cell
        // at left 20, top 10, this reads column 19 of row 14: (1400 + 19) * 4 + 3 = 5679. That
        // column lies just outside the cell, in its gutter.
        Assert.True(atlas.Rgba[((cell.Top + 4) * atlas.Width + cell.Left - 1) * 4 + 3] > 200);
    }

    private static bool[] Silhouette(string name)
    {
        var canvas = PictureCatalog.Render(PictureCatalog.All.Single(e => e.Name == name), Size);
        var mask = new bool[Size * Size];
        for (var i = 0; i < mask.Length; i++)
        {
            // Index 50 is column 2 of row 1. Only nearly opaque pixels count, so soft edges and
            // faint shadows do not make two shapes look different.
            mask[i] = canvas[i % Size, i / Size].W > 0.9f;
        }

        return mask;
    }
}
