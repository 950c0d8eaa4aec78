using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>The map's reward pictures: the spin wheel and its pointer, the wheel and video buttons, the daily bonus cards.</summary>
public static class RewardPainters
{
    private const int Segments = 8;

    private static readonly CandyPalette[] segmentTones = [UiTones.Pink, UiTones.Blue, UiTones.Gold, UiTones.Green, UiTones.Violet, UiTones.Red, UiTones.Gold, UiTones.Blue];

    /// <summary>
    /// The shadow under the prize wheel, drawn on a node that stays still while the wheel turns; painted solid, since
    /// the node's own transparency makes it a shadow.
    /// </summary>
    public static void WheelShadow(PieceCanvas canvas) =>
        canvas.Paint(Shapes.Circle(new Vector2(0.025f, 0.07f), 0.98f), (_, _) => Soft.Rgb(26, 5, 30), 0.12f);

    /// <summary>
    /// The prize wheel: eight candy-coloured segments, the first centred at the top and the rest clockwise (where the
    /// popup lays the prizes), in a gold rim studded with lights.
    /// </summary>
    /// <remarks>The wheel turns, so its shadow is a picture of its own (<see cref="WheelShadow"/>) that does not.</remarks>
    public static void Wheel(PieceCanvas canvas)
    {
        var rim = Shapes.Circle(Vector2.Zero, 0.97f);
        CandyBody.PaintBody(canvas, rim, UiTones.Gold);
        canvas.Paint(Shapes.Circle(Vector2.Zero, 0.84f), (p, d) =>
        {
            // Clockwise from the top, as the screen sees it with y downwards.
            var turn = MathF.Atan2(p.X, -p.Y) / MathF.Tau;
            var position = ((turn * Segments) + 0.5f + Segments) % Segments;
            var segment = (int)position;
            var tone = segmentTones[segment];
            var across = MathF.Abs(position - segment - 0.5f);
            var colour = Soft.Mix(tone.Light, tone.Base, Soft.Step(0.1f, 0.84f, p.Length()));
            colour = Soft.Mix(colour, tone.Dark, Soft.Step(0.42f, 0.5f, across) * 0.6f);
            // White sugar lines between segments and a dark edge under the rim.
            colour = Soft.Mix(colour, Soft.White, Soft.Step(0.47f, 0.5f, across) * Soft.Step(0.12f, 0.2f, p.Length()));
            return Soft.Mix(colour, UiTones.Gold.Rim, 1f - Soft.Step(0.01f, 0.04f, -d));
        });
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16f;
            var at = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 0.905f;
            canvas.Paint(Shapes.Circle(at, 0.035f), (_, _) => i % 2 == 0 ? Soft.Rgb(255, 255, 235) : Soft.Rgb(255, 236, 150));
        }

        var hub = Shapes.Circle(Vector2.Zero, 0.16f);
        CandyBody.Paint(canvas, hub, UiTones.Gold, new Vector2(-0.05f, -0.07f));
        CandyBody.PaintGloss(canvas, Shapes.Circle(Vector2.Zero, 0.84f), new Vector2(-0.4f, -0.5f), 0.35f);
    }

    /// <summary>The wheel's pointer: a red candy drop, its tip pointing down at the prize under it.</summary>
    public static void Pointer(PieceCanvas canvas)
    {
        var drop = Shapes.Drop(new Vector2(0f, 0.3f), 0.5f, 0.08f, 0.95f);
        ShapeField pointingDown = p => drop(new Vector2(p.X, 0.1f - p.Y));
        CandyBody.Paint(canvas, pointingDown, UiTones.Red, new Vector2(-0.2f, -0.36f));
        canvas.Paint(Shapes.Circle(new Vector2(0f, -0.2f), 0.14f), (_, _) => UiTones.Gold.Base);
    }

    public static void SpinWheelButton(PieceCanvas canvas)
    {
        ButtonPainters.RoundFace(canvas, UiTones.Gold);
        var mini = ButtonPainters.RoundCentre;
        for (var i = 0; i < Segments; i++)
        {
            var start = i * MathF.Tau / Segments;
            var tone = segmentTones[i].Base;
            var a = mini + (new Vector2(MathF.Sin(start), -MathF.Cos(start)) * 0.6f);
            var b = mini + (new Vector2(MathF.Sin(start + (MathF.Tau / Segments)), -MathF.Cos(start + (MathF.Tau / Segments))) * 0.6f);
            canvas.Paint(Shapes.Polygon(mini, a, b).Offset(0.005f).Intersect(Shapes.Circle(mini, 0.56f)), (_, _) => tone);
        }

        canvas.Paint(Shapes.Ring(mini, 0.58f, 0.05f), (_, _) => Soft.White);
        canvas.Paint(Shapes.Circle(mini, 0.1f), (_, _) => Soft.White);
        CandyBody.PaintGloss(canvas, Shapes.Circle(mini, 0.56f), new Vector2(-0.3f, -0.4f), 0.5f);
    }

    public static void VideoButton(PieceCanvas canvas) =>
        ButtonPainters.Round(canvas, UiTones.Violet, IconShapes.Camera(new Vector2(-0.02f, 0f), 1.1f));

    /// <summary>A day of the daily bonus: today's card glows gold, the others are quiet plum.</summary>
    public static void DayCard(PieceCanvas canvas, bool active)
    {
        var card = Shapes.RoundedBox(new Vector2(0f, -0.03f), new Vector2(0.92f, 0.92f), 0.3f);
        var edge = active ? UiTones.Gold : new CandyPalette(Soft.Rgb(200, 160, 230), Soft.Rgb(140, 96, 186), Soft.Rgb(96, 56, 140), Soft.Rgb(52, 24, 84));
        canvas.Paint(card.Moved(new Vector2(0f, 0.04f)), (_, _) => new Vector4(0.05f, 0.01f, 0.08f, 0.45f), 0.05f);
        canvas.Paint(card, (p, d) =>
        {
            var inside = active
                ? Soft.Mix(Soft.Rgb(150, 80, 200), Soft.Rgb(96, 40, 150), Soft.Step(-0.8f, 0.8f, p.Y))
                : Soft.Mix(Soft.Rgb(96, 50, 140), Soft.Rgb(62, 28, 100), Soft.Step(-0.8f, 0.8f, p.Y));
            var band = 1f - Soft.Step(0.07f, 0.12f, -d);
            var colour = Soft.Mix(inside, Soft.Mix(edge.Light, edge.Dark, Soft.Step(-0.9f, 0.9f, p.Y)), band);
            return Soft.Mix(colour, edge.Rim, 1f - Soft.Step(0.015f, 0.04f, -d));
        });
    }
}
