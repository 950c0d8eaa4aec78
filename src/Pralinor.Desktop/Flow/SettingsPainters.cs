/*
 * Draws the settings pictures on a canvas in layers, so the order of paint calls decides what ends
 * up on top. Shapes are distance fields, negative inside, and y grows downwards. The button and
 * knob hand their shapes to shared painters, while a flag is built here: shadow, base colours,
 * crosses for "en", then gloss and edge over the whole tile.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The settings' pictures: the map's gear button, the slider's knob, the five language flags as glossy candy
/// tiles, and the gold ring round the chosen flag.
/// </summary>
public static class SettingsPainters
{
    /// <summary>
    /// Half the flag's width and height. The stripe limits are written for this size, so changing
    /// it means changing them too.
    /// </summary>
    private static readonly Vector2 flagHalf = new(0.9f, 0.6f);

    public static void SettingsButton(PieceCanvas canvas) => ButtonPainters.Round(canvas, UiTones.Violet, Gear());

    public static void Knob(PieceCanvas canvas)
    {
        var knob = Shapes.Circle(Vector2.Zero, 0.8f);
        CandyBody.PaintShadow(canvas, knob);
        // The last two arguments are the circle's top and bottom, so the light-to-dark shading
        // spans the knob exactly.
        UiBody.Paint(canvas, knob, new CandyPalette(Soft.White, Soft.Rgb(246, 236, 252), Soft.Rgb(206, 186, 226), Soft.Rgb(120, 80, 150)), -0.8f, 0.8f);
    }

    public static void FlagRing(PieceCanvas canvas)
    {
        // The hole is slightly smaller than a flag tile (0.84 against 0.9 across), so at equal
        // scale the ring overlaps the flag's edge and leaves no gap.
        var ring = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.95f, 0.68f), 0.2f).Subtract(Shapes.RoundedBox(Vector2.Zero, new Vector2(0.84f, 0.57f), 0.14f));
        canvas.Paint(ring, (p, d) =>
        {
            var colour = Soft.Mix(UiTones.Gold.Light, UiTones.Gold.Base, Soft.Step(-0.7f, 0.7f, p.Y));
            return Soft.Mix(colour, UiTones.Gold.Rim, (1f - Soft.Step(0.01f, 0.03f, -d)) * 0.8f);
        });
    }

    /// <summary>The flag of a language by its two-letter code.</summary>
    public static void Flag(PieceCanvas canvas, string code)
    {
        var tile = Shapes.RoundedBox(Vector2.Zero, flagHalf, 0.12f);
        canvas.Paint(tile.Moved(new Vector2(0f, 0.07f)), (_, _) => new Vector4(0.08f, 0.02f, 0.12f, 0.45f), 0.06f);
        canvas.Paint(tile, Stripes(code));
        if (code == "en")
        {
            PaintUnion(canvas, tile);
        }

        // The gloss has faded almost to nothing by y = -0.05, where the shape is cut, so no line
        // shows across the flag.
        canvas.Paint(tile.Intersect(p => p.Y + 0.05f), (p, _) => Soft.WithAlpha(Soft.White, 0.28f * (1f - Soft.Step(-0.6f, 0f, p.Y))), 0.02f);
        canvas.Paint(tile.Subtract(tile.Offset(-0.035f)), (_, _) => Soft.WithAlpha(Soft.Rgb(60, 20, 70), 0.55f));
    }

    /// <summary>
    /// Codes match exactly, and any other gives plain blue, which "en" uses as its field. Limits of
    /// ±0.2 cut the 1.2 height into equal thirds; ±0.3 does so for the 1.8 width.
    /// </summary>
    private static PixelShader Stripes(string code)
    {
        var red = Soft.Rgb(220, 36, 52);
        var white = Soft.Rgb(250, 250, 250);
        var blue = Soft.Rgb(28, 72, 190);
        return code switch
        {
            "fr" => (p, _) => p.X < -0.3f ? Soft.Rgb(20, 60, 170) : p.X < 0.3f ? white : Soft.Rgb(236, 40, 56),
            "de" => (p, _) => p.Y < -0.2f ? Soft.Rgb(24, 24, 28) : p.Y < 0.2f ? Soft.Rgb(222, 0, 0) : Soft.Rgb(255, 206, 0),
            "ru" => (p, _) => p.Y < -0.2f ? white : p.Y < 0.2f ? Soft.Rgb(0, 70, 180) : red,
            "es" => (p, _) => MathF.Abs(p.Y) < 0.3f ? Soft.Rgb(255, 196, 0) : Soft.Rgb(198, 11, 30),
            _ => (_, _) => blue,
        };
    }

    // The union flag's crosses over its blue field: white saltire, thin red saltire, white cross, red cross.
    private static void PaintUnion(PieceCanvas canvas, ShapeField tile)
    {
        var red = Soft.Rgb(210, 20, 40);
        var saltire = Shapes.Capsule(-flagHalf, flagHalf, 0.13f).Union(Shapes.Capsule(new Vector2(-flagHalf.X, flagHalf.Y), new Vector2(flagHalf.X, -flagHalf.Y), 0.13f));
        var thinSaltire = Shapes.Capsule(-flagHalf, flagHalf, 0.045f).Union(Shapes.Capsule(new Vector2(-flagHalf.X, flagHalf.Y), new Vector2(flagHalf.X, -flagHalf.Y), 0.045f));
        var cross = Shapes.RoundedBox(Vector2.Zero, new Vector2(1f, 0.18f), 0f).Union(Shapes.RoundedBox(Vector2.Zero, new Vector2(0.18f, 1f), 0f));
        var thinCross = Shapes.RoundedBox(Vector2.Zero, new Vector2(1f, 0.1f), 0f).Union(Shapes.RoundedBox(Vector2.Zero, new Vector2(0.1f, 1f), 0f));
        // Clipping to the tile is needed because the arms run past its rounded corners and sides.
        // The white cross must follow the red saltire to cover its middle.
        canvas.Paint(saltire.Intersect(tile), (_, _) => Soft.White);
        canvas.Paint(thinSaltire.Intersect(tile), (_, _) => red);
        canvas.Paint(cross.Intersect(tile), (_, _) => Soft.White);
        canvas.Paint(thinCross.Intersect(tile), (_, _) => red);
    }

    private static ShapeField Gear()
    {
        // The tooth spans 0.3 to 0.5 from the centre, so its root sinks into the 0.33 disc and
        // joins without a gap.
        ShapeField teeth = Shapes.RoundedBox(new Vector2(0f, -0.4f), new Vector2(0.09f, 0.1f), 0.03f);
        var gear = Shapes.Circle(Vector2.Zero, 0.33f);
        for (var i = 0; i < 8; i++)
        {
            gear = gear.Union(teeth.Rotated(Vector2.Zero, i * MathF.Tau / 8f));
        }

        return gear.Subtract(Shapes.Circle(Vector2.Zero, 0.13f));
    }
}
