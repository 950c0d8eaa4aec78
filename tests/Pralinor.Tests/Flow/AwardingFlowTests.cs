/*
 * Plays a winning move with moves to spare and follows the sequence after it: the notice, the
 * bonus candies with their skip hint, then the win popup. The test advances the headless game
 * frame by frame, so it can check the board while the notice is still closing. It runs once to the
 * end and once with a tap that skips.
 */
using Pralinor.Core;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class AwardingFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_with_moves_left_shows_the_notice_then_the_bonus_candies_in_sight_with_the_skip_hint_then_the_win_popup(bool skip)
    {
        // The shipped timings: the bonus candies must not be placed under the notice's darkened backdrop.
        var configuration = new ContentFolderFlowContent(new ContentFolder(FileUtils.ContentRoot)).ReadConfiguration();
        configuration.levelsCount = 3;
        var game = FlowFixtures.PlayingLevel1(
            id =>
            {
                var level = FlowFixtures.RedLevel(id, limit: 5);
                level.awardSpecialCandies = true;
                return level;
            },
            configuration);
        var hint = game.GameScene.awardingSkipHint;
        FlowFixtures.PlayRedRow(game);
        var notice = game.WaitForPopup<SpecialCandiesAwardPopup>();

        // Until the notice and its darkened backdrop are gone, the board stays as the win left it.
        while (!notice.IsDestroyed || notice.backdrop is { IsDestroyed: false })
        {
            // The limit of 5 less the winning move leaves 4; a lower value would mean a bonus
            // candy had already used one.
            Assert.Equal(4, game.Board.currentLimit);
            Assert.False(hint.IsShown, "the skip hint shows before the show can be skipped");
            game.Frame();
        }

        game.RunUntil(() => game.Board.currentLimit < 4, what: "the first bonus candy");
        Assert.True(hint.IsShown);
        Assert.Equal(GameTexts.SkipAwarding.English, hint.Text);
        // The hint must let taps through, as the skip is a tap on the screen.
        Assert.False(hint.HitTestable);
        if (skip)
        {
            game.TapAt(new System.Numerics.Vector2(640f, 360f));
        }

        game.WaitForPopup<WinPopup>(maxSeconds: 60);
        Assert.False(hint.IsShown);
        // Skipped or not, the show uses up the 4 spare moves, while remainedMoves keeps their
        // number.
        Assert.Equal(0, game.Board.currentLimit);
        Assert.Equal(4, game.Board.remainedMoves);
    }
}
