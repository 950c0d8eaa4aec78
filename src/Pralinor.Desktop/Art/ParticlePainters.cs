/*
 * Paints the colourless sprites that PictureCatalog registers, with the shading carried only by
 * alpha or grey level so that a multiplied tint keeps its hue. Each method draws around the centre
 * of the canvas it is given and keeps no state.
 */
using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>White particle sprites; effects tint them, so one sprite serves every colour.</summary>
public static class ParticlePainters
{
    public static void Dot(PieceCanvas canvas) =>
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.95f), (p, _) =>
        {
            // The fade ends at the circle's own radius, so alpha reaches zero at the rim and no
            // hard edge shows. Change both 0.95 values together.
            var r = p.Length();
            return Soft.WithAlpha(Soft.White, MathF.Pow(1f - Soft.Step(0f, 0.95f, r), 1.6f));
        });

    public static void Sparkle(PieceCanvas canvas) => CandyPainters.Sparkle(canvas, Vector2.Zero, 0.95f, Soft.White);

    /// <summary>A small glossy candy chip, lit from the top left like the candies it breaks from.</summary>
    public static void Shard(PieceCanvas canvas)
    {
        // The corners run clockwise on screen, the same winding CandyPainters.WrapperEnd restores
        // after mirroring.
        var chip = Shapes.Polygon(new(-0.7f, -0.35f), new(0.1f, -0.8f), new(0.75f, -0.1f), new(0.35f, 0.7f), new(-0.55f, 0.5f)).Offset(0.08f);
        canvas.Paint(chip, (p, d) =>
        {
            var lit = 1f - Soft.Step(-0.8f, 0.8f, p.X + p.Y);
            // Grey runs from 1 at the upper left down to 0.72 at the lower right, so a tint is
            // darkened by at most 28 percent before the rim tone is mixed in.
            var grey = 0.72f + 0.28f * lit;
            var colour = new Vector4(grey, grey, grey, 1f);
            return Soft.Mix(colour, new Vector4(0.55f, 0.55f, 0.55f, 1f), 1f - Soft.Step(0.02f, 0.08f, -d));
        });
        canvas.Paint(Shapes.Ellipse(new Vector2(-0.2f, -0.3f), new Vector2(0.25f, 0.12f)).Rotated(new Vector2(-0.2f, -0.3f), -0.5f),
            (_, _) => Soft.White, 0.05f);
    }

    public static void Ring(PieceCanvas canvas) =>
        canvas.Paint(Shapes.Ring(Vector2.Zero, 0.8f, 0.12f), (_, d) => Soft.WithAlpha(Soft.White, 1f - Soft.Step(-0.12f, 0.02f, d) * 0.3f), 0.06f);

    /// <summary>A soft horizontal light streak; turned a quarter for vertical lines.</summary>
    public static void Streak(PieceCanvas canvas) =>
        canvas.Paint(Shapes.Ellipse(Vector2.Zero, new Vector2(0.98f, 0.2f)), (p, _) =>
        {
            // The fade lengths match the ellipse's radii, and their product makes the streak taper
            // both ways: half faded in each direction leaves 0.5 * 0.5 = 0.25 alpha.
            var along = 1f - Soft.Step(0f, 0.98f, MathF.Abs(p.X));
            var across = 1f - Soft.Step(0f, 0.2f, MathF.Abs(p.Y));
            return Soft.WithAlpha(Soft.White, along * across);
        }, 0.04f);

    public static void Glow(PieceCanvas canvas) =>
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.98f), (p, _) =>
        {
            // Alpha holds at 0.9 out to radius 0.2. Squaring then makes it drop quickly: half
            // faded gives 0.9 * 0.25 = 0.225.
            var r = p.Length();
            return Soft.WithAlpha(Soft.White, 0.9f * MathF.Pow(1f - Soft.Step(0.2f, 0.98f, r), 2f));
        });
}
