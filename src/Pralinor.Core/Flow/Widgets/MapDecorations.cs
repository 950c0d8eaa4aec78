using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The sweets that grow beside the map's trail — lollipops, cupcakes, candy canes, gumdrops — one between each two
/// levels, on the side the trail swings away from, so they never crowd a button. They only decorate.
/// </summary>
public sealed class MapDecorations
{
    public const string LollipopPicture = "Map/DecorLollipop";
    public const string CupcakePicture = "Map/DecorCupcake";
    public const string CandyCanePicture = "Map/DecorCandyCane";
    public const string GumdropsPicture = "Map/DecorGumdrops";

    /// <summary>The decorations in the order they follow each other up the map.</summary>
    public static readonly string[] Pictures = [LollipopPicture, CupcakePicture, CandyCanePicture, GumdropsPicture];

    /// <summary>How far from the trail a decoration stands.</summary>
    public const float Clearance = 300f;

    public static readonly Vector2 DecorationSize = new(130f, 130f);

    private readonly List<ViewNode> decorations = [];

    // Where each sweet would stand by the trail alone; a narrow canvas pulls those beyond its edge back onto it.
    private readonly List<Vector2> places = [];

    /// <param name="group">The map's canvas.</param>
    /// <param name="content">The scroll content the decorations move with.</param>
    /// <param name="levelsCount">The number of level buttons.</param>
    /// <param name="pointAt">The trail's point at a level number, fractional between two levels.</param>
    public MapDecorations(CanvasGroup group, ViewNode content, int levelsCount, Func<float, Vector2> pointAt)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(pointAt);
        for (var level = 1; level < levelsCount; level++)
        {
            var trail = pointAt(level + 0.5f);
            var side = trail.X > 0f ? -1f : 1f;
            // Every other sweet stands a little farther out, so the row does not read as a fence.
            var reach = Clearance + (level % 2 == 0 ? 60f : 0f);
            var place = new Vector2(trail.X + (side * reach), trail.Y);
            places.Add(place);
            decorations.Add(group.Add(Pictures[(level - 1) % Pictures.Length], place, DecorationSize, content));
        }
    }

    /// <summary>Keeps every sweet whole on a canvas <paramref name="width"/> units wide, the trail running down its middle.</summary>
    public void LayOut(float width)
    {
        var reach = (width - DecorationSize.X) / 2f;
        for (var index = 0; index < decorations.Count; index++)
        {
            var place = places[index];
            decorations[index].Position = new Vector3(Math.Clamp(place.X, -reach, reach), place.Y, 0f);
        }
    }

    public IReadOnlyList<ViewNode> Nodes => decorations;
}
