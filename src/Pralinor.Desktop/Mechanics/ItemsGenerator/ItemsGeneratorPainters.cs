/*
 * Paints two generator pictures from simple shapes, back to front, so the order of the calls
 * decides what covers what. The two methods are independent and share only the fixed palettes.
 * GeneratorPictures registers both as paint callbacks, so each draws its whole picture from
 * nothing but the canvas it is given.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics.Blocks;

namespace Pralinor.Desktop.Mechanics.ItemsGenerator;

/// <summary>
/// The items generator, a wrapped gift box with a ribbon that keeps giving; and the gem generator, a steel plate
/// set with a rainbow gem that refills the cells gravity cannot reach.
/// </summary>
public static class ItemsGeneratorPainters
{
    private static readonly CandyPalette box = new(Soft.Rgb(170, 220, 255), Soft.Rgb(70, 150, 235), Soft.Rgb(30, 90, 180), Soft.Rgb(10, 40, 95));
    private static readonly CandyPalette ribbon = new(Soft.Rgb(255, 240, 180), Soft.Rgb(255, 200, 60), Soft.Rgb(205, 135, 20), Soft.Rgb(110, 65, 5));
    private static readonly CandyPalette gem = new(Soft.Rgb(240, 255, 255), Soft.Rgb(120, 230, 240), Soft.Rgb(60, 150, 200), Soft.Rgb(20, 60, 100));

    public static void PaintItemsGenerator(PieceCanvas canvas)
    {
        var body = Shapes.RoundedBox(new Vector2(0f, 0.12f), new Vector2(0.76f, 0.66f), 0.14f);
        CandyBody.PaintShadow(canvas, body);
        CandyBody.PaintBody(canvas, body, box);
        // Both arms share the box's centre and half-sizes, 0.66 down and 0.76 across, so they end
        // at its edges.
        var band = Shapes.RoundedBox(new Vector2(0f, 0.12f), new Vector2(0.14f, 0.66f), 0.04f)
            .Union(Shapes.RoundedBox(new Vector2(0f, 0.12f), new Vector2(0.76f, 0.12f), 0.04f));
        CandyBody.PaintBody(canvas, band.Intersect(body), ribbon);
        // The loops are mirrored, so x and angle change sign together; their centres at -0.6 sit
        // just above the box's top edge, 0.12 - 0.66 = -0.54.
        var bow = Shapes.Ellipse(new Vector2(-0.22f, -0.6f), new Vector2(0.24f, 0.15f)).Rotated(new Vector2(-0.22f, -0.6f), 0.5f)
            .Union(Shapes.Ellipse(new Vector2(0.22f, -0.6f), new Vector2(0.24f, 0.15f)).Rotated(new Vector2(0.22f, -0.6f), -0.5f));
        CandyBody.PaintBody(canvas, bow, ribbon);
        CandyBody.PaintGloss(canvas, body, new Vector2(-0.5f, -0.3f), 0.4f);
    }

    public static void PaintGemGenerator(PieceCanvas canvas)
    {
        UnbreakablePainter.Paint(canvas);
        var stone = Shapes.Rhombus(new Vector2(0.42f, 0.52f), 0.05f);
        // Painted before the gem, the outline grown by 0.06 shows only as a dark setting round it.
        canvas.Paint(stone.Offset(0.06f), (_, _) => Soft.Rgb(40, 44, 58));
        CandyBody.PaintBody(canvas, stone, gem);
        CandyBody.PaintGloss(canvas, stone, new Vector2(-0.12f, -0.2f), 0.8f);
    }
}
