/*
 * Checks the geometry that HudLayout.For computes from a canvas size and a board aspect, on wide
 * and tall canvases with wide and narrow boards. Nothing is drawn: the test compares rectangles.
 */
using Pralinor.Desktop.Hud;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Hud;

public class HudLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(960, 720, 1f)]
    [InlineData(1280, 720, 1.6f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1600, 0.7f)]
    [InlineData(720, 1280, 0.4f)]
    public void Cards_and_board_fit_the_canvas_without_overlapping_and_sit_centred(float width, float height, float aspect)
    {
        var layout = HudLayout.For(width, height, aspect);

        Rectangle[] cards = [layout.LevelCard, layout.MovesCard, layout.ScoreCard, layout.GoalsCard];
        foreach (var area in cards.Append(layout.Board))
        {
            Assert.InRange(area.X, 0, width);
            Assert.InRange(area.Y, 0, height);
            Assert.InRange(area.X + area.Width, 0, width);
            Assert.InRange(area.Y + area.Height, 0, height);
            Assert.True(area.Width > 0 && area.Height > 0);
        }

        Assert.All(cards, card => Assert.False(Overlap(card, layout.Board), $"a card overlaps the board at {card.X},{card.Y}"));
        // The board may shrink to fit but must keep its width-to-height ratio, here to two
        // decimals.
        Assert.Equal(aspect, layout.Board.Width / layout.Board.Height, 2);
        var group = cards.Append(layout.Board).ToArray();
        var left = group.Min(r => r.X);
        var right = group.Max(r => r.X + r.Width);
        var top = group.Min(r => r.Y);
        var bottom = group.Max(r => r.Y + r.Height);
        // Equal margins within a pixel on one axis are enough, since the cards and the board
        // together need not be centred on the other.
        Assert.True(MathF.Abs(left - (width - right)) < 1 || MathF.Abs(top - (height - bottom)) < 1, "the HUD and the board are not centred");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: a card ending at x
    /// = 100 is clear of a board starting at 100.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
