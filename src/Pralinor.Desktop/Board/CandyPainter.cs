/*
 * Draws candies from raylib primitives, sized entirely from the radius passed in. A plain candy
 * takes its colours and shape from the palette and ends with a highlight. Special candies reuse
 * that drawing and add a ring or three stripes on top, except the colour bomb, which has a body of
 * its own. How a special candy looks is decided by where its value falls in the enum, so the order
 * of that enum matters here.
 */
using System.Numerics;
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Board;

/// <summary>Draws plain and special candies as coloured shapes centred on a point.</summary>
internal static class CandyPainter
{
    private static readonly Color Highlight = new(255, 255, 255, 110);
    private static readonly Color Stripe = new(255, 255, 255, 230);
    private static readonly Color BombBody = new(74, 44, 34, 255);

    public static void DrawCandy(CandyColor color, Vector2 centre, float radius)
    {
        // The palette has fallbacks for both lookups, so a colour outside the six named ones comes
        // out as a grey star.
        var fill = CandyPalette.Fill(color);
        var outline = CandyPalette.Outline(color);
        var thickness = MathF.Max(1.5f, radius * 0.1f);
        switch (CandyPalette.Shape(color))
        {
            case CandyShape.Circle:
                DrawCircleV(centre, radius, fill);
                DrawRing(centre, radius - thickness, radius, 0, 360, 48, outline);
                break;
            case CandyShape.Square:
                // The rotation sets the angle of the first corner: 45 degrees gives a square with
                // level sides, while the same four-sided call at 0 gives a diamond standing on its
                // corner.
                DrawPolygon(centre, 4, radius * 1.15f, 45, fill, outline, thickness);
                break;
            case CandyShape.Diamond:
                DrawPolygon(centre, 4, radius * 1.12f, 0, fill, outline, thickness);
                break;
            case CandyShape.Triangle:
                // A triangle's visual centre sits below the centre of its circumscribed circle.
                DrawPolygon(centre + new Vector2(0, radius * 0.18f), 3, radius * 1.25f, -90, fill, outline, thickness);
                break;
            case CandyShape.Hexagon:
                DrawPolygon(centre, 6, radius * 1.05f, 30, fill, outline, thickness);
                break;
            case CandyShape.Star:
                DrawStar(centre, radius * 1.15f, fill, outline, thickness);
                break;
        }

        DrawCircleV(centre - new Vector2(radius * 0.32f, radius * 0.32f), radius * 0.17f, Highlight);
    }

    public static void DrawSpecialCandy(SpecialCandyType type, Vector2 centre, float radius)
    {
        // Bombs have to be handled before the range tests below, which would otherwise class them
        // as wrapped or striped by their number alone.
        if (type.IsColorBomb())
        {
            DrawColorBomb(centre, radius);
            return;
        }

        var color = type.ColorOf();
        // Every value from this one up counts as wrapped, so a striped type must be numbered below
        // it.
        if (type >= SpecialCandyType.BlueCandyWrapped)
        {
            DrawCandy(color, centre, radius * 0.78f);
            // The ring is drawn after the candy because some shapes reach it: a star extends to
            // 1.15 × 0.78, about 0.9 of the radius, just past the ring's inner edge at 0.88.
            DrawRing(centre, radius * 0.88f, radius * 1.02f, 0, 360, 48, Stripe);
            return;
        }

        DrawCandy(color, centre, radius);
        // Of the striped types, those numbered before the first vertical one are horizontal.
        var horizontal = type < SpecialCandyType.BlueCandyVerticalStriped;
        var thickness = radius * 0.12f;
        // The bands sit at -0.32, 0 and 0.32 of the radius, each one radius long. For vertical
        // stripes the axes of both vectors are swapped.
        for (var band = -1; band <= 1; band++)
        {
            var offset = band * radius * 0.32f;
            var across = new Vector2(radius * 0.5f, 0);
            var shift = new Vector2(0, offset);
            if (!horizontal)
            {
                across = new Vector2(0, across.X);
                shift = new Vector2(offset, 0);
            }

            DrawLineEx(centre + shift - across, centre + shift + across, thickness, Stripe);
        }
    }

    private static void DrawColorBomb(Vector2 centre, float radius)
    {
        DrawCircleV(centre, radius, BombBody);
        for (var i = 0; i < 6; i++)
        {
            // Six dots stand 60 degrees apart, starting at the top, since y grows downwards on
            // screen.
            var angle = (i * MathF.PI / 3) - (MathF.PI / 2);
            var dot = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.58f);
            // The cast shows all six candy colours only while they are numbered 0 to 5; any other
            // number gives a grey dot.
            DrawCircleV(dot, radius * 0.17f, CandyPalette.Fill((CandyColor)i));
        }

        DrawCircleV(centre - new Vector2(radius * 0.32f, radius * 0.32f), radius * 0.17f, Highlight);
    }

    private static void DrawPolygon(Vector2 centre, int sides, float radius, float rotation, Color fill, Color outline, float thickness)
    {
        DrawPoly(centre, sides, radius, rotation, fill);
        DrawPolyLinesEx(centre, sides, radius, rotation, thickness, outline);
    }

    private static void DrawStar(Vector2 centre, float radius, Color fill, Color outline, float thickness)
    {
        const int Points = 5;
        var corners = new Vector2[(Points * 2) + 1];
        for (var i = 0; i < Points * 2; i++)
        {
            // The angle decreases so that the corners run counter-clockwise on screen, the order
            // raylib needs for a triangle fan; reversed, the fill would be culled.
            var angle = (-MathF.PI / 2) - (i * MathF.PI / Points);
            // Even corners are the tips and odd ones the notches at half the radius.
            var reach = i % 2 == 0 ? radius : radius * 0.5f;
            corners[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }

        // Repeating the first corner closes both the fan and the outline: 10 corners become 11
        // entries, and 12 points with the centre in front.
        corners[^1] = corners[0];
        var fan = new Vector2[corners.Length + 1];
        fan[0] = centre;
        corners.CopyTo(fan, 1);
        DrawTriangleFan(fan, fan.Length, fill);
        for (var i = 0; i < corners.Length - 1; i++)
        {
            DrawLineEx(corners[i], corners[i + 1], thickness, outline);
        }
    }
}
