/*
 * Checks how the game's screens are laid out on the landscape and portrait canvases, and that
 * turning between them keeps widgets usable. A test opens a headless game on some screen, calls
 * Flow.LayOut with a canvas, then measures the view nodes as rectangles built by RectOf and
 * compares them through Encloses or Overlaps. LayOut has to come before the measuring, since
 * positions and the board area are read from the canvas last laid out. Opened, AllBoostersLevel
 * and StuckLevel prepare the screens that need more than a ready-made fixture.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Flow;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Widgets;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// The switch to portrait happens at a height-to-width ratio between 1.15 and 1.2, not at
    /// square: 1000 by 1150 still gets landscape, 1000 by 1200 gets portrait. Moving the threshold
    /// past either row breaks this test.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, CanvasShape.Landscape)]
    [InlineData(1920, 1080, CanvasShape.Landscape)]
    [InlineData(1024, 768, CanvasShape.Landscape)]
    [InlineData(1000, 1000, CanvasShape.Landscape)]
    [InlineData(1000, 1150, CanvasShape.Landscape)]
    [InlineData(1000, 1200, CanvasShape.Portrait)]
    [InlineData(768, 1024, CanvasShape.Portrait)]
    [InlineData(720, 1280, CanvasShape.Portrait)]
    [InlineData(400, 1000, CanvasShape.Portrait)]
    [InlineData(64, 64, CanvasShape.Landscape)]
    public void The_window_shape_picks_the_canvas_whose_letters_show_no_smaller(int width, int height, CanvasShape expected)
    {
        var shape = CanvasLayout.ShapeFor(width, height);

        Assert.Equal(expected, shape);
        // The canvas shown whole in the window: its scale is what every letter on it is drawn at.
        float ScaleIn(CanvasLayout canvas) => MathF.Min(width / canvas.Width, height / canvas.Height);
        // The chosen canvas may never draw smaller than landscape would; 1e-6 only absorbs float
        // rounding when landscape itself was chosen.
        Assert.True(ScaleIn(CanvasLayout.Of(shape)) >= ScaleIn(CanvasLayout.Landscape) - 1e-6f);
        // Portrait gets a looser bound, because a slightly tall window stays on landscape. There
        // portrait could draw at most 1 / 0.85, about 1.18 times, as large.
        Assert.True(ScaleIn(CanvasLayout.Of(shape)) >= ScaleIn(CanvasLayout.Portrait) * 0.85f, "a tall window kept a canvas far too small for it");
    }

    [Theory]
    [InlineData(CanvasShape.Landscape)]
    [InlineData(CanvasShape.Portrait)]
    public void The_board_area_lies_on_the_canvas_clear_of_every_picture_the_level_lays_out_around_it(CanvasShape shape)
    {
        var game = AllBoostersLevel();
        game.Flow.LayOut(CanvasLayout.Of(shape));
        var canvas = game.Runtime.Canvas;
        var area = canvas.BoardArea;
        Assert.True(Encloses(Whole(canvas), area));

        // Counts the nodes that were really measured, so that a scene showing almost nothing
        // cannot pass by skipping its way through the loop.
        var checkedNodes = 0;
        foreach (var node in game.GameScene.canvas.Nodes)
        {
            // Screen-filling pictures cover the board area by design and hidden ones take no room,
            // so neither can be held to the rule.
            if (node.PictureName is null || node.FillsScreen || !node.IsShown)
            {
                continue;
            }

            var rect = RectOf(node);
            Assert.False(rect.Overlaps(area), $"\"{node.PictureName}\" at {rect} reaches into the board's area {area}.");
            Assert.True(Encloses(Whole(canvas), rect), $"\"{node.PictureName}\" at {rect} leaves the {shape} canvas.");
            checkedNodes++;
        }

        // The HUD's cards, the pause button, the coins and the four booster buttons at least.
        Assert.True(checkedNodes >= 9, $"only {checkedNodes} pictures were shown");
    }

    [Fact]
    public void On_the_portrait_canvas_the_hud_stands_over_the_board_and_the_boosters_under_it_as_large_as_in_landscape()
    {
        var game = AllBoostersLevel();
        var scene = game.GameScene;
        // Must be taken before the turn: it is the record that both the portrait text sizes and
        // the positions after turning back are compared with.
        var landscape = Snapshot(game);

        game.Flow.LayOut(CanvasLayout.Portrait);

        var area = game.Runtime.Canvas.BoardArea;
        var ui = scene.gameUi;
        // Y grows downward, so a widget over the board has its Max.Y at or before the area's
        // Min.Y, and a booster button under it has its Min.Y at or past the area's Max.Y.
        foreach (var node in (ViewNode[])[ui.levelText, ui.limitText, ui.scoreText, ui.goalPanel, scene.settingsButton.node,
                     scene.boosterBar.coinsBalance.pill])
        {
            Assert.True(RectOf(node).Max.Y <= area.Min.Y, $"\"{node.Text ?? node.PictureName}\" at {RectOf(node)} is not over the board's room {area}.");
        }

        foreach (var button in scene.boosterBar.Buttons)
        {
            Assert.True(RectOf(button.Node).Min.Y >= area.Max.Y, $"the {button.boosterType} button at {RectOf(button.Node)} is not under the board's room.");
        }

        // A goal's caption shows beside the goal panel, on the canvas, clear of the board's room.
        var goal = Assert.Single(ui.goalItems).node;
        ui.ShowGoalTooltip(new Vector2(goal.WorldPosition.X, goal.WorldPosition.Y));
        var tooltip = RectOf(ui.goalTooltip);
        Assert.True(ui.goalTooltip.IsShown && Encloses(Whole(game.Runtime.Canvas), tooltip), $"the goal caption at {tooltip} leaves the canvas");
        Assert.False(tooltip.Overlaps(RectOf(ui.goalPanel)) || tooltip.Overlaps(area), $"the goal caption at {tooltip} covers the goal panel or the board");

        // Nothing is shrunk to fit: every HUD text keeps its landscape size.
        foreach (var node in scene.canvas.Nodes.Where(node => node.Text is not null))
        {
            // Compares size times scale, so shrinking a text through either of the two is caught.
            // The lookup throws for a text node missing from the snapshot, so the turn must move
            // the existing nodes rather than build new ones.
            Assert.Equal(landscape[node].Size, node.Size * node.Scale);
        }

        // Turning back puts every widget where it was (the hidden caption goes where it is next shown).
        game.Flow.LayOut(CanvasLayout.Landscape);
        // The caption was shown a few steps earlier and nothing here hides it, so the turn itself
        // has to. That is also why its position is left out of the loop below.
        Assert.False(ui.goalTooltip.IsShown);
        foreach (var node in scene.canvas.Nodes.Where(node => node != ui.goalTooltip))
        {
            Assert.Equal(landscape[node].Position, node.WorldPosition);
        }
    }

    /// <summary>
    /// Each name is matched by the switch in the test below, except "stuck board", which falls to
    /// the default arm. A name added here needs an arm of its own, or it would open the stuck board
    /// instead.
    /// </summary>
    public static TheoryData<string> Screens =>
        ["consent", "map", "daily bonus", "spin wheel", "goals", "pause", "win", "out of moves", "quit prompt", "settings", "boosters shop", "stuck board"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_turned_to_portrait_while_shown_keeps_all_of_its_widgets_and_popups_on_the_canvas(string screen)
    {
        // The screen is opened first and turned afterwards, so what is tested is moving widgets
        // that already stand, not building them for portrait.
        var game = screen switch
        {
            "consent" => UiSheetScreens.Consent(),
            "map" => UiSheetScreens.Map(),
            "daily bonus" => UiSheetScreens.DailyBonus(),
            "spin wheel" => UiSheetScreens.SpinWheel(),
            "goals" => UiSheetScreens.Goals(),
            "pause" => UiSheetScreens.Pause(),
            "win" => UiSheetScreens.Win(),
            "out of moves" => UiSheetScreens.OutOfMoves(),
            "quit prompt" => Opened<QuitGamePopup>(UiSheetScreens.Map(), game => game.Flow.Back()),
            "settings" => Opened<SettingsPopup>(UiSheetScreens.Map(), game => game.Tap(game.Main.levelScene.settingsButton.node)),
            "boosters shop" => Opened<BuyBoostersPopup>(AllBoostersLevel(), game => game.Tap(game.GameScene.boosterBar.button1.Node)),
            _ => Opened<StuckBoardPopup>(FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), StuckLevel), game => game.Launch()),
        };

        game.Flow.LayOut(CanvasLayout.Portrait);

        var canvas = Whole(CanvasLayout.Portrait);
        // Null while the game has no Main yet; the nodes are then all held to the whole canvas.
        var scroll = game.Flow.Main?.levelScene.scrollView;
        var checkedNodes = 0;
        // Walks the full view tree rather than one scene's nodes, so that popups are measured too.
        // The ViewSpace.Canvas filter drops nodes whose coordinates are not in canvas units.
        foreach (var node in game.Runtime.View.InDrawingOrder())
        {
            if (node.Space != ViewSpace.Canvas || !node.IsShown || node.FillsScreen || (node.PictureName ?? node.Text) is null)
            {
                continue;
            }

            var rect = RectOf(node);
            if (node.PictureName?.StartsWith(MapRegions.BandPicturePrefix, StringComparison.Ordinal) == true)
            {
                // The regions' colour washes reach past both window edges on purpose.
                continue;
            }

            if (scroll is not null && IsUnder(node, scroll))
            {
                // The map's content runs on above and below the canvas, but never off its sides.
                Assert.True(rect.Min.X >= canvas.Min.X && rect.Max.X <= canvas.Max.X, $"\"{node.PictureName ?? node.Text}\" at {rect} leaves the map's sides.");
            }
            else
            {
                Assert.True(Encloses(canvas, rect), $"\"{node.PictureName ?? node.Text}\" at {rect} leaves the portrait canvas.");
            }

            checkedNodes++;
        }

        Assert.True(checkedNodes >= 5, $"only {checkedNodes} nodes were shown");
        // Not every screen in the list is a popup. Where one is open, its panel must have moved to
        // the middle of the new canvas, which the bounds check alone would not show.
        if (game.TopPopup is { } popup)
        {
            Assert.Equal(CanvasLayout.Portrait.Centre, popup.panel.WorldPosition);
        }
    }

    [Fact]
    public void The_map_keeps_the_current_level_where_each_canvas_puts_it_as_it_turns()
    {
        var game = UiSheetScreens.Map();
        var scene = game.Main.levelScene;
        var current = scene.levelList.buttons[2].buttonImage;
        // Pins the starting place in landscape, so the portrait check after the turn shows that
        // the map was scrolled anew for its own offset. Both compare to two decimals.
        Assert.Equal(LevelScene.LandscapeCurrentLevelOffset, current.WorldPosition.Y, 2);

        game.Flow.LayOut(CanvasLayout.Portrait);

        Assert.Equal(LevelScene.PortraitCurrentLevelOffset, current.WorldPosition.Y, 2);
        Assert.Equal(CanvasLayout.Portrait.Width / 2f, scene.scrollView.WorldPosition.X, 2);
        // A tap where the button now is starts its level: the pointer lands on the turned map.
        game.Tap(current);
        game.RunUntil(() => game.Flow.Main is { GameScene.gameStarted: true }, what: "the tapped level starts");
    }

    [Fact]
    public void A_screen_filling_cover_catches_taps_beyond_the_canvas_and_stops_when_hidden()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        var tree = game.Runtime.View;
        // The canvas starts at x = 0, so x = -300 lies in the strip of window to its left, where
        // only something that fills the screen can be hit.
        var besideTheCanvas = new Vector2(-300f, CanvasLayout.Landscape.Height / 2);

        var hit = tree.HitTest(besideTheCanvas, ViewSpace.Canvas);

        Assert.NotNull(hit);
        Assert.True(hit.FillsScreen, $"\"{hit.PictureName}\" was hit beside the canvas");
        Assert.Equal(Backdrop.PictureName, hit.PictureName);
        // Hiding the node alone must end its hold on taps. The popup is still the top one
        // afterwards, so the null hit comes from visibility and not from the popup closing.
        hit.Visible = false;
        Assert.Null(tree.HitTest(besideTheCanvas, ViewSpace.Canvas));
        Assert.Same(pause, game.TopPopup);
    }

    /// <summary>
    /// Runs the opening action, waits until a popup of type T shows, then steps 1.5 seconds more so
    /// that callers measure it after its opening rather than in the middle.
    /// </summary>
    private static HeadlessGame Opened<T>(HeadlessGame game, Action<HeadlessGame> open)
        where T : Popup
    {
        open(game);
        game.WaitForPopup<T>();
        game.Step(1.5);
        return game;
    }

    // Four candies never line up three, whatever the rerolls give them: the board is stuck from the start.
    private static Level StuckLevel(int id)
    {
        var level = TextGrid.Parse("R G\nB Y");
        level.id = id;
        level.limit = 5;
        (level.score1, level.score2, level.score3) = (10, 1000, 2000);
        level.goals = [new CollectCandyGoal { candyType = CandyColor.Red, amount = 3 }];
        return level;
    }

    /// <summary>
    /// Level 1 in play with each booster type made available, so that the booster bar shows its
    /// full set of buttons.
    /// </summary>
    private static HeadlessGame AllBoostersLevel() => FlowFixtures.PlayingLevel1(id =>
    {
        var level = FlowFixtures.RedLevel(id);
        level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => true);
        return level;
    });

    private static Dictionary<ViewNode, (Vector3 Position, Vector2 Size)> Snapshot(HeadlessGame game) =>
        game.GameScene.canvas.Nodes.ToDictionary(node => node, node => (node.WorldPosition, node.Size * node.Scale));

    /// <summary>
    /// Takes the absolute size because a negative scale, as on a mirrored picture, would swap Min
    /// and Max: 40 by 20 at scale (-1, 1) gives (-40, 20), which becomes (40, 20).
    /// </summary>
    private static CanvasRect RectOf(ViewNode node) =>
        CanvasRect.Around(new Vector2(node.WorldPosition.X, node.WorldPosition.Y), Vector2.Abs(node.Size * node.Scale));

    private static CanvasRect Whole(CanvasLayout canvas) => new(Vector2.Zero, canvas.Size);

    /// <summary>
    /// Allows 0.01 units of rounding on each side: an edge at -0.005 still counts as inside a
    /// canvas starting at 0, one at -0.02 does not.
    /// </summary>
    private static bool Encloses(CanvasRect outer, CanvasRect inner) =>
        inner.Min.X >= outer.Min.X - 0.01f && inner.Min.Y >= outer.Min.Y - 0.01f && inner.Max.X <= outer.Max.X + 0.01f && inner.Max.Y <= outer.Max.Y + 0.01f;

    /// <summary>
    /// Climbs from the parent, so a node is not under itself: the scroll view's own node is held to
    /// the whole canvas, and only its content may run on above and below.
    /// </summary>
    private static bool IsUnder(ViewNode node, ViewNode ancestor)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
