using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Lamp;

/// <summary>
/// The lamp: a brass lantern whose three panes light one by one as it is hit (dark, one lit, two lit), and a
/// charged lamp blazing through all three with a sparkle, so the player sees how close it is to firing.
/// </summary>
public static class LampPainter
{
    private static readonly CandyPalette brass = new(
        Soft.Rgb(255, 226, 140), Soft.Rgb(214, 160, 60), Soft.Rgb(150, 100, 30), Soft.Rgb(70, 42, 12));

    private static readonly Vector4 darkGlass = Soft.Rgb(52, 50, 82);
    private static readonly Vector4 glassEdge = Soft.Rgb(92, 90, 130);
    private static readonly Vector4 flame = Soft.Rgb(255, 214, 100);
    private static readonly Vector4 flameCore = Soft.Rgb(255, 250, 220);

    /// <summary>A lamp with <paramref name="litPanes"/> of its three panes lit; <paramref name="charged"/> lights all and adds a halo.</summary>
    public static void Paint(PieceCanvas canvas, int litPanes, bool charged)
    {
        if (charged)
        {
            canvas.Paint(Shapes.Circle(new Vector2(0f, 0.05f), 0.62f), (_, d) => Soft.WithAlpha(flame, 0.8f * (1f - Soft.Step(-0.5f, 0.3f, d))), 0.3f);
        }

        var cap = Shapes.RoundedBox(new Vector2(0f, -0.66f), new Vector2(0.42f, 0.14f), 0.1f);
        var ring = Shapes.Ring(new Vector2(0f, -0.86f), 0.11f, 0.035f);
        var foot = Shapes.RoundedBox(new Vector2(0f, 0.72f), new Vector2(0.5f, 0.13f), 0.08f);
        var frame = Shapes.RoundedBox(new Vector2(0f, 0.04f), new Vector2(0.5f, 0.58f), 0.14f);
        CandyBody.PaintShadow(canvas, frame.Union(foot).Union(cap));
        CandyBody.PaintBody(canvas, frame, brass);
        for (var pane = 0; pane < 3; pane++)
        {
            var x = (pane - 1) * 0.3f;
            var glass = Shapes.RoundedBox(new Vector2(x, 0.04f), new Vector2(0.11f, 0.46f), 0.07f);
            var lit = charged || pane < litPanes;
            canvas.Paint(glass, (p, d) =>
            {
                if (!lit)
                {
                    return Soft.Mix(darkGlass, glassEdge, 1f - Soft.Step(0f, 0.05f, -d));
                }

                var core = 1f - Soft.Step(0f, 0.4f, MathF.Abs(p.Y - 0.12f));
                return Soft.Mix(flame, flameCore, core * (charged ? 0.9f : 0.6f));
            });
        }

        CandyBody.PaintBody(canvas, cap, brass);
        CandyBody.PaintBody(canvas, foot, brass);
        canvas.Paint(ring, (_, _) => brass.Dark);
        CandyBody.PaintGloss(canvas, frame, new Vector2(-0.3f, -0.35f), 0.45f);
        if (charged)
        {
            CandyPainters.Sparkle(canvas, new Vector2(0.56f, -0.5f), 0.3f, Soft.White);
            CandyPainters.Sparkle(canvas, new Vector2(-0.58f, 0.3f), 0.2f, flameCore);
        }
    }
}
