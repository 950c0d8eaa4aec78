/*
 * Checks the geometry of the canvas on a running level 1. One test compares the rectangle reserved
 * for the board with each shown picture around it, the other probes a point outside the canvas to
 * see that a popup's backdrop catches it only while visible.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Widgets;

public sealed class CanvasLayoutTests
{
    [Fact]
    public void The_board_area_lies_on_the_canvas_clear_of_every_picture_the_level_lays_out_around_it()
    {
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            var level = FlowFixtures.RedLevel(id);
            // Turns on each booster type so that the whole booster bar is laid out and takes part
            // in the check.
            level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => true);
            return level;
        });
        var areaMin = CanvasLayout.BoardAreaCentre - (CanvasLayout.BoardAreaSize / 2);
        var areaMax = CanvasLayout.BoardAreaCentre + (CanvasLayout.BoardAreaSize / 2);
        Assert.True(areaMin.X >= 0 && areaMin.Y >= 0 && areaMax.X <= CanvasLayout.Width && areaMax.Y <= CanvasLayout.Height);

        var checkedNodes = 0;
        foreach (var node in game.GameScene.canvas.Nodes)
        {
            // Nodes without a picture, hidden ones and screen-filling covers are skipped; a cover
            // overlaps the board by design.
            if (node.PictureName is null || node.FillsScreen || !node.IsShown)
            {
                continue;
            }

            var centre = new Vector2(node.WorldPosition.X, node.WorldPosition.Y);
            // The absolute value keeps a mirrored picture's extent positive: size 40 at scale -1
            // gives a half width of 20, not -20.
            var half = Vector2.Abs(node.Size * node.Scale) / 2;
            // Two rectangles are apart as soon as they are separated along one axis; edges that
            // just touch count as apart.
            var apart = centre.X + half.X <= areaMin.X || centre.X - half.X >= areaMax.X
                || centre.Y + half.Y <= areaMin.Y || centre.Y - half.Y >= areaMax.Y;
            Assert.True(apart, $"\"{node.PictureName}\" at {centre} (size {node.Size}) reaches into the board's area.");
            checkedNodes++;
        }

        // The HUD's cards, the pause button, the coins and the four booster buttons at least.
        Assert.True(checkedNodes >= 9, $"only {checkedNodes} pictures were shown");
    }

    [Fact]
    public void A_screen_filling_cover_catches_taps_beyond_the_canvas_and_stops_when_hidden()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        var tree = game.Runtime.View;
        // The canvas starts at X 0, so this point lies to its left at half its height.
        var besideTheCanvas = new Vector2(-300f, CanvasLayout.Height / 2);

        var hit = tree.HitTest(besideTheCanvas, ViewSpace.Canvas);

        Assert.NotNull(hit);
        Assert.True(hit.FillsScreen, $"\"{hit.PictureName}\" was hit beside the canvas");
        Assert.Equal(Backdrop.PictureName, hit.PictureName);
        // Hiding only the cover while the popup stays on top shows that the hit depends on the
        // node's visibility.
        hit.Visible = false;
        Assert.Null(tree.HitTest(besideTheCanvas, ViewSpace.Canvas));
        Assert.Same(pause, game.TopPopup);
    }
}
