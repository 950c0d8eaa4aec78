/*
 * Paints the icons for coins, lives and boosters, which FlowPictures lists under the names of
 * buttons and prizes. Single coins and piles both go through PaintCoin, so they keep one look at
 * any size. Life and Switch take their shapes and palettes from CandyStyle, so a restyled candy
 * changes them as well. Each method holds no state and paints from back to front, so the order of
 * its calls decides what overlaps what.
 */
using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>The coin and the four boosters as icons for buttons, prices and rewards.</summary>
public static class ItemPainters
{
    public static void Coin(PieceCanvas canvas) => PaintCoin(canvas, new Vector2(0f, -0.02f), 0.86f);

    /// <summary>
    /// Positions and sizes are multiples of the radius, and shading uses the height divided by it,
    /// so a coin of radius 0.46 has the proportions of one of 0.86. Only the 0.02 passed with the
    /// star's shadow and the highlight stays fixed.
    /// </summary>
    private static void PaintCoin(PieceCanvas canvas, Vector2 centre, float radius)
    {
        var coin = Shapes.Circle(centre, radius);
        CandyBody.PaintShadow(canvas, coin);
        CandyBody.PaintBody(canvas, coin, UiTones.Gold);
        // The ring runs from dark at the top to light at the bottom, the reverse of the star, so
        // it reads as a groove pressed into the coin.
        canvas.Paint(Shapes.Ring(centre, radius * 0.74f, radius * 0.045f), (p, _) =>
            Soft.Mix(UiTones.Gold.Dark, UiTones.Gold.Light, Soft.Step(-0.6f, 0.6f, (p.Y - centre.Y) / radius)));
        var star = IconShapes.Star(centre + new Vector2(0f, 0.04f * radius), 0.5f * radius);
        canvas.Paint(star.Moved(new Vector2(0.02f, 0.04f) * radius), (_, _) => Soft.WithAlpha(UiTones.Gold.Rim, 0.5f), 0.02f);
        canvas.Paint(star, (p, _) => Soft.Mix(UiTones.Gold.Light, UiTones.Gold.Base, Soft.Step(-0.4f, 0.4f, (p.Y - centre.Y) / radius)));
        canvas.Paint(Shapes.Ellipse(centre + new Vector2(-0.4f, -0.46f) * radius, new Vector2(0.16f, 0.1f) * radius).Rotated(centre + new Vector2(-0.4f, -0.46f) * radius, -0.7f),
            (_, _) => Soft.WithAlpha(Soft.White, 0.9f), 0.02f);
    }

