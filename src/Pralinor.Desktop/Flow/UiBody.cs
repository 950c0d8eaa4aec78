using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The glossy, slightly raised look of buttons and badges: a soft shadow, a darker lip under the face, a face lit
/// from the top with a dark rim, and a glaze over its upper half. Shading depends on height only, so a nine-sliced
/// button stretches without streaks.
/// </summary>
public static class UiBody
{
    private static readonly Vector4 shadow = new(0.08f, 0.02f, 0.12f, 0.42f);
    private static readonly Vector4 iconShadow = new(0.1f, 0.02f, 0.14f, 0.45f);

    /// <summary>How far the lip shows under the face, in canvas units.</summary>
    public const float Lip = 0.1f;

    public static void Paint(PieceCanvas canvas, ShapeField face, CandyPalette palette, float top, float bottom)
    {
        canvas.Paint(face.Moved(new Vector2(0f, Lip + 0.03f)), (_, _) => shadow, 0.06f);
        canvas.Paint(face.Moved(new Vector2(0f, Lip)), (_, d) => Soft.Mix(palette.Dark, palette.Rim, 1f - Soft.Step(0.02f, 0.06f, -d)));
        canvas.Paint(face, (p, d) =>
        {
            var height = Soft.Step(top, bottom, p.Y);
            var colour = height < 0.5f
                ? Soft.Mix(palette.Light, palette.Base, height / 0.5f)
                : Soft.Mix(palette.Base, palette.Dark, (height - 0.5f) / 0.5f * 0.7f);
            var inside = -d;
            colour = Soft.Mix(colour, palette.Dark, (1f - Soft.Step(0f, 0.14f, inside)) * 0.35f);
            return Soft.Mix(colour, palette.Rim, 1f - Soft.Step(0.025f, 0.055f, inside));
        });
        var middle = top + ((bottom - top) * 0.5f);
        var glaze = face.Offset(-0.075f).Intersect(p => p.Y - middle);
        canvas.Paint(glaze, (p, _) => Soft.WithAlpha(Soft.White, 0.55f * (1f - Soft.Step(top, middle, p.Y)) + 0.08f), 0.03f);
    }

    /// <summary>A white symbol with a soft dark shadow under it, so it reads on any face.</summary>
    public static void Icon(PieceCanvas canvas, ShapeField icon, Vector4? colour = null)
    {
        canvas.Paint(icon.Moved(new Vector2(0f, 0.04f)).Offset(0.02f), (_, _) => iconShadow, 0.05f);
        var fill = colour ?? Soft.White;
        canvas.Paint(icon, (p, _) => Soft.Mix(fill, fill * 0.88f, Soft.Step(-0.4f, 0.4f, p.Y)) with { W = fill.W });
    }
}
