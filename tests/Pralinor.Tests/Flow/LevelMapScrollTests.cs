/*
 * Drags, flicks, turns the wheel and opens popups on the level map of a headless game, then reads
 * where the map ended up. `OnTheMap` gives most tests a settled six-level map, and `Scroll` reads
 * the vertical position of the scroll view, which grows towards the later levels. How a drag is
 * released matters: with `holdFrames: 0` the map is let go while moving and glides on, while the
 * other drags are expected to stop where the pointer left them. The long-map test builds its own
 * game of 100 levels to check which pieces are shown.
 */
using System.Numerics;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

/// <summary>
/// Six levels: the scroll runs from 450 (level 1 where the current level sits) to 1200 (level 6 there); a player at
/// level 2 starts at 600. A player at level 1 is taken straight into it, so the map is tried from level 2 on.
/// </summary>
public sealed class LevelMapScrollTests
{
    private const float FirstLevelScroll = 450f;
    /// <summary>
    /// Each level adds 150 to the scroll: level 2 sits at 450 + 150 = 600 and level 6 at 450 + 5 ×
    /// 150 = 1200. The expected values below rest on this spacing.
    /// </summary>
    private const float LastLevelScroll = 1200f;

    // A spot of bare map, away from the buttons, the trail and the side buttons.
    private static readonly Vector2 OpenMap = new(200f, 300f);

