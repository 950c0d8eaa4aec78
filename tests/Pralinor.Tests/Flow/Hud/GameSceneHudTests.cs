/*
 * Plays one winning move in a full game to show that the board is wired to the scene's HUD. The
 * texts are read before and after the move, then the star, the goal, their sounds and the win
 * popup are checked.
 */
using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

public sealed class GameSceneHudTests
{
    [Fact]
    public void The_board_shows_its_level_moves_score_and_goals_on_the_scenes_hud_with_the_flows_sounds()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Services.sound.AddSounds([new AudioClip(GoalUiElement.ReachedGoalSound, 1), new AudioClip(ProgressBar.StarSound, 1)]);
        var hud = game.GameScene.gameUi;
        Assert.Equal(("1", "5", "0", "3"), (hud.levelText.Text, hud.limitText.Text, hud.scoreText.Text, hud.goalItems.Single().amountText.Text));

        FlowFixtures.PlayRedRow(game);

        var score = game.Board.gameState.score;
        Assert.Equal(("4", score.ToString(CultureInfo.InvariantCulture)), (hud.limitText.Text, hud.scoreText.Text));
        Assert.True(hud.progressBar.star1Achieved);
        Assert.True(hud.goalItems.Single().isCompleted);
        // The move passes the first star and meets the goal at once, and each must ask for its
        // sound exactly once.
        Assert.Equal(1, game.SoundOutput.Requests.Count(r => r == "Start " + GoalUiElement.ReachedGoalSound));
        Assert.Equal(1, game.SoundOutput.Requests.Count(r => r == "Start " + ProgressBar.StarSound));
        // The end popup's copy of the met goal carries the tick too.
        var win = FlowFixtures.Popup<WinPopup>(game);
        // The tick is looked up by its parent, as the popup's goal item holds it as a child node.
        Assert.Equal(GoalItem.TickPicture, win.Group.Nodes.Single(node => node.Parent == win.goalItems.Single()).PictureName);
    }
}
