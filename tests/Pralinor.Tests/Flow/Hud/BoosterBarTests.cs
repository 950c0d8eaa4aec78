/*
 * Plays level 1 in a headless game and checks the booster buttons from tap to result: buying a
 * bundle, using one on the board, taps that must do nothing, and which buttons a level shows.
 * `Playing` starts each test with a chosen coin balance, the prices and bundle sizes of the two
 * tables, and a level built from the red-row board. `ButtonOf` then finds the button to tap, and
 * the checks compare the popup, store, analytics, sounds and board with those same tables.
 * `Collect` gathers the pictures on screen in a set that one test holds against the known picture
 * names.
 */
using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

public sealed class BoosterBarTests
{
    /// <summary>
    /// `Playing` puts these into the configuration and the tests read them back as expectations.
    /// Each is below 1000, so the first test can buy any bundle with its 1000 coins, and the bomb's
    /// 300 is what the 500, 300 and 299 coin rows further down are built around.
    /// </summary>
    private static readonly Dictionary<BoosterType, int> Prices = new()
    {
        [BoosterType.Lollipop] = 100,
        [BoosterType.Bomb] = 300,
        [BoosterType.Switch] = 120,
        [BoosterType.ColorBomb] = 250,
    };

    /// <summary>
    /// Sizes of one and of more than one are both needed: after one use, Lollipop and Bomb still
    /// have a count to show, while Switch and ColorBomb are back at zero and must offer the
    /// purchase again.
    /// </summary>
    private static readonly Dictionary<BoosterType, int> BundleSizes = new()
    {
        [BoosterType.Lollipop] = 2,
        [BoosterType.Bomb] = 3,
        [BoosterType.Switch] = 1,
        [BoosterType.ColorBomb] = 1,
    };

