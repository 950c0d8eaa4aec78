/*
 * Paints a collectable badge as three concentric shapes, each laid over the one before, with the
 * colour chosen by a private type lookup.
 */
using System.Numerics;
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Board;

/// <summary>Draws a collectable as a badge: a light disc with a ring in its family's colour.</summary>
internal static class CollectablePainter
{
    private static readonly Color Disc = new(252, 246, 236, 255);

    public static void Draw(CollectableType type, Vector2 centre, float radius)
    {
        var ring = FamilyColour(type);
        DrawCircleV(centre, radius, Disc);
        // With a radius of 20 the ring spans 14 to 20 and the dot reaches 7, leaving a light band
        // between them.
        DrawRing(centre, radius * 0.7f, radius, 0, 360, 48, ring);
        DrawCircleV(centre, radius * 0.35f, ring);
    }

    /// <summary>
    /// Both waterlilly states share one green, and unlisted types fall back to brown.
    /// </summary>
    private static Color FamilyColour(CollectableType type) => type switch
    {
        CollectableType.Cherry => new Color(200, 24, 48, 255),
        CollectableType.Watermelon => new Color(60, 150, 60, 255),
        CollectableType.Ball => new Color(40, 90, 200, 255),
        CollectableType.MovableWaterlilly or CollectableType.MovableWaterlillyActive => new Color(90, 180, 110, 255),
        _ => new Color(150, 100, 60, 255),
    };
}
