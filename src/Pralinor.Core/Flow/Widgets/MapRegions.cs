using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The map's regions: every group of ten levels lies on a band of its own colour, with a sign naming the group's
/// levels where the group begins, so the player sees how far they have come. The bands sit under the trail, the
/// decorations and the buttons, and scroll with them. They only decorate.
/// </summary>
public sealed class MapRegions
{
    /// <summary>Levels to a region.</summary>
    public const int LevelsPerRegion = 10;

    /// <summary>How many band colours there are; regions past the last take them again from the first.</summary>
    public const int Tints = 10;

    public const string BandPicturePrefix = "Map/Region";
    public const string SignPicture = "Map/RegionSign";

    /// <summary>Wide enough to reach both window edges at any window shape the canvas is fitted to.</summary>
    public const float BandWidth = 4000f;

    /// <summary>Each band reaches this far into its neighbours, where both fade, so one colour flows into the next.</summary>
    public const float Overlap = 150f;

    /// <summary>The bands are washes over the map's dusk, not paint: this much of their colour shows.</summary>
    public const float BandAlpha = 0.5f;

    public static readonly Vector2 SignSize = new(190f, 64f);

    private readonly List<ViewNode> bands = [];
    private readonly List<ViewNode> signs = [];

    // The trail's swing beside each sign, at its region's first level.
    private readonly List<float> trailAtSigns = [];

    /// <param name="group">The map's canvas.</param>
    /// <param name="content">The scroll content the regions move with.</param>
    /// <param name="levelsCount">The number of level buttons.</param>
    /// <param name="pointAt">The trail's point at a level number, fractional between two levels.</param>
    public MapRegions(CanvasGroup group, ViewNode content, int levelsCount, Func<float, Vector2> pointAt)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(pointAt);
        for (var first = 1; first <= levelsCount; first += LevelsPerRegion)
        {
            var last = Math.Min(levelsCount, first + LevelsPerRegion - 1);
            var region = (first - 1) / LevelsPerRegion;
            // Higher levels lie further up: the band runs from half a level under its first to half a level over its last.
            var bottom = pointAt(first - 0.5f).Y + Overlap;
            var top = pointAt(last + 0.5f).Y - Overlap;
            var band = group.Add(BandPicture(region), new Vector2(0f, (top + bottom) / 2f), new Vector2(BandWidth, bottom - top), content);
            band.Alpha = BandAlpha;
            bands.Add(band);
            var sign = group.Add(SignPicture, new Vector2(0f, pointAt(first).Y), SignSize, content,
                first.ToString(CultureInfo.InvariantCulture) + "–" + last.ToString(CultureInfo.InvariantCulture));
            signs.Add(sign);
            trailAtSigns.Add(pointAt(first).X);
        }
    }

    /// <summary>How much room a sign leaves beside the trail's line to the level button next to it.</summary>
    public const float SignClearance = 80f;

    /// <summary>
    /// Stands the signs at the left edge of a canvas <paramref name="width"/> units wide, the trail running down its
    /// middle; where the trail swings so near that edge that a sign would touch its first level's button (a narrow
    /// canvas), that sign goes to the right edge.
    /// </summary>
    public void LayOut(float width)
    {
        var edge = (width / 2f) - (SignSize.X / 2f) - 12f;
        for (var index = 0; index < signs.Count; index++)
        {
            var trail = trailAtSigns[index];
            var side = trail - (-edge) < (SignSize.X / 2f) + SignClearance ? 1f : -1f;
            signs[index].Position = signs[index].Position with { X = side * edge };
        }
    }

    /// <summary>The band of each region, lowest levels first.</summary>
    public IReadOnlyList<ViewNode> Bands => bands;

    /// <summary>The sign of each region, lowest levels first; its text names the region's first and last level.</summary>
    public IReadOnlyList<ViewNode> Signs => signs;

    /// <summary>The band picture of a region counted from 0 (levels 1–10).</summary>
    public static string BandPicture(int region) => BandPicturePrefix + (region % Tints).ToString(CultureInfo.InvariantCulture);
}
