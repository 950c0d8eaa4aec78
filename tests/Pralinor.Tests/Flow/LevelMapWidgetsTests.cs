/*
 * Checks what surrounds the buttons on the level map: the avatar, the region bands and signs, the
 * dotted trail and the coin pill. Each test opens the map through OnTheMap, which can edit the
 * stored values before the game is created from them, and then reads positions, pictures and texts
 * from the nodes. The avatar and trail are brought up to date by UpdateLevelButtons, while the
 * coin text follows the account without such a call.
 */
using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class LevelMapWidgetsTests
{
    [Theory]
    [InlineData(2, 0, LevelAvatar.GirlAvatarPicture)]
    [InlineData(4, 1, LevelAvatar.BoyAvatarPicture)]
    [InlineData(9, 0, LevelAvatar.GirlAvatarPicture)] // past the last level it stands at the last one
    public void The_avatar_stands_beside_the_current_level_and_bobs_gently_there(int nextLevel, int avatarSelected, string picture)
    {
        var game = OnTheMap(nextLevel, store => store.SetInt(StoreKeys.AvatarSelected, avatarSelected));
        var avatar = game.Main.levelScene.levelList.avatar;
        // Next level 9 on a map of six gives index 5, the last button.
        var current = game.Main.levelScene.levelList.buttons[Math.Min(nextLevel, 6) - 1];

        Assert.Equal(picture, avatar.avatarImage.PictureName);
        Assert.Same(current.buttonImage, avatar.avatarImage.Parent);
        Assert.True(avatar.floating);

        // The height is sampled once a frame for 240 frames, long enough to see the movement turn
        // round.
        var heights = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frame();
            heights.Add(avatar.avatarImage.Position.Y);
        }

        // Up and down again and again, a few units either way, never drifting off.
        Assert.InRange(heights.Max() - heights.Min(), 3f, 20f);
        // Keeps the direction of each frame's movement. Frames without movement are dropped, so a
        // rest at a turning point does not count as a change of direction.
        var directions = heights.Zip(heights.Skip(1), (a, b) => Math.Sign(b - a)).Where(sign => sign != 0).ToList();
        // Counts the reversals: up, down, up makes two.
        Assert.InRange(directions.Zip(directions.Skip(1)).Count(pair => pair.First != pair.Second), 2, 4);
        Assert.InRange(heights[^1] - heights[0], -20f, 20f);
    }

    [Fact]
    public void Each_group_of_ten_levels_lies_on_its_own_band_under_a_sign_naming_it()
    {
        // Twenty-five levels make two full groups and a short third one, whose sign must end at 25
        // and not at 30.
        var game = OnTheMap(12, levelsCount: 25);
        var list = game.Main.levelScene.levelList;
        var regions = list.regions;

        Assert.Equal(["1–10", "11–20", "21–25"], regions.Signs.Select(sign => sign.Text));
        Assert.Equal(3, regions.Bands.Select(band => band.PictureName).Distinct().Count());
        foreach (var button in list.buttons)
        {
            // Exactly one band may hold the button once the overlap is taken off its half height.
            // The integer division picks it: level 10 gives band 0 and level 11 gives band 1.
            var y = button.buttonImage.Position.Y;
            // A button lies on its own band and clear of the overlap where the neighbouring band fades in.
            var holding = regions.Bands.Where(band => Math.Abs(band.Position.Y - y) <= (band.Size.Y / 2f) - MapRegions.Overlap).ToList();
            Assert.Equal([regions.Bands[(button.numLevel - 1) / 10]], holding);
            var sign = regions.Signs[(button.numLevel - 1) / 10];
            Assert.True(sign.Position.Y >= y, "the sign of level " + button.numLevel + "'s group is not at the group's start");
        }

        // The signs stand clear of the trail's sweets, whichever side those swing to.
        var leftmostSweet = list.decorations.Nodes.Min(sweet => sweet.Position.X - (sweet.Size.X / 2f));
        // Compares each sign's right edge with the leftmost edge of all the sweets, so a sign
        // passes whatever its height on the map.
        Assert.All(regions.Signs, sign => Assert.True(sign.Position.X + (sign.Size.X / 2f) < leftmostSweet, "a region sign reaches the sweets"));
    }

    [Fact]
    public void The_avatar_and_the_trail_follow_the_next_level_when_the_map_is_refreshed()
    {
        var game = OnTheMap(3);
        var list = game.Main.levelScene.levelList;
        // A dot belongs to the level it leads to, so the trail begins at 2 and a player at level 3
        // has played dots towards 2 and 3.
        Assert.Equal("2 3", PlayedTrail(list));

        game.PlayerData.NextLevel = 5;
        list.UpdateLevelButtons();

        Assert.Equal("2 3 4 5", PlayedTrail(list));
        Assert.Same(list.buttons[4].buttonImage, list.avatar.avatarImage.Parent);
        // Six levels have five gaps between them. The refresh recolours the dots and must not add
        // a second set.
        Assert.Equal(LevelPath.DotSteps.Length * 5, list.path.Dots.Count());
    }

    [Fact]
    public void The_coin_pill_shows_the_balance_and_follows_every_change_of_the_account()
    {
        var game = OnTheMap(2);
        var coins = game.Services.session.coinsSystem;
        var text = game.Main.levelScene.coinsBalance.balanceText;
        Assert.Equal(coins.Coins.ToString("N0", CultureInfo.InvariantCulture), text.Text);

        coins.BuyCoins(1250);
        Assert.Equal(game.PlayerData.Coins.ToString("N0", CultureInfo.InvariantCulture), text.Text);
        // The amount is far beyond the balance, which must stop at zero and not turn negative.
        coins.SpendCoins(int.MaxValue);
        Assert.Equal("0", text.Text);

        // Once the map is destroyed, a change of the account must no longer reach the old text, so
        // it keeps its 0 although coins are bought.
        game.Main.Destroy();
        coins.BuyCoins(40);
        Assert.Equal("0", text.Text);
    }

    /// <summary>
    /// Distinct keeps the order of the dots, so the result names each level once, in trail order.
    /// </summary>
    private static string PlayedTrail(LevelList list) => string.Join(' ', list.path.Dots
        .Where(dot => dot.Dot.PictureName == LevelPath.PlayedDotPicture).Select(dot => dot.ToLevel).Distinct());

    private static HeadlessGame OnTheMap(int nextLevel, Action<Core.Platform.IKeyValueStore>? store = null, int levelsCount = 6)
    {
        var stored = FlowFixtures.ReturningPlayer(nextLevel);
        store?.Invoke(stored);
        var game = FlowFixtures.Game(stored, configuration: FlowFixtures.Configuration(levelsCount: levelsCount));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        return game;
    }
}