    public static TheoryData<BoosterType, string, string> Boosters => new()
    {
        { BoosterType.Lollipop, "Lollipop", "Destroy one candy you choose on the board" },
        { BoosterType.Bomb, "Tasty Bomb", "Destroy square of candies around the selected cell" },
        { BoosterType.Switch, "Switch", "Switch two candies." },
        { BoosterType.ColorBomb, "Colorful candy", "Create colorful candy in the selected cell" },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void A_bundle_bought_through_the_popup_shows_on_its_button_and_a_tap_then_uses_one_on_the_board(
        BoosterType booster, string name, string description)
    {
        var game = Playing(coins: 1000);
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var button = ButtonOf(game, booster);
        var (price, size) = (Prices[booster], BundleSizes[booster]);
        // The store holds no boosters yet, so the button shows its purchase side rather than a
        // count; that is why the first tap opens the popup.
        Assert.True(button.moreGroup.IsShown);
        Assert.False(button.amountGroup.IsShown);

        game.Tap(button.Node);
        var popup = game.WaitForPopup<BuyBoostersPopup>();
        Collect(game, shown);
        // The balance is expected with a thousands separator, "1,000", while the prices, being
        // below 1000, look the same with or without one.
        string?[] expected = [name, description, "×" + size, price.ToString(CultureInfo.InvariantCulture), "1,000"];
        Assert.Equal(
            expected,
            new[] { popup.boosterNameText, popup.boosterDescriptionText, popup.boosterAmountText, popup.boosterCostText, popup.numCoinsText }.Select(node => node.Text));
        Assert.Equal(BuyBoosterButton.PictureOf(booster), popup.boosterImage.PictureName);

        game.Tap(popup.purchaseButton.node);
        // The popup has to finish closing and its backdrop has to fade before the button is tapped
        // again.
        game.Step(Popup.CloseAnimationSeconds + BaseScene.BackdropFadeOutSeconds);
        Assert.Null(game.TopPopup);
        Assert.Equal((size.ToString(), true, false), (button.amountText.Text, button.amountGroup.IsShown, button.moreGroup.IsShown));
        // The keys are spelled out, so this pins the stored format: the booster's enum number is
        // part of its key, and renumbering `BoosterType` would detach saved counts. For Lollipop
        // the pair is (900, 2).
        Assert.Equal((1000 - price, size), (game.Store.GetInt("num_coins"), game.Store.GetInt("num_boosters_" + (int)booster)));
        Assert.Equal((1000 - price).ToString(CultureInfo.InvariantCulture), game.GameScene.boosterBar.coinsBalance.balanceText.Text);
        Assert.Equal(FxPool.PlayTrigger, popup.coinParticles.node.LastTrigger);
        Assert.Contains("Start " + SoundNames.CoinsPopButton, game.SoundOutput.Requests);

        // The same tap that opened the popup now starts booster mode, because the button has a
        // count to spend.
        game.Tap(button.Node);
        Assert.True(game.GameScene.BoosterMode);
        // Waits out the overlay's fade, so that its pictures are on screen when `Collect` looks a
        // second time.
        game.Step(GameScene.BoosterOverlayFadeInSeconds + 0.05);
        Collect(game, shown);
        ApplyAndCheckTheBoard(game, booster);
        game.RunUntil(() => !game.Board.inputLocked && !game.Board.currentlySwapping, what: "the board settles");

        Assert.False(game.GameScene.BoosterMode);
        Assert.Equal(size - 1, game.Store.GetInt("num_boosters_" + (int)booster));
        // Lollipop goes from 2 to 1 and keeps its count; Switch goes from 1 to 0 and turns back to
        // the purchase side.
        Assert.Equal(size > 1, button.amountGroup.IsShown);
        Assert.Equal(size == 1, button.moreGroup.IsShown);
        Assert.Equal(1000 - price, game.Store.GetInt("num_coins"));
        // Order matters here: coins spent on the bundle, the bundle received, then a single
        // booster spent in play. Other analytics events are filtered out by the "Item" prefix.
        Assert.Equal(
            [
                $"ItemSpent BoosterBundle {price} BuyItem",
                $"ItemAcquired {booster.ToRewardItem()} {size} BuyItem",
                $"ItemSpent {booster.ToSinkResource()} 1 DuringGameplay",
            ],
            game.Analytics.Events.Where(e => e.StartsWith("Item", StringComparison.Ordinal)));
        // `Except` leaves the pictures seen in the popup or in booster mode that the known names
        // lack, so a failure prints exactly the unknown ones.
        Assert.Empty(shown.Except(FlowPictureNames.All(), StringComparer.Ordinal));
    }

    /// <summary>
    /// With a price of 300, 500 coins leave 200, exactly 300 is still enough and leaves 0, and 299
    /// is one short, so the coins and the bomb count stay as they were.
    /// </summary>
    [Theory]
    [InlineData(500, 200, 3)]
    [InlineData(300, 0, 3)]
    [InlineData(299, 299, 0)]
    public void Buying_a_bomb_bundle_pays_its_price_or_without_enough_coins_changes_nothing_and_says_why(
        int coins, int coinsAfter, int bombsAfter)
    {
        var game = Playing(coins);
        var button = ButtonOf(game, BoosterType.Bomb);
        game.Tap(button.Node);
        var first = game.WaitForPopup<BuyBoostersPopup>();
        var bought = bombsAfter > 0;
        Assert.Equal(!bought, first.notEnoughCoinsText.IsShown);
        // Compares the text just in the 299 row; when the purchase succeeds both sides are null.
        Assert.Equal(bought ? null : "You need 300 coins for this; you have 299.", bought ? null : first.notEnoughCoinsText.Text);

        game.Tap(first.purchaseButton.node);
        game.Step(Popup.CloseAnimationSeconds + BaseScene.BackdropFadeInSeconds + 0.1);

        Assert.Equal((coinsAfter, bombsAfter), (game.PlayerData.Coins, game.PlayerData.GetBoosters(BoosterType.Bomb)));
        Assert.Equal(bought, button.amountGroup.IsShown);
        // `Playing` clears earlier sound requests, so `Assert.Single` demands that opening the
        // popup and pressing purchase together ask for one sound: the coins on success, the plain
        // button click on refusal.
        Assert.Equal(bought ? "Start " + SoundNames.CoinsPopButton : "Start " + SoundNames.Button, Assert.Single(game.SoundOutput.Requests));
        if (bought)
        {
            Assert.Null(game.TopPopup);
            Assert.Contains("ItemAcquired Bomb 3 BuyItem", game.Analytics.Events);
        }
        else
        {
            // The offer stays open with its reason, for the player to close.
            var again = FlowFixtures.Popup<BuyBoostersPopup>(game);
            Assert.Same(first, again);
            Assert.True(again.notEnoughCoinsText.IsShown);
            Assert.Equal(BuyBoostersPopup.NoticeTrigger, again.notEnoughCoinsText.LastTrigger);
            Assert.DoesNotContain(game.Analytics.Events, e => e.StartsWith("Item", StringComparison.Ordinal));
            Assert.False(game.GameScene.BoosterMode);
        }
    }

    /// <summary>
    /// Owning 0 and owning 2 cover both things a tap would otherwise do: open the purchase popup or
    /// start booster mode.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_tap_on_a_booster_button_during_the_bonus_candies_show_is_ignored(int owned)
    {
        // The show waits on after its notice has gone, so the buttons are in reach and a press does not skip the show yet.
        var game = Playing(coins: 1000, level => level.awardSpecialCandies = true, redToCollect: 3,
            afterBonusNotice: (float)(SpecialCandiesAwardPopup.AutoCloseSeconds + Popup.CloseAnimationSeconds + 1));
        game.PlayerData.SetBoosters(BoosterType.Lollipop, owned);
        game.Swipe(1, 1, 1, 0);
        game.RunUntil(() => game.Board.CurrentlyAwarding && game.TopPopup is null && game.GameScene.currentPanels.Count == 0,
            what: "the bonus candies show without its notice");
        game.Step(BaseScene.BackdropFadeOutSeconds + 0.05);
        // Guards the test itself: the tap has to land while the show is running and before a press
        // could skip it, or the result would prove nothing about ignored taps.
        Assert.True(game.Board.CurrentlyAwarding && !game.Board.CanSkipAwarding);

        game.Tap(ButtonOf(game, BoosterType.Lollipop).Node);
        game.RunUntil(() => game.TopPopup is not null, what: "the win popup");

        // The first popup to appear after the tap must be the win popup, so a purchase popup
        // opened by the tap would fail here.
        Assert.IsType<WinPopup>(game.TopPopup);
        Assert.False(game.GameScene.BoosterMode);
        Assert.Equal((owned, 1000), (game.PlayerData.GetBoosters(BoosterType.Lollipop), game.PlayerData.Coins));
    }

    public static TheoryData<string, BoosterType[]> Offers => new()
    {
        { "Lollipop Bomb Switch ColorBomb", [BoosterType.Lollipop, BoosterType.Bomb, BoosterType.Switch, BoosterType.ColorBomb] },
        { "Lollipop Switch", [BoosterType.Lollipop, BoosterType.Switch] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_level_shows_the_buttons_of_the_boosters_it_offers_with_the_stored_counts(string offered, BoosterType[] shown)
    {
        var available = offered.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<BoosterType>).ToHashSet();
        var game = Playing(coins: 0, level =>
        {
            // An offer named false counts as not offered, like one left out.
            level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, available.Contains);
        });
        // The count is set after the level has started, so the bar is told to refresh its labels.
        game.PlayerData.SetBoosters(BoosterType.Switch, 4);
        game.GameScene.boosterBar.UpdateAmount();
        var bar = game.GameScene.boosterBar;

        Assert.Equal(shown, bar.Buttons.Where(button => button.Node.IsShown).Select(button => button.boosterType));
        Assert.All(Enum.GetValues<BoosterType>(), type => Assert.Equal(shown.Contains(type), bar.FindButton(type) is not null));
        // Reads `Visible` instead of `IsShown`, since the count must be right even in the row
        // where Switch is not offered and its button is hidden.
        Assert.Equal(("4", true), (bar.button3.amountText.Text, bar.button3.amountGroup.Visible));

        // A tap on a shown button with boosters owned starts booster mode at once.
        if (bar.FindButton(BoosterType.Switch) is { } switchButton)
        {
            game.Tap(switchButton);
            Assert.True(game.GameScene.BoosterMode);
            Assert.Null(game.TopPopup);
        }
    }

    // Each booster acts on the 4 × 4 red-row board in the frame the cell is pressed.
    private static void ApplyAndCheckTheBoard(HeadlessGame game, BoosterType booster)
    {
        var board = game.Board;
        switch (booster)
        {
            // Cell (3,3) is the bottom right corner, column first, and holds the board's P. It
            // must be gone and counted as one purple before the release.
            case BoosterType.Lollipop:
                game.PressCell(3, 3);
                Assert.Null(board.GetTile(3, 3));
                Assert.Equal(1, board.gameState.collectedCandies[CandyColor.Purple]);
                game.ReleaseCell(3, 3);
                break;
            case BoosterType.Bomb:
                // Pressing (1,1) clears the 3 × 3 square of columns and rows 0 to 2; `i % 3, i /
                // 3` walks it, so i = 5 is cell (2,1). The seven cells in column 3 or row 3 must
                // keep their tiles.
                game.PressCell(1, 1);
                Assert.All(Enumerable.Range(0, 9), i => Assert.Null(board.GetTile(i % 3, i / 3)));
                Assert.All(Enumerable.Range(0, 16).Where(i => i % 4 == 3 || i / 4 == 3), i => Assert.NotNull(board.GetTile(i % 4, i / 4)));
                game.ReleaseCell(1, 1);
                break;
            case BoosterType.ColorBomb:
                game.PressCell(3, 3);
                Assert.IsType<ColorBomb>(board.GetTile(3, 3));
                game.ReleaseCell(3, 3);
                break;
            // Swapping R and G at the top left lines up no three candies, yet the swap has to
            // stay. The limit is still the level's 5, so using the booster costs no move.
            case BoosterType.Switch:
                var (left, right) = (board.GetTile(0, 0), board.GetTile(1, 0));
                game.Swipe(0, 0, 1, 0);
                game.Step(GameBoard.SwitchBoosterSeconds + 0.1);
                Assert.Equal((right, left), (board.GetTile(0, 0), board.GetTile(1, 0)));
                Assert.Equal(5, board.currentLimit);
                break;
        }
    }

    /// <summary>
    /// Starts level 1 with every booster on offer and returns once play has begun. `adjust` runs
    /// last while the level is built, so it can override those offers. The default of 100 red
    /// candies keeps a booster from winning the level in the middle of a test; passing 3 lets the
    /// red row win it.
    /// </summary>
    private static HeadlessGame Playing(int coins, Action<Level>? adjust = null, int redToCollect = 100, float afterBonusNotice = 0f)
    {
        var configuration = FlowFixtures.Configuration();
        configuration.afterSpecialCandiesDelay = afterBonusNotice;
        configuration.ingameBoosterCost = new(Prices);
        configuration.ingameBoosterAmount = new(BundleSizes);
        var store = FlowFixtures.ReturningPlayer(1);
        store.SetInt(StoreKeys.NumCoins, coins);
        var game = FlowFixtures.Game(store, id =>
        {
            var level = FlowFixtures.RedLevel(id, redToCollect: redToCollect);
            level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => true);
            adjust?.Invoke(level);
            return level;
        }, configuration);
        game.Launch();
        FlowFixtures.RunUntilPlaying(game);
        game.SoundOutput.Clear();
        return game;
    }

    private static BuyBoosterButton ButtonOf(HeadlessGame game, BoosterType booster) =>
        game.GameScene.boosterBar.Buttons.Single(button => button.boosterType == booster);

    /// <summary>
    /// Adds to the set it is given, so several moments of one test can be gathered together. Board
    /// tiles outside the canvas space, hidden nodes and nodes without a picture are passed over.
    /// </summary>
    private static void Collect(HeadlessGame game, HashSet<string> shown)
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
