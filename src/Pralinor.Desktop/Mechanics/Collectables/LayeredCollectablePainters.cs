/*
 * Paints a collectable from the number of layers it has left, expected to be 1 to 3. Shells and
 * Clouds draw concentric layers from the outermost inwards, so each smaller one covers the middle
 * of the last, then add the core and a row of pips with the same count. Macarons stacks its layers
 * from the bottom up, and the stack itself shows the count. Each picture casts a single shadow,
 * painted before its layers.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics;

/// <summary>
/// The three layered collectables, each showing its layers left as something countable: the pearl in one to
/// three sugar shells, the gem in one to three candyfloss clouds (it drops a candy when the last one goes), and a
/// stack of one to three macarons.
/// </summary>
public static class LayeredCollectablePainters
{
    private static readonly CandyPalette pearl = new(
        Soft.Rgb(255, 255, 255), Soft.Rgb(246, 226, 240), Soft.Rgb(200, 170, 204), Soft.Rgb(110, 80, 120));

    /// <summary>
    /// Indexed by shell number minus 1, innermost first, so a shell keeps its colour when the ones
    /// around it are gone.
    /// </summary>
    private static readonly CandyPalette[] shells =
    [
        new(Soft.Rgb(200, 240, 255), Soft.Rgb(110, 196, 240), Soft.Rgb(50, 130, 200), Soft.Rgb(20, 60, 120)),
        new(Soft.Rgb(180, 226, 255), Soft.Rgb(80, 160, 230), Soft.Rgb(36, 100, 180), Soft.Rgb(14, 46, 110)),
        new(Soft.Rgb(160, 210, 250), Soft.Rgb(60, 130, 210), Soft.Rgb(26, 80, 160), Soft.Rgb(10, 36, 96)),
    ];

    private static readonly CandyPalette gem = new(
        Soft.Rgb(255, 250, 200), Soft.Rgb(255, 200, 60), Soft.Rgb(220, 130, 20), Soft.Rgb(120, 60, 0));

    private static readonly CandyPalette floss = new(
        Soft.Rgb(255, 230, 250), Soft.Rgb(240, 170, 230), Soft.Rgb(190, 100, 190), Soft.Rgb(110, 40, 110));

    private static readonly CandyPalette[] macarons =
    [
        new(Soft.Rgb(255, 220, 236), Soft.Rgb(250, 150, 190), Soft.Rgb(210, 90, 140), Soft.Rgb(120, 40, 80)),
        new(Soft.Rgb(220, 255, 220), Soft.Rgb(140, 220, 150), Soft.Rgb(70, 160, 90), Soft.Rgb(30, 90, 44)),
        new(Soft.Rgb(240, 226, 255), Soft.Rgb(190, 160, 240), Soft.Rgb(120, 90, 190), Soft.Rgb(60, 40, 110)),
    ];

    /// <summary>The pearl inside as many concentric shells as layers are left (1 to 3).</summary>
    public static void Shells(PieceCanvas canvas, int layers)
    {
        // The radius grows by 0.2 a shell, to 0.56, 0.76 and 0.96, so three shells nearly reach
        // the cell's edge at 1.
        var outermost = 0.36f + (0.2f * layers);
        CandyBody.PaintShadow(canvas, Shapes.Circle(Vector2.Zero, outermost));
        for (var shell = layers; shell >= 1; shell--)
        {
            var radius = 0.36f + (0.2f * shell);
            var ring = Shapes.Circle(Vector2.Zero, radius);
            CandyBody.PaintBody(canvas, ring, shells[shell - 1]);
            // Sugar crystals on each shell's face.
            canvas.Paint(ring.Subtract(Shapes.Circle(Vector2.Zero, radius - 0.2f)).Intersect(p => MathF.Abs(MathF.Sin(MathF.Atan2(p.Y, p.X) * 9f)) - 0.25f),
                (_, _) => Soft.WithAlpha(Soft.White, 0.22f));
        }

        CandyBody.Paint(canvas, Shapes.Circle(Vector2.Zero, 0.3f), pearl, new Vector2(-0.1f, -0.12f));
        CandyBody.PaintGloss(canvas, Shapes.Circle(Vector2.Zero, outermost), new Vector2(-outermost * 0.55f, -outermost * 0.55f), 0.6f);
        // The Blocks qualifier matters: this namespace has its own LayerPips, which runs dots
        // leftwards from a corner, while the one in Blocks centres a row at the given y.
        Blocks.LayerPips.Paint(canvas, layers, 0.86f, pearl.Base, pearl.Rim);
    }

    /// <summary>The golden gem inside as many puffy clouds as layers are left (1 to 3).</summary>
    public static void Clouds(PieceCanvas canvas, int layers)
    {
        for (var layer = layers; layer >= 1; layer--)
        {
            // Sizes are 0.55, 0.72 and 0.89. The puffs sit at 0.72 of the size with a radius of
            // 0.34 of it, so the largest cloud reaches 1.06 × 0.89, about 0.94.
            var size = 0.38f + (0.17f * layer);
            ShapeField cloud = Shapes.Circle(Vector2.Zero, size * 0.8f);
            for (var puff = 0; puff < 7; puff++)
            {
                var (sin, cos) = MathF.SinCos((puff * MathF.Tau / 7f) + (layer * 0.4f));
                cloud = cloud.Union(Shapes.Circle(new Vector2(cos, sin) * size * 0.72f, size * 0.34f));
            }

            // The outermost cloud comes first and alone casts a shadow; one from an inner cloud
            // would darken the cloud around it.
            if (layer == layers)
            {
                CandyBody.PaintShadow(canvas, cloud);
            }

            // Inner clouds are paler: layer 3 keeps the base colour, layer 2 moves a quarter of
            // the way to the light one and layer 1 half.
            var tone = new CandyPalette(floss.Light, Soft.Mix(floss.Base, floss.Light, 0.25f * (3 - layer)), floss.Dark, floss.Rim);
            CandyBody.PaintBody(canvas, cloud, tone);
        }

        var crystal = Shapes.Rhombus(new Vector2(0.24f, 0.32f), 0.03f);
        canvas.Paint(crystal.Offset(0.03f), (_, _) => Soft.WithAlpha(gem.Rim, 0.9f));
        CandyBody.PaintBody(canvas, crystal, gem);
        canvas.Paint(Shapes.Polygon(new(0f, -0.3f), new(0.2f, 0f), new(0f, 0.04f)), (_, _) => Soft.WithAlpha(Soft.White, 0.6f));
        CandyPainters.Sparkle(canvas, new Vector2(0.22f, -0.26f), 0.16f, Soft.White);
        Blocks.LayerPips.Paint(canvas, layers, 0.86f, gem.Base, gem.Rim);
    }

    /// <summary>A stack of as many macarons as layers are left (1 to 3), centred; fewer macarons are drawn larger.</summary>
    public static void Macarons(PieceCanvas canvas, int layers)
    {
        var k = layers switch { 1 => 1.45f, 2 => 1.2f, _ => 1f };
        var height = 0.5f * k;
        var gap = 0.05f * k;
        // There is one gap fewer than macarons: three take 3 × 0.5 + 2 × 0.05 = 1.6, and starting
        // at -0.8 centres them on zero.
        var total = (height * layers) + (gap * (layers - 1));
        var top = -total / 2f;
        CandyBody.PaintShadow(canvas, Shapes.RoundedBox(Vector2.Zero, new Vector2(0.56f * k, total / 2f), 0.2f * k));
        // Counts down from the bottom macaron, so each is painted over the one below it. In a
        // stack of three the centres are 0.55, 0 and -0.55.
        for (var i = layers - 1; i >= 0; i--)
        {
            var centreY = top + (i * (height + gap)) + (height / 2f);
            var palette = macarons[i % macarons.Length];
            var lowerShell = Shapes.RoundedBox(new Vector2(0f, centreY + (0.15f * k)), new Vector2(0.56f, 0.1f) * k, 0.1f * k);
            // Keeping the points above the ellipse's middle leaves a dome. It is painted after the
            // filling and covers the filling's top edge.
            var upperShell = Shapes.Ellipse(new Vector2(0f, centreY + (0.02f * k)), new Vector2(0.6f, 0.28f) * k)
                .Intersect(p => p.Y - (centreY + (0.02f * k)));
            var filling = Shapes.RoundedBox(new Vector2(0f, centreY + (0.05f * k)), new Vector2(0.54f, 0.05f) * k, 0.05f * k);
            CandyBody.PaintBody(canvas, lowerShell, palette);
            canvas.Paint(filling, (p, d) => Soft.Mix(Soft.Rgb(255, 250, 240), Soft.Rgb(200, 180, 170), 1f - Soft.Step(0.01f, 0.03f, -d)));
            CandyBody.PaintBody(canvas, upperShell, palette);
            // The crinkled foot of the shell.
            canvas.Paint(Shapes.RoundedBox(new Vector2(0f, centreY), new Vector2(0.58f, 0.022f) * k, 0.02f)
                .Intersect(p => MathF.Abs(MathF.Sin(p.X * 40f)) - 0.5f), (_, _) => palette.Light);
            CandyBody.PaintGloss(canvas, upperShell, new Vector2(-0.3f * k, centreY - (0.12f * k)), 0.5f);
        }
    }
}
