/*
 * Drives HudState without a window: a level is shown, then goals, score or notices are updated,
 * and the public state is read back. Sounds go through the callback given to the constructor, so a
 * test can collect their names in a list and count them. Time moves only through Advance, which
 * lets the notices be tested without waiting.
 */
using Pralinor.Desktop.Hud;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Hud;

public class HudStateTests
{
    [Theory]
    [InlineData(0, 20, false, 0)]
    [InlineData(19, 1, false, 0)]
    [InlineData(20, 0, true, 1)]
    [InlineData(23, 0, true, 1)]
    public void A_colour_goal_counts_down_and_sounds_once_when_met(int collected, int remaining, bool completed, int sounds)
    {
        var played = new List<string>();
        var hud = new HudState(played.Add);
        hud.ShowLevel(Level(new CollectCandyGoal { candyType = CandyColor.Red, amount = 20 }, new ReachScoreGoal { score = 900 }));
        var state = new GameState();
        for (var i = 0; i < collected; i++)
        {
            state.AddCandy(CandyColor.Red);
        }

        // The second call changes nothing in the game state, so a goal that is already met must
        // not sound again.
        hud.UpdateGoals(state);
        hud.UpdateGoals(state);

        // The level has two goals, but only the candy goal becomes an item; the score goal is held
        // apart in ScoreGoal. With 23 of 20 collected, Remaining stays at 0 rather than going
        // negative.
        var item = Assert.Single(hud.Goals);
        Assert.Equal(remaining, item.Remaining);
        Assert.Equal(completed, item.IsCompleted);
        Assert.Equal(sounds, played.Count(name => name == GoalItem.ReachedSound));
        Assert.NotNull(hud.ScoreGoal);
        Assert.False(hud.ScoreGoal.IsCompleted);
    }

    [Fact]
    public void A_level_with_only_a_score_goal_shows_no_goal_items_and_its_stars_start_dark()
    {
        var hud = new HudState(_ => { });

        hud.ShowLevel(Level(new ReachScoreGoal { score = 1000 }));
        // 1000 equals the helper level's score1 and is below its score2 of 2000, so the first star
        // lights and the second stays dark.
        hud.ShowScore(1000);

        Assert.Empty(hud.Goals);
        Assert.Equal(1000, ((ReachScoreGoal)hud.ScoreGoal!.Goal).score);
        Assert.True(hud.Stars.IsAchieved(0));
        Assert.False(hud.Stars.IsAchieved(1));
    }

    [Fact]
    public void The_regeneration_notice_closes_itself_and_the_end_of_play_stays()
    {
        var hud = new HudState(_ => { });

        hud.OpenNotice(GameBoard.RegenLevelPopup);
        // After 0.15 s the text has two dots; by 0.85 s in all the notice has closed.
        hud.Advance(0.15f);
        var dots = hud.Notice?.Text;
        hud.Advance(0.7f);
        var afterRegeneration = hud.Notice;
        hud.OpenNotice(Pralinor.Desktop.Board.WindowGameScene.OutOfMovesNotice);
        hud.Advance(30f);

        Assert.Equal("Regenerating level..", dots);
        Assert.Null(afterRegeneration);
        Assert.Equal("Out of moves!", hud.Notice?.Text);
    }

    private static Level Level(params Goal[] goals) => new()
    {
        id = 4, width = 1, height = 1, goals = [.. goals], score1 = 1000, score2 = 2000, score3 = 3000,
    };
}
