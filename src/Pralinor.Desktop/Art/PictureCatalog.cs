using System.Buffers;
using System.Numerics;
using Pralinor.Desktop.Flow;
using Pralinor.Desktop.Mechanics;
using Pralinor.Desktop.Mechanics.ElementLayers;
using Pralinor.Desktop.Mechanics.Generators;
using Pralinor.Desktop.Mechanics.KeyPath;
using Pralinor.Desktop.Mechanics.Lamp;
using Pralinor.Desktop.Mechanics.Transporter;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Art;

/// <summary>One registered picture: its name and the code that paints it on a square canvas.</summary>
public sealed record PictureEntry(string Name, Action<PieceCanvas> Paint)
{
    /// <summary>The picture is painted this many times the atlas's picture size, for pictures drawn large (covers, panels).</summary>
    public int Scale { get; init; } = 1;

    /// <summary>How the window lays the picture over a node's size.</summary>
    public PictureDrawing Drawing { get; init; } = PictureDrawing.Stretch;

    /// <summary>
    /// Another entry of the same page whose pixels this picture is (a goal icon is its piece): the atlas paints and
    /// holds them once, under both names.
    /// </summary>
    public string? SameAs { get; init; }
}

/// <summary>
/// Every picture the atlas holds, listed explicitly. Later mechanics add their pieces here, next to the
/// board's own, under names from <see cref="PictureNames"/>.
/// </summary>
public static class PictureCatalog
{
    // What the map and the popups a start may open over it (consent, daily bonus) draw, with the loading cover.
    private static readonly string[] firstScreenPrefixes =
        ["Map/", "Home/", "Popup/", "DailyBonus/", "Prize/", "particle_", DesktopPictureNames.Glow, StateLoader.PictureName];

    private static readonly PictureEntry[] entries = CreateEntries();
    private static readonly PictureEntry[] firstScreen = [.. entries.Where(e => IsFirstScreen(e.Name))];
    private static readonly PictureEntry[] rest = [.. entries.Where(e => !IsFirstScreen(e.Name))];

    public static IReadOnlyList<PictureEntry> All => entries;

    /// <summary>
    /// The pictures of the first screen: the map, the popups a start may open over it, the loading cover and the
    /// particles they burst with. These are made and uploaded before the first frame; the window uploads the rest
    /// behind it, or at once before a frame that would show one of those.
    /// </summary>
    public static IReadOnlyList<PictureEntry> FirstScreen => firstScreen;

    /// <summary>Every other picture (the pieces, the HUD, the other popups), made behind the first screen.</summary>
    public static IReadOnlyList<PictureEntry> Rest => rest;

    private static readonly HashSet<string> names = [.. entries.Select(e => e.Name)];

    /// <summary>True when the catalog paints a picture of that name.</summary>
    public static bool Contains(string name) => names.Contains(name);

    private static bool IsFirstScreen(string name) => firstScreenPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

    private static PictureEntry[] CreateEntries()
    {
        var list = new List<PictureEntry>();
        foreach (var style in CandyStyle.All)
        {
            list.Add(new(PictureNames.Candy(style.Color), c => CandyPainters.Plain(c, style)));
            list.Add(new(PictureNames.StripedCandy(style.Color, StripeDirection.Horizontal), c => CandyPainters.Striped(c, style, horizontal: true)));
            list.Add(new(PictureNames.StripedCandy(style.Color, StripeDirection.Vertical), c => CandyPainters.Striped(c, style, horizontal: false)));
            list.Add(new(PictureNames.WrappedCandy(style.Color), c => CandyPainters.Wrapped(c, style)));
            list.Add(new(PictureNames.LampCandy(style.Color), c => CandyPainters.LampCharged(c, style)));
        }

        list.Add(new(PictureNames.ColorBomb, ColorBombPainter.Paint));
        list.Add(new(PictureNames.LightCell, c => BoardPainters.Cell(c, Soft.WithAlpha(Soft.Rgb(98, 110, 196), 0.86f))));
        list.Add(new(PictureNames.DarkCell, c => BoardPainters.Cell(c, Soft.WithAlpha(Soft.Rgb(72, 80, 162), 0.86f))));
        list.Add(new(DesktopPictureNames.FrameEdge, BoardPainters.FrameEdge));
        list.Add(new(DesktopPictureNames.FrameCorner, BoardPainters.FrameCorner));
        list.Add(new(DesktopPictureNames.FrameInnerCorner, BoardPainters.FrameInnerCorner));
        list.Add(new(DesktopPictureNames.FrameChannel, BoardPainters.FrameChannel));
        list.Add(new(DesktopPictureNames.FrameGapEnd, BoardPainters.FrameGapEnd));
        list.Add(new(DesktopPictureNames.FrameRing, BoardPainters.FrameRing));
        list.Add(new(DesktopPictureNames.ParticleDot, ParticlePainters.Dot));
        list.Add(new(DesktopPictureNames.ParticleSparkle, ParticlePainters.Sparkle));
        list.Add(new(DesktopPictureNames.ParticleShard, ParticlePainters.Shard));
        list.Add(new(DesktopPictureNames.ParticleRing, ParticlePainters.Ring));
        list.Add(new(DesktopPictureNames.ParticleStreak, ParticlePainters.Streak));
        list.Add(new(DesktopPictureNames.Glow, ParticlePainters.Glow));
        list.AddRange(LayerAndBlockPictures.All());
        list.AddRange(ColouredBlockAndCollectablePictures.All());
        list.AddRange(GeneratorPictures.All());
        list.AddRange(LampPictures.All());
        list.AddRange(KeyPathPictures.All());
        list.AddRange(TransporterPictures.All());
        list.AddRange(FlowPictures.All());
        list.AddRange(TutorialPictures.All());
        list.AddRange(GoalIconPictures.All(list));

        var duplicate = list.GroupBy(e => e.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"The picture \"{duplicate.Key}\" is registered twice.");
        }

        return [.. list];
    }

    /// <summary>Paints one registered picture at the given size, on pixels from <paramref name="pool"/> (else the shared pool).</summary>
    public static PieceCanvas Render(PictureEntry entry, int size, ArrayPool<Vector4>? pool = null)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var canvas = new PieceCanvas(size, pool);
        entry.Paint(canvas);
        return canvas;
    }

    public static IEnumerable<string> CandyPictureNames(CandyColor color) =>
    [
        PictureNames.Candy(color), PictureNames.StripedCandy(color, StripeDirection.Horizontal), PictureNames.StripedCandy(color, StripeDirection.Vertical),
        PictureNames.WrappedCandy(color), PictureNames.LampCandy(color),
    ];
}