    /// <summary>A pile of <paramref name="count"/> coins (one to six), the larger prizes heaped higher.</summary>
    public static void CoinPile(PieceCanvas canvas, int count)
    {
        // There are only six spots, so without these checks a larger count would quietly draw six
        // coins and a count of zero an empty picture.
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, 6);
        // Bottom row first, so upper coins overlap the lower ones; positions in the picture, radius shrinks with the pile.
        Vector2[] spots = [new(0f, 0.3f), new(-0.42f, 0.36f), new(0.42f, 0.36f), new(-0.2f, -0.08f), new(0.22f, -0.06f), new(0f, -0.44f)];
        var radius = count == 1 ? 0.8f : 0.46f;
        // The count takes spots from the start of the array, so the lower row fills first, and
        // only then are they sorted. For 4 the order is the two at y 0.36, then 0.3, then -0.08.
        // With radius 0.46 the widest spot reaches 0.88 and the highest -0.9, inside the canvas.
        var order = count == 1 ? [Vector2.Zero] : spots.Take(count).OrderByDescending(s => s.Y).ToArray();
        foreach (var spot in order)
        {
            PaintCoin(canvas, spot, radius);
        }
    }

    /// <summary>A red candy heart: an extra life.</summary>
    public static void Life(PieceCanvas canvas)
    {
        // Single throws unless exactly one style has this colour.
        var red = CandyStyle.All.Single(s => s.Color == Game.Common.CandyColor.Red);
        // The shine spot shrinks by the same factor as the shape, so the highlight keeps its place
        // on the candy.
        CandyBody.Paint(canvas, red.Shape.Scaled(0.92f), red.Palette, red.ShineSpot * 0.92f);
    }

    /// <summary>A swirled lollipop on its stick: breaks one piece.</summary>
    public static void Lollipop(PieceCanvas canvas)
    {
        var stick = Shapes.Capsule(new Vector2(0.1f, 0.1f), new Vector2(0.62f, 0.86f), 0.07f);
        canvas.Paint(stick, (p, d) => Soft.Mix(Soft.Rgb(255, 250, 240), Soft.Rgb(200, 180, 170), 1f - Soft.Step(0.01f, 0.05f, -d)));
        var head = Shapes.Circle(new Vector2(-0.14f, -0.2f), 0.62f);
        CandyBody.PaintShadow(canvas, head);
        canvas.Paint(head, (p, d) =>
        {
            // This must repeat the head's centre from above, or the swirl and its darkening would
            // sit off the middle.
            var q = p - new Vector2(-0.14f, -0.2f);
            // A whole factor on the angle hides the jump of Atan2 on the left; 1 gives a spiral of
            // one arm. The phase gains 14 * 0.62, about 8.7, from centre to edge.
            var swirl = MathF.Sin((MathF.Atan2(q.Y, q.X) * 1f) + (q.Length() * 14f));
            var colour = Soft.Mix(Soft.Rgb(255, 244, 250), UiTones.Pink.Base, Soft.Step(-0.2f, 0.2f, swirl));
            colour = Soft.Mix(colour, UiTones.Pink.Dark, Soft.Step(0.2f, 0.62f, q.Length()) * 0.35f);
            return Soft.Mix(colour, UiTones.Pink.Rim, 1f - Soft.Step(0.02f, 0.05f, -d));
        });
        CandyBody.PaintGloss(canvas, head, new Vector2(-0.44f, -0.5f), 0.8f);
    }

    /// <summary>A round bomb with a lit fuse.</summary>
    public static void Bomb(PieceCanvas canvas)
    {
        var ball = Shapes.Circle(new Vector2(-0.04f, 0.14f), 0.66f);
        var cap = Shapes.RoundedBox(new Vector2(0.34f, -0.42f), new Vector2(0.14f, 0.12f), 0.03f).Rotated(new Vector2(0.34f, -0.42f), 0.7f);
        var charcoal = new CandyPalette(Soft.Rgb(130, 120, 160), Soft.Rgb(64, 56, 90), Soft.Rgb(30, 24, 46), Soft.Rgb(10, 6, 18));
        // The cap straddles the ball's edge, and joining the two gives them one body and one
        // outline.
        CandyBody.Paint(canvas, ball.Union(cap), charcoal, new Vector2(-0.3f, -0.2f));
        var fuse = Shapes.Capsule(new Vector2(0.42f, -0.5f), new Vector2(0.58f, -0.72f), 0.035f);
        canvas.Paint(fuse, (_, _) => Soft.Rgb(210, 170, 110));
        // The sparks sit just past the fuse's end and come after it, the smaller white one last as
        // the hot core.
        CandyPainters.Sparkle(canvas, new Vector2(0.64f, -0.78f), 0.26f, Soft.Rgb(255, 210, 90));
        CandyPainters.Sparkle(canvas, new Vector2(0.64f, -0.78f), 0.14f, Soft.White);
    }

    /// <summary>Two candies trading places along curved arrows: swaps any two neighbours.</summary>
    public static void Switch(PieceCanvas canvas)
    {
        var red = CandyStyle.All.Single(s => s.Color == Game.Common.CandyColor.Red);
        var blue = CandyStyle.All.Single(s => s.Color == Game.Common.CandyColor.Blue);
        // Scaling comes before moving, because scaling afterwards would shrink the offset too.
        CandyBody.Paint(canvas, red.Shape.Scaled(0.42f).Moved(new Vector2(-0.46f, 0.34f)), red.Palette, new Vector2(-0.62f, 0.18f));
        CandyBody.Paint(canvas, blue.Shape.Scaled(0.42f).Moved(new Vector2(0.46f, -0.3f)), blue.Palette, new Vector2(0.36f, -0.3f));
        // The two cuts keep the part of the ring that is both above y -0.1 and left of x -0.02.
        // That arc ends at the ring's top, 0.1 - 0.62 = -0.52, which is the height of the arrow
        // head's tip. The lower arrow is built the same way on the opposite side, with its tip at
        // 0.52.
        var upper = Shapes.Ring(new Vector2(0f, 0.1f), 0.62f, 0.06f).Intersect(p => p.Y + 0.1f).Intersect(p => p.X + 0.02f);
        var upperHead = Shapes.Polygon(new(-0.02f, -0.72f), new(0.26f, -0.52f), new(-0.02f, -0.32f));
        var lower = Shapes.Ring(new Vector2(0f, -0.1f), 0.62f, 0.06f).Intersect(p => 0.1f - p.Y).Intersect(p => -p.X - 0.02f);
        var lowerHead = Shapes.Polygon(new(0.02f, 0.72f), new(-0.26f, 0.52f), new(0.02f, 0.32f));
        UiBody.Icon(canvas, upper.Union(upperHead).Union(lower).Union(lowerHead));
    }
}
