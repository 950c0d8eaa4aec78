/*
 * Checks goal captions at two moments of a headless game: in the popup that previews the goals
 * before play, and in the HUD once play has started, where the pointer's place decides whether the
 * tooltip shows.
 */
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

/// <summary>Goals say what they ask for: captions in the preview, a caption beside the HUD's item under the pointer.</summary>
public sealed class GoalCaptionsTests
{
    [Fact]
    public void The_goals_preview_captions_each_goal_and_shows_the_score_goal_as_its_own_cup()
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), id =>
        {
            var level = FlowFixtures.RedLevel(id);
            level.goals.Add(new ReachScoreGoal { score = 1800 });
            return level;
        });
        game.Launch();
        var preview = game.WaitForPopup<LevelGoalsPopup>();
        var texts = preview.Group.Nodes.Select(node => node.Text).ToList();

        Assert.Contains("Collect", texts);
        Assert.Contains("Points", texts);
        Assert.Equal(GameUi.ScoreGoalPicture, preview.scoreGoalGroup.PictureName);
        Assert.NotEqual(WinPopup.StarPicture, preview.scoreGoalGroup.PictureName);
    }

    [Fact]
    public void Pointing_at_a_goal_item_in_play_shows_its_caption_beside_the_panel_and_pointing_away_hides_it()
    {
        var game = FlowFixtures.PlayingLevel1();
        var ui = game.GameScene.gameUi;
        var item = ui.goalItems[0].node.WorldPosition;

        // A wheel turn of zero notches puts the pointer on the item without pressing anything.
        game.Wheel(new System.Numerics.Vector2(item.X, item.Y), 0f);
        Assert.True(ui.goalTooltip.IsShown);
        Assert.Equal("Collect", ui.goalTooltip.Text);
        // Half a card's width from the panel's centre is its right edge, so the tooltip must be
        // centred beyond it.
        Assert.True(ui.goalTooltip.WorldPosition.X > ui.goalPanel.WorldPosition.X + (GameUi.CardWidth / 2f));
        // The tooltip must not catch the pointer itself.
        Assert.False(ui.goalTooltip.HitTestable);

        game.Wheel(new System.Numerics.Vector2(640f, 40f), 0f);
        Assert.False(ui.goalTooltip.IsShown);
    }
}
