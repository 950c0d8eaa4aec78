using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The tutorial's pictures: the veil over the board outside the cells a step shows, the pointing hand, and the
/// panel behind a tutorial text.
/// </summary>
public static class TutorialPictures
{
    public static IEnumerable<PictureEntry> All()
    {
        yield return new(TutorialManager.CoverPicture, Cover);
        yield return new(TutorialManager.HandPicture, Hand);
        yield return new(TutorialLabel.PanelPicture, Label) { Drawing = PictureDrawing.NineSlice(0.3f) };
    }

    /// <summary>An even dusk veil, so the cells left open stand out.</summary>
    public static void Cover(PieceCanvas canvas) =>
        canvas.Paint(Shapes.RoundedBox(Vector2.Zero, new Vector2(1.1f, 1.1f), 0f), (_, _) => Soft.WithAlpha(Soft.Rgb(24, 8, 40), 0.72f));

    /// <summary>
    /// A white cartoon glove pointing up, its fingertip where the Core places the point a lesson shows
    /// (<see cref="TutorialManager.HandFingertip"/>; the picture runs from −1 to 1 across its size).
    /// </summary>
    public static void Hand(PieceCanvas canvas)
    {
        const float fingerRadius = 0.15f;
        var tip = 2f * TutorialManager.HandFingertip;
        var finger = Shapes.Capsule(new Vector2(tip.X, 0.05f), tip + new Vector2(0f, fingerRadius), fingerRadius);
        var fist = Shapes.RoundedBox(new Vector2(0.08f, 0.34f), new Vector2(0.4f, 0.32f), 0.2f);
        var thumb = Shapes.Capsule(new Vector2(-0.26f, 0.34f), new Vector2(-0.5f, 0.08f), 0.13f);
        var glove = finger.Union(fist).Union(thumb);
        var cuff = Shapes.RoundedBox(new Vector2(0.08f, 0.78f), new Vector2(0.34f, 0.13f), 0.08f);
        var outline = Soft.Rgb(70, 24, 80);
        canvas.Paint(glove.Union(cuff).Moved(new Vector2(0.05f, 0.06f)).Offset(0.02f), (_, _) => new Vector4(0.06f, 0.01f, 0.1f, 0.4f), 0.08f);
        canvas.Paint(cuff, (p, d) => Soft.Mix(Soft.Mix(UiTones.Pink.Light, UiTones.Pink.Base, Soft.Step(0.65f, 0.9f, p.Y)), outline, 1f - Soft.Step(0.02f, 0.05f, -d)));
        canvas.Paint(glove, (p, d) =>
        {
            var colour = Soft.Mix(Soft.White, Soft.Rgb(214, 204, 232), Soft.Step(-0.5f, 0.9f, p.Y + (0.4f * p.X)));
            return Soft.Mix(colour, outline, 1f - Soft.Step(0.02f, 0.055f, -d));
        });
        // The folded fingers' creases across the fist.
        for (var i = 0; i < 2; i++)
        {
            var x = 0.12f + (i * 0.2f);
            canvas.Paint(Shapes.Capsule(new Vector2(x, 0.06f), new Vector2(x, 0.26f), 0.018f), (_, _) => Soft.WithAlpha(outline, 0.8f));
        }

        canvas.Paint(Shapes.Ellipse(new Vector2(-0.14f, -0.5f), new Vector2(0.04f, 0.16f)), (_, _) => Soft.WithAlpha(Soft.White, 0.9f), 0.02f);
    }

    /// <summary>A dark glassy card with a thin frosting edge, in the manner of the HUD's cards.</summary>
    public static void Label(PieceCanvas canvas)
    {
        var card = Shapes.RoundedBox(Vector2.Zero, new Vector2(0.94f, 0.94f), 0.3f);
        canvas.Paint(card.Moved(new Vector2(0f, 0.03f)), (_, _) => new Vector4(0.05f, 0.01f, 0.08f, 0.45f), 0.05f);
        canvas.Paint(card, (p, d) =>
        {
            var colour = Soft.Mix(Soft.Rgb(84, 40, 124), Soft.Rgb(48, 20, 82), Soft.Step(-0.8f, 0.8f, p.Y));
            var edge = 1f - Soft.Step(0.03f, 0.08f, -d);
            return Soft.WithAlpha(Soft.Mix(colour, Soft.Rgb(250, 170, 215), edge), 0.9f + (0.1f * edge));
        });
    }
}
