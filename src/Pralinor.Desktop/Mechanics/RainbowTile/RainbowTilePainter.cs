using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.RainbowTile;

/// <summary>
/// A rainbow tile under the piece: a square of diagonal bands in the candy colours. The second stage is bright
/// with a white double frame; the first stage is a paler tile with a single frame.
/// </summary>
public static class RainbowTilePainter
{
    public static void Paint(PieceCanvas canvas, int stage)
    {
        var bands = CandyStyle.All.Select(s => stage > 1 ? s.Palette.Base : s.Palette.Light).ToArray();
        var tile = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.94f, 0.94f), 0.14f);
        canvas.Paint(tile, (p, _) =>
        {
            var t = (p.X + p.Y + 2f) / 4f * bands.Length;
            var index = Math.Clamp((int)MathF.Floor(t), 0, bands.Length - 1);
            var next = Math.Min(index + 1, bands.Length - 1);
            var colour = Soft.Mix(bands[index], bands[next], Soft.Step(0.8f, 1f, t - index));
            return Soft.WithAlpha(colour, stage > 1 ? 0.95f : 0.7f);
        });
        Frame(canvas, tile, 0.05f);
        if (stage > 1)
        {
            Frame(canvas, tile.Offset(-0.16f), 0.04f);
        }
    }

    private static void Frame(PieceCanvas canvas, ShapeField shape, float width) =>
        canvas.Paint(shape.Subtract(shape.Offset(-width)), (_, _) => Soft.WithAlpha(Soft.White, 0.9f));
}
