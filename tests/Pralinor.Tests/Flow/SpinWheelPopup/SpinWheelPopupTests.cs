/*
 * Plays the daily spin wheel from the map's rewards button to the prize popup, and checks its
 * price, its layout and where it stops. The stored date and number of spins decide whether a spin
 * is free, so tests set them before the game starts. A spin picks its item and grants it at the
 * press; the turning that follows only shows the result, and when it ends the wheel gives way to
 * the prize popup. Most expectations are therefore derived from CurrentSpin and not from a fixed
 * segment.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using static Pralinor.Tests.Flow.MapRewardsFixtures;

namespace Pralinor.Tests.Flow;

public sealed class SpinWheelPopupTests
{
    /// <summary>
    /// Serves both as the day handed to the fixture and as the expected or seeded "date_last_spin",
    /// so its text must match what the wheel stores, character for character.
    /// </summary>
    private const string ClaimedToday = "12/23/2026 00:00:00";

    [Fact]
    public void The_free_spin_turns_the_wheel_onto_its_segment_then_closes_and_grants_the_prize_once()
    {
        var game = OnTheMap(ClaimedToday);
        var config = game.Services.session.gameConfig;
        // Eight prizes of one kind with amounts 1 to 8 make the number of bombs reveal the
        // segment: item 3 gives 4 bombs, and a double grant would give 8.
        config.spinWheelItems = [.. Enumerable.Range(0, 8).Select(k => new SpinWheelItem(DailyBonusType.Bomb, k + 1))];
        game.Tap(Rewards(game).spinWheelButton.node);
        var wheel = game.WaitForPopup<SpinWheelPopup>();

        Assert.Equal(Enumerable.Range(1, 8).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            wheel.Segments.Select(segment => segment.amountText.Text));
        Assert.All(wheel.Segments, segment => Assert.Equal("Prize/Bomb", segment.itemImage.PictureName));
        Assert.True(wheel.isFreeSpin);
        Assert.False(wheel.coinImage.Visible);

        game.Tap(wheel.spinButton.node);
        // A second press while the wheel turns must change nothing; the single spin and single
        // prize counted at the end depend on it.
        wheel.OnSpinButtonPressed();
        var landed = wheel.CurrentSpin!;
        Assert.Equal(SpinWheelSegments.Triggers[landed.selectedItem], wheel.wheelAnimator.LastTrigger);
        // Stops 0.2 s short of the end, when the wheel is still the top popup and the prize popup
        // has not come yet.
        game.Step(SpinWheelAnimation.SpinSeconds - 0.2);
        Assert.Same(wheel, game.TopPopup);
        // The wheel has turned; its shadow lies under it, still, as the light falls from one side.
        Assert.NotEqual(0f, wheel.wheelAnimator.Rotation);
        Assert.Equal(0f, wheel.wheelShadow.Rotation);
        Assert.Equal(wheel.wheelAnimator.WorldPosition, wheel.wheelShadow.WorldPosition);
        Assert.True(wheel.wheelShadow.SortingOrder <= wheel.wheelAnimator.SortingOrder);
        // Kept with the spin itself, so a kill while the wheel turns cannot lose the prize.
        Assert.Equal(landed.selectedItem + 1, game.PlayerData.GetBoosters(BoosterType.Bomb));

        var prize = game.WaitForPopup<SpinWheelPrizePopup>(maxSeconds: 2);
        // The resting angle follows from the chosen item alone, so the picture and the granted
        // prize cannot disagree.
        Assert.Equal(SpinWheelAnimation.StopRotation(landed.selectedItem), wheel.wheelAnimator.Rotation);
        Assert.Equal(landed.selectedItem + 1, game.PlayerData.GetBoosters(BoosterType.Bomb));
        Assert.Equal("×" + (landed.selectedItem + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), prize.text.Text);
        Assert.Contains($"ItemAcquired Bomb {landed.selectedItem + 1} SpinWheel", game.Analytics.Events);

        // Reporting the end of the animation once more must not grant the prize again.
        wheel.OnSpinWheelAnimationFinished();
        game.Step(1);
        Assert.Equal(landed.selectedItem + 1, game.PlayerData.GetBoosters(BoosterType.Bomb));
        Assert.Equal(1, game.Store.GetInt("num_spins"));
        Assert.Equal(ClaimedToday, game.Store.GetString("date_last_spin"));
    }

    /// <summary>
    /// The second spin of the day costs 100: 1000 coins leave 900, while 99 do not suffice, so
    /// neither the coins nor the count of spins changes.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 900)]
    [InlineData(99, false, 99)]
    public void A_later_spin_the_same_day_costs_coins_and_without_them_the_wheel_closes_unspun(int coins, bool spins, int coinsAfter)
    {
        var game = OnTheMap(ClaimedToday, before: g =>
        {
            g.Store.SetString("date_last_spin", ClaimedToday);
            g.Store.SetInt("num_spins", 1);
            g.Store.SetInt("num_coins", coins);
        });
        game.Tap(Rewards(game).spinWheelButton.node);
        var wheel = game.WaitForPopup<SpinWheelPopup>();

        Assert.False(wheel.isFreeSpin);
        Assert.True(wheel.coinImage.Visible);
        Assert.Equal("100", wheel.costText.Text);

        game.Tap(wheel.spinButton.node);
        Assert.Equal(spins, wheel.isSpinning);
        // The prize is random here and may itself be coins, which are added at the press. A spin
        // that wins 50 coins must leave 900 + 50; another prize, or no spin at all, adds 0.
        var won = wheel.CurrentSpin?.item is { type: <= DailyBonusType.Coins6 } coinPrize ? coinPrize.amount : 0;
        Assert.Equal(coinsAfter + won, game.PlayerData.Coins);
        Assert.Equal(spins ? 2 : 1, game.Store.GetInt("num_spins"));
        game.Step(SpinWheelAnimation.SpinSeconds + 1);
        Assert.Equal(spins, game.TopPopup is SpinWheelPrizePopup);
        // The wheel is gone in both cases, but only a real spin leaves a prize popup behind it.
        Assert.True(wheel.IsDestroyed);
    }

    [Theory]
    [InlineData(false, "Free")]
    [InlineData(true, "150")]
    public void The_price_has_its_own_row_between_the_wheel_and_the_spin_button(bool paid, string shown)
    {
        var game = OnTheMap(ClaimedToday, before: g =>
        {
            if (paid)
            {
                g.Store.SetString("date_last_spin", ClaimedToday);
                // Two spins already made today put the price at 150, where one spin puts it at
                // 100, so the cost grows with the count.
                g.Store.SetInt("num_spins", 2);
            }
        });
        game.Tap(Rewards(game).spinWheelButton.node);
        var wheel = game.WaitForPopup<SpinWheelPopup>();
        var button = wheel.spinButton.node;
        // The coin is hidden for a free spin, so only the text is measured then.
        var price = paid ? new[] { wheel.coinImage, wheel.costText } : [wheel.costText];

        Assert.Equal(shown, wheel.costText.Text);
        Assert.Equal(paid, wheel.coinImage.Visible);
        Assert.All(price, node =>
        {
            // Y grows downwards and positions are centres: each price node's top edge must not be
            // above the wheel's bottom edge, and its bottom edge must not pass the button's top
            // edge.
            Assert.True(node.WorldPosition.Y - (node.Size.Y / 2) >= wheel.wheelAnimator.WorldPosition.Y + (wheel.wheelAnimator.Size.Y / 2));
            Assert.True(node.WorldPosition.Y + (node.Size.Y / 2) <= button.WorldPosition.Y - (button.Size.Y / 2));
        });
        if (paid)
        {
            Assert.True(wheel.coinImage.WorldPosition.X + (wheel.coinImage.Size.X / 2) <= wheel.costText.WorldPosition.X - (wheel.costText.Size.X / 2));
        }
        else
        {
            Assert.Equal(button.WorldPosition.X, wheel.costText.WorldPosition.X);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_prizes_turn_with_the_wheel_and_the_won_one_stops_under_the_pointer(int seed)
    {
        // Seeding before the game starts makes each row repeatable, while the three seeds keep the
        // check from resting on a single draw.
        var game = OnTheMap(ClaimedToday, before: g => g.Runtime.Random.Seed(seed));
        game.Tap(Rewards(game).spinWheelButton.node);
        var wheel = game.WaitForPopup<SpinWheelPopup>();
        var hub = wheel.wheelAnimator.WorldPosition;
        var before = wheel.Segments.Select(segment => segment.itemImage.WorldPosition).ToArray();

        game.Tap(wheel.spinButton.node);
        game.Step(SpinWheelAnimation.SpinSeconds / 2);
        Assert.All(wheel.Segments.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.itemImage.WorldPosition));
        game.Step((SpinWheelAnimation.SpinSeconds / 2) + 0.1);

        var won = wheel.Segments[wheel.CurrentSpin!.selectedItem];
        // The pointer is at the top of the wheel, so the prize with the smallest Y is the one
        // under it.
        var top = wheel.Segments.MinBy(segment => segment.itemImage.WorldPosition.Y)!;
        Assert.Same(won, top);
        Assert.Equal(hub.X, won.itemImage.WorldPosition.X, 0.01f);
        // The amount sits between the prize and the hub.
        Assert.InRange(won.amountText.WorldPosition.Y, won.itemImage.WorldPosition.Y, hub.Y);
    }
}
