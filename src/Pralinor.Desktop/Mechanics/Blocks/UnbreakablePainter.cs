/*
 * Paints one fixed picture in layers, each covering the one before: the plate's shadow and body,
 * the crossed brace, four corner rivets and last the gloss. The cell's centre is at zero and y
 * grows downwards, so negative offsets lie up and to the left, where the rivets are brightest.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Blocks;

/// <summary>The unbreakable block: a riveted steel plate with a cross brace, plainly not something to break.</summary>
public static class UnbreakablePainter
{
    private static readonly CandyPalette steel = new(
        Soft.Rgb(215, 222, 235), Soft.Rgb(140, 150, 170), Soft.Rgb(85, 92, 110), Soft.Rgb(40, 44, 58));

    public static void Paint(PieceCanvas canvas)
    {
        var plate = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.9f, 0.9f), 0.12f);
        CandyBody.PaintShadow(canvas, plate);
        CandyBody.PaintBody(canvas, plate, steel);
        var brace = Shapes.Capsule(new Vector2(-0.55f, -0.55f), new Vector2(0.55f, 0.55f), 0.09f)
            .Union(Shapes.Capsule(new Vector2(-0.55f, 0.55f), new Vector2(0.55f, -0.55f), 0.09f));
        // The brace grown by 0.03 goes down first, so a dark edge of that width still shows once
        // the brace itself is painted over it.
        canvas.Paint(brace.Offset(0.03f), (_, _) => steel.Rim);
        canvas.Paint(brace, (p, _) => Soft.Mix(steel.Light, steel.Dark, Soft.Step(-0.6f, 0.6f, p.Y)));
        foreach (var corner in new[] { new Vector2(-0.66f, -0.66f), new Vector2(0.66f, -0.66f), new Vector2(-0.66f, 0.66f), new Vector2(0.66f, 0.66f) })
        {
            canvas.Paint(Shapes.Circle(corner, 0.1f), (_, _) => steel.Rim);
            canvas.Paint(Shapes.Circle(corner, 0.075f), (p, _) => Soft.Mix(Soft.White, steel.Base, Soft.Step(-0.06f, 0.06f, (p - corner).X + (p - corner).Y)));
        }

        CandyBody.PaintGloss(canvas, plate, new Vector2(-0.6f, -0.62f), 0.35f);
    }
}
