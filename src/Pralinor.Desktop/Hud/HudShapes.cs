/*
 * Paints each shape in layers from back to front, holding line widths to a minimum in pixels so
 * they survive small scales, and scales every star from one unit outline computed once.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Hud;

/// <summary>The HUD's drawn shapes: cards, stars and ticks, in window pixels.</summary>
internal static class HudShapes
{
    private const int StarPoints = 10;

    private static readonly Color CardFill = new(58, 28, 92, 222);
    private static readonly Color CardShade = new(18, 6, 36, 110);
    private static readonly Color CardRim = new(255, 178, 226, 120);

    // A five-pointed star of radius 1, listed the way raylib wants its triangles wound.
    private static readonly Vector2[] unitStar = CreateStar();

    public static void Card(Rectangle card, float pixelsPerUnit)
    {
        // raylib takes roundness relative to the shorter side, so dividing by that side keeps
        // corners alike on cards of different sizes: 18 units over 150 give 0.12. The floor of 1
        // prevents division by zero.
        var roundness = MathF.Min(0.5f, 18f * pixelsPerUnit / MathF.Max(MathF.Min(card.Width, card.Height), 1f));
        var shade = card with { X = card.X + (3 * pixelsPerUnit), Y = card.Y + (5 * pixelsPerUnit) };
        DrawRectangleRounded(shade, roundness, 8, CardShade);
        DrawRectangleRounded(card, roundness, 8, CardFill);
        DrawRectangleRoundedLinesEx(card, roundness, 8, MathF.Max(1f, 2f * pixelsPerUnit), CardRim);
    }

    public static void Star(Vector2 centre, float radius, Color fill, Color rim)
    {
        // A larger star painted first leaves its edge showing as the rim; radius 30 gives 34.8.
        StarBody(centre, radius + MathF.Max(1.5f, radius * 0.16f), rim);
        StarBody(centre, radius, fill);
    }

    public static void Tick(Vector2 centre, float size, Color colour)
    {
        var thickness = MathF.Max(2f, size * 0.2f);
        var a = centre + (new Vector2(-0.45f, 0.02f) * size);
        var b = centre + (new Vector2(-0.12f, 0.36f) * size);
        var c = centre + (new Vector2(0.5f, -0.34f) * size);
        DrawCircleV(centre, size * 0.62f, new Color(40, 150, 70, 255));
        DrawLineEx(a, b, thickness, colour);
        DrawLineEx(b, c, thickness, colour);
        // Rounds the joint where the two strokes meet.
        DrawCircleV(b, thickness / 2, colour);
    }

    private static void StarBody(Vector2 centre, float radius, Color colour)
    {
        for (var i = 0; i < StarPoints; i++)
        {
            // Fans out from the centre, since the outline is concave; the modulo joins the last
            // point to the first.
            DrawTriangle(centre, centre + (unitStar[i] * radius), centre + (unitStar[(i + 1) % StarPoints] * radius), colour);
        }
    }

    private static Vector2[] CreateStar()
    {
        var points = new Vector2[StarPoints];
        for (var i = 0; i < StarPoints; i++)
        {
            // Starts at the top and, as y points down, steps 36 degrees counter-clockwise on
            // screen; triangles wound the other way would be culled.
            var angle = (-MathF.PI / 2) - (i * MathF.PI / 5);
            var reach = i % 2 == 0 ? 1f : 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        }

        return points;
    }
}
