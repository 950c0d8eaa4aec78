using System.Numerics;
using System.Runtime.InteropServices;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Effects;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Follows the board nodes that travel with a look of their own (sparks flying to a candy, pieces flying to the
/// goal panel): each frame a node moved, its effect's head is drawn where it is now and its trail is laid along
/// the stretch since the last frame, so the trail keeps to the node's real path whatever the frame rate.
/// </summary>
internal sealed class TravelTrails
{
    // Farther than this in one frame is a node placed anew (an effect taken again from its pool), not a flight.
    private const float JumpCells = 3f;

    // Less than this is a node at rest: a spark that has arrived shows no head while it waits for its pool.
    private const float RestPixels = 0.25f;

    private readonly Dictionary<ViewNode, Track> tracks = new(64);

    /// <summary>Nodes being followed.</summary>
    public int Count => tracks.Count;

    /// <summary>
    /// The node is at <paramref name="centre"/> (window pixels) this frame. <paramref name="restarted"/> tells that
    /// it was just placed where it starts, so the way from where it was is no flight.
    /// </summary>
    public void Follow(ViewNode node, string effect, Vector2 centre, bool restarted, EffectSystem effects)
    {
        ArgumentNullException.ThrowIfNull(effects);
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, node, out var known);
        var step = Vector2.Distance(track.Last, centre);
        if (!known || restarted || step > JumpCells * effects.CellSize)
        {
            track = new Track(centre, 0f);
            return;
        }

        if (step >= RestPixels)
        {
            track = new Track(centre, effects.Travel(effect, track.Last, centre, track.Carried));
        }
    }

    /// <summary>Stops following a node that is hidden or no longer travels.</summary>
    public void Forget(ViewNode node)
    {
        if (tracks.Count > 0)
        {
            tracks.Remove(node);
        }
    }

    private readonly record struct Track(Vector2 Last, float Carried);
}
