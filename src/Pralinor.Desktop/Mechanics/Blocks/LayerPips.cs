using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Mechanics.Blocks;

/// <summary>A row of small dots along a block's lower edge: one per hit the block still takes.</summary>
public static class LayerPips
{
    public static void Paint(PieceCanvas canvas, int count, float y, Vector4 colour, Vector4 outline)
    {
        const float pitch = 0.22f;
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector2((i - ((count - 1) / 2f)) * pitch, y);
            canvas.Paint(Shapes.Circle(centre, 0.085f), (_, _) => outline);
            canvas.Paint(Shapes.Circle(centre, 0.06f), (p, _) => Soft.Mix(Soft.White, colour, Soft.Step(-0.05f, 0.05f, p.Y - centre.Y)));
        }
    }
}