    /// <summary>
    /// From 600, a drag of 300 gives 900 and one of -100 gives 500. A drag of -200 would give 400
    /// and is held at 450, and one of 900 would give 1500 and is held at 1200.
    /// </summary>
    [Theory]
    [InlineData(2, 300f, 900f)]
    [InlineData(2, -100f, 500f)]
    [InlineData(2, -200f, FirstLevelScroll)]
    [InlineData(2, 900f, LastLevelScroll)]
    [InlineData(6, 300f, LastLevelScroll)]
    [InlineData(6, -300f, LastLevelScroll - 300f)]
    public void A_drag_moves_the_map_with_the_pointer_and_never_past_the_first_or_last_level(int nextLevel, float dragY, float scrolledTo)
    {
        var game = OnTheMap(nextLevel);
        game.Drag(OpenMap, OpenMap + new Vector2(0f, dragY), frames: 12);

        Assert.Equal(scrolledTo, Scroll(game), 2);
        Assert.Equal(StateNames.Levels, game.Main.states.CurrentState);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_slows_down_and_stops_at_the_last_level()
    {
        var game = OnTheMap(2);
        var start = Scroll(game);
        game.Drag(OpenMap, OpenMap + new Vector2(0f, 200f), frames: 8, holdFrames: 0);
        var released = Scroll(game);
        game.Step(0.1);
        // The distance glided in the first tenth of a second; the whole glide has to be longer
        // than this.
        var early = Scroll(game) - released;
        game.Step(3);

        Assert.InRange(released, start + 200f, LastLevelScroll);
        Assert.True(early > 0f, "the map glides on after the release");
        Assert.True(Scroll(game) - released > early, "the glide goes on after its first tenth of a second");
        Assert.Equal(0f, game.Main.levelScene.Scroller.Velocity);

        // A hard flick glides into the end of the map and stops there.
        game.Drag(OpenMap, OpenMap + new Vector2(0f, 500f), frames: 3, holdFrames: 0);
        // The map was at 800 or more before this drag of 500, so it would pass 1200 if the end did
        // not hold it.
        game.Step(3);
        Assert.Equal(LastLevelScroll, Scroll(game), 2);
        Assert.Equal(0f, game.Main.levelScene.Scroller.Velocity);
    }

    /// <summary>
    /// These rows need a `WheelStep` between 75 and 150: one notch down from 600 must stay above
    /// 450, while two notches must reach it and be held there.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 600f + MapScroller.WheelStep)]
    [InlineData(2, -1f, 600f - MapScroller.WheelStep)]
    [InlineData(2, -2f, FirstLevelScroll)]
    [InlineData(2, 20f, LastLevelScroll)]
    [InlineData(6, -2f, LastLevelScroll - (2 * MapScroller.WheelStep))]
    public void The_wheel_scrolls_by_steps_within_the_same_ends(int nextLevel, float notches, float scrolledTo)
    {
        var game = OnTheMap(nextLevel);
        game.Wheel(OpenMap, notches);
        game.Step(1);

        Assert.Equal(scrolledTo, Scroll(game), 2);
    }

    /// <summary>
    /// A drag two units short of `TapSlop` still counts as a tap, while 60 is a scroll. The -150
    /// row takes the map from 600 to exactly 450, the lowest it can go, so the plain sum checked at
    /// the end still holds.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(CanvasClickRouter.TapSlop - 2f, true)]
    [InlineData(60f, false)]
    [InlineData(-150f, false)]
    public void A_press_on_a_level_that_stays_put_starts_it_and_one_that_drags_only_scrolls(float dragY, bool starts)
    {
        var game = OnTheMap(2);
        // The list counts from zero, so index 1 is level 2, the player's current level.
        var button = game.Main.levelScene.levelList.buttons[1];
        var from = new Vector2(button.buttonImage.WorldPosition.X, button.buttonImage.WorldPosition.Y);
        var scrolled = Scroll(game);
        game.Drag(from, from + new Vector2(0f, dragY), frames: 6);

        if (starts)
        {
            FlowFixtures.RunUntilPlaying(game);
            Assert.Equal(2, game.Board.level.id);
            return;
        }

        // Gives a level started by mistake a second to show itself.
        game.Step(1);
        Assert.Equal(StateNames.Levels, game.Main.states.CurrentState);
        Assert.Null(game.Main.GameScene);
        Assert.False(button.actionStarted);
        Assert.Equal(scrolled + dragY, Scroll(game), 2);
    }

    [Fact]
    public void Drags_and_wheel_turns_over_an_open_popup_leave_the_map_where_it_is()
    {
        // Level 3 puts the map at 750, with room to move in the direction of both the drag and the
        // wheel, so input leaking through the popup would be noticed.
        var game = OnTheMap(3);
        var scrolled = Scroll(game);
        game.Tap(game.Main.levelScene.settingsButton.node);
        game.WaitForPopup<SettingsPopup>();
        game.Drag(OpenMap, OpenMap + new Vector2(0f, 250f));
        game.Wheel(OpenMap, 3f);
        game.Step(1);

        Assert.Equal(scrolled, Scroll(game), 2);
        Assert.IsType<SettingsPopup>(game.TopPopup);
    }

    [Fact]
    public void A_popup_that_opens_over_a_gliding_map_stops_it()
    {
        var game = OnTheMap(2);
        game.Drag(OpenMap, OpenMap + new Vector2(0f, 150f), frames: 4, holdFrames: 0);
        // Makes sure there is a glide for the popup to stop.
        Assert.NotEqual(0f, game.Main.levelScene.Scroller.Velocity);
        // Opened by a direct call, so no press on the screen can be what halts the glide.
        game.Main.levelScene.OpenSettings();
        game.WaitForPopup<SettingsPopup>();
        var stopped = Scroll(game);
        game.Step(1);

        // The drag alone brings the map to 750, and staying below 1200 shows that the popup
        // stopped it rather than the end of the map.
        Assert.InRange(stopped, 750f, LastLevelScroll - 1f);
        Assert.Equal(0f, game.Main.levelScene.Scroller.Velocity);
        Assert.Equal(stopped, Scroll(game));
    }

    [Fact]
    public void Coming_back_to_the_map_scrolls_to_the_current_level_again_wherever_it_was_dragged()
    {
        var game = OnTheMap(2);
        game.Drag(OpenMap, OpenMap + new Vector2(0f, 400f), frames: 4, holdFrames: 0);
        // The map is still gliding when the player's level changes to 4. Updating the buttons must
        // both scroll to that level and drop the glide, or the map would drift off again during
        // the two seconds.
        game.PlayerData.NextLevel = 4;
        game.Main.levelScene.levelList.UpdateLevelButtons();
        game.Step(2);

        // Index 3 is level 4; its place on the screen is checked, not the scroll value.
        Assert.Equal(LevelScene.LandscapeCurrentLevelOffset, game.Main.levelScene.levelList.buttons[3].buttonImage.WorldPosition.Y, 2);
        Assert.Equal(0f, game.Main.levelScene.Scroller.Velocity);
    }

    /// <summary>
    /// Twenty notches either way run into an end of the map, so the two lists are what fits on the
    /// screen at level 1 and at level 6.
    /// </summary>
    [Theory]
    [InlineData(-20f, "1 2 3 4")]
    [InlineData(20f, "4 5 6")]
    public void Only_the_buttons_scrolled_onto_the_screen_are_shown(float notches, string shown)
    {
        var game = OnTheMap(2);
        game.Wheel(OpenMap, notches);

        Assert.Equal(shown, string.Join(' ', game.Main.levelScene.levelList.buttons.Where(b => b.buttonImage.Visible).Select(b => b.numLevel)));
    }

    [Fact]
    public void A_scroll_report_smaller_than_the_threshold_changes_nothing_and_a_larger_one_ends_the_scroll()
    {
        var game = OnTheMap(2);
        var scene = game.Main.levelScene;
        var reports = 0;
        scene.SetOnScrollViewChangeCallback(() => reports++);
        var last = scene.lastUpdatedPosition;

        // Set by hand, because the reports are fed straight to the handler without a real scroll.
        scene.scrollInProgress = true;
        scene.OnScrollViewPositionChanged(last + new Vector2(0f, LevelScene.ScrollChangeThreshold * 0.5f));
        // The small report must not even move `lastUpdatedPosition`, nor reach the callback.
        Assert.Equal((0, true, last), (reports, scene.scrollInProgress, scene.lastUpdatedPosition));

        var moved = last + new Vector2(0f, LevelScene.ScrollChangeThreshold * 2f);
        scene.OnScrollViewPositionChanged(moved);
        Assert.Equal((1, false, moved), (reports, scene.scrollInProgress, scene.lastUpdatedPosition));
    }

    [Fact]
    public void Wherever_a_long_map_is_dragged_exactly_the_pieces_on_the_canvas_are_shown_and_buttons_keep_their_stars()
    {
        // A player at level 50 of 100 has map on both sides to drag into.
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(50), configuration: FlowFixtures.Configuration(levelsCount: 100));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Step(1);
        var list = game.Main.levelScene.levelList;
        var furniture = list.path.Dots.Select(dot => dot.Dot).Concat(list.decorations.Nodes).Concat(list.regions.Bands)
            .Concat(list.regions.Signs).Concat(list.buttons.Select(button => button.buttonImage)).ToList();

        // Each drag starts where the one before left the map; the first, of 0, checks the map as
        // it opened.
        foreach (var dragY in new[] { 0f, 333f, -1200f, 4000f, -20_000f, 20_000f })
        {
            game.Drag(OpenMap, OpenMap + new Vector2(0f, dragY), frames: 12);
            game.Step(3);
            // Comparing the two flags catches both mistakes: a piece shown off the canvas and one
            // hidden while on it.
            Assert.All(furniture, node => Assert.True(node.IsShown == OnCanvas(node),
                $"after a drag of {dragY}: a node at {node.WorldPosition} of size {node.Size} is {(node.IsShown ? "shown off" : "hidden on")} the canvas"));
            // Each shown button carries its own number, and its stars and reward move with it.
            Assert.All(list.buttons.Where(button => button.buttonImage.IsShown), button =>
            {
                Assert.Equal(button.numLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), button.numLevelTextBlue.Text);
                Assert.All(button.stars.Append(button.RewardIcon), child => Assert.True(IsInside(child, button.buttonImage)));
            });
        }
    }

    /// <summary>
    /// Climbs from parent to parent until it meets the ancestor, and gives false at a node without
    /// a parent. A node does not count as inside itself.
    /// </summary>
    private static bool IsInside(Core.Platform.ViewNode node, Core.Platform.ViewNode ancestor) =>
        node.Parent is { } parent && (parent == ancestor || IsInside(parent, ancestor));

    /// <summary>
    /// Treats the world position as the node's centre and asks whether its box meets the canvas;
    /// touching an edge counts. A node 100 wide centred at X = -50 ends at 0 and is on, at X = -51
    /// it is off.
    /// </summary>
    private static bool OnCanvas(Core.Platform.ViewNode node)
    {
        var (centre, half) = (node.WorldPosition, node.Size / 2f);
        return centre.X + half.X >= 0f && centre.X - half.X <= CanvasLayout.Landscape.Width && centre.Y + half.Y >= 0f && centre.Y - half.Y <= CanvasLayout.Landscape.Height;
    }

    private static float Scroll(HeadlessGame game) => game.Main.levelScene.scrollView.Position.Y;

    private static HeadlessGame OnTheMap(int nextLevel)
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(nextLevel), configuration: FlowFixtures.Configuration(levelsCount: 6));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        // Past the daily checks, so nothing opens over the map while a test drags it.
        game.Step(1);
        return game;
    }
}
