/*
 * Compares the pictures seen on the canvas while walking through the map's reward popups with the
 * lists of picture names. The walk goes through the daily bonus, the rewarded ads and the spin
 * wheel, gathering names into one set along the way. Both directions are then checked.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;
using static Pralinor.Tests.Flow.MapRewardsFixtures;

namespace Pralinor.Tests.Flow;

public sealed class RewardPicturesTests
{
    [Fact]
    public void Every_picture_of_the_map_rewards_and_their_popups_is_in_the_picture_list()
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var game = OnTheMap(null, nextLevel: 5, before: g =>
        {
            // Set before launch, with the player's level 5 inside the range of 3 to 20.
            g.Services.session.gameConfig.rewardedAdsTutorialStartLevel = 3;
            g.Services.session.gameConfig.rewardedAdsTutorialEndLevel = 20;
        });
        var daily = game.WaitForPopup<DailyBonusPopup>();
        Collect(game, shown);
        game.Tap(daily.closeButton.node);
        game.Step(1);
        Collect(game, shown);
        game.Tap(Rewards(game).rewardedAdButton.button.node);
        game.Tap(game.WaitForPopup<RewardedAdsPopup>().closeButton.node);
        Collect(game, shown);
        game.Step(1);
        game.Tap(Rewards(game).spinWheelButton.node);
        game.Tap(game.WaitForPopup<SpinWheelPopup>().spinButton.node);
        Collect(game, shown);

        var listed = FlowPictureNames.All().ToHashSet(StringComparer.Ordinal);
        // An empty difference is expected, so a failure prints the unlisted names in a stable
        // order.
        Assert.Equal([], shown.Except(listed, StringComparer.Ordinal).Order(StringComparer.Ordinal));
        // The reverse check: a reward picture that the walk does not bring up fails here.
        Assert.Equal([], RewardPictureNames.All.Except(shown, StringComparer.Ordinal).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Takes a snapshot of this moment, so it must be called while a popup is still up.
    /// </summary>
    private static void Collect(Game.Scenes.HeadlessGame game, HashSet<string> shown)
    {
        foreach (var node in game.Runtime.View.InDrawingOrder())
        {
            if (node.Space == ViewSpace.Canvas && node.IsShown && node.PictureName is { } picture)
            {
                shown.Add(picture);
            }
        }
    }
}
