using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.UI;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The map regions' bands: a wash of one candy colour laid over the dusk, a little stronger in the middle and
/// fading out at the top and bottom, where it melts into the next region's colour. The map draws it half
/// transparent, so the dusk's lights and hills still show through.
/// </summary>
public static class RegionPainters
{
    /// <summary>One colour per region, in the order the player climbs through them.</summary>
    public static readonly Vector4[] Tints =
    [
        Soft.Rgb(255, 128, 190), // strawberry
        Soft.Rgb(255, 170, 90), // tangerine
        Soft.Rgb(250, 226, 110), // lemon
        Soft.Rgb(120, 230, 170), // mint
        Soft.Rgb(110, 190, 255), // blueberry
        Soft.Rgb(190, 150, 255), // lavender
        Soft.Rgb(214, 150, 96), // caramel
        Soft.Rgb(170, 236, 100), // lime
        Soft.Rgb(255, 96, 110), // cherry
        Soft.Rgb(150, 110, 240), // grape
    ];

    private static readonly ShapeField everywhere = Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f);

    public static IEnumerable<PictureEntry> All()
    {
        for (var region = 0; region < MapRegions.Tints; region++)
        {
            var tint = Tints[region % Tints.Length];
            yield return new(MapRegions.BandPicture(region), canvas => Band(canvas, tint));
        }

        yield return new(MapRegions.SignPicture, MapPainters.CoinsPill) { Drawing = PictureDrawing.NineSlice(MapPainters.PillBorder) };
    }

    private static void Band(PieceCanvas canvas, Vector4 tint) => canvas.Paint(everywhere, (p, _) =>
    {
        // The band's own overlap with its neighbours is where it fades: the outer tenth at each end.
        var fade = Soft.Step(-1f, -0.8f, p.Y) * (1f - Soft.Step(0.8f, 1f, p.Y));
        var colour = Soft.Mix(Soft.Mix(tint, Soft.White, 0.2f), Soft.Mix(tint, Soft.Rgb(40, 10, 60), 0.25f), Soft.Step(-1f, 1f, p.Y));
        return colour with { W = fade };
    });
}
