/*
 * Tests when the level map offers the daily bonus, which day of the seven-day cycle it picks, and
 * what it pays and stores. A test sets the stored date and day through OnTheMap, lets game time
 * run until the popup appears, and reads popup, store and coins. Date and cycle day are recorded
 * when the popup is shown, not when it is claimed, and later visits are made by moving the clock
 * and calling ShowTheMapAgain.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using static Pralinor.Tests.Flow.MapRewardsFixtures;

namespace Pralinor.Tests.Flow;

public sealed class DailyBonusMapTests
{
    // The harness's clock stands at 12/23/2026 10:00.
    [Theory]
    [InlineData(null, null, 0)] // first ever visit
    [InlineData("12/22/2026 00:00:00", 3, 3)] // claimed yesterday: the streak goes on
    [InlineData("12/22/2026 00:00:00", 6, 6)] // the cycle's last day
    [InlineData("12/21/2026 00:00:00", 3, 0)] // a day missed: the cycle starts again
    public void The_map_offers_the_due_day_of_the_cycle_and_records_it_as_it_is_shown(string? storedDate, int? storedDay, int offered)
    {
        var game = OnTheMap(storedDate, storedDay);

        var popup = game.WaitForPopup<DailyBonusPopup>();

        // Writes the seven days as a string, A for a day with both the active background and a
        // visible tick. With day 3 offered, both sides read "AAAA---", so the days before the
        // offered one must be marked too.
        Assert.Equal(
            string.Concat(Enumerable.Range(0, 7).Select(day => day <= offered ? 'A' : '-')),
            string.Concat(popup.items.Select(item => item.bgImage.PictureName == DailyBonusWidget.ActiveBgSprite && item.tickImage.Visible ? 'A' : '-')));
        var today = game.Services.session.gameConfig.dailyBonus[offered];
        Assert.Equal((today.type, today.amount), (popup.currentType, popup.currentAmount));
        Assert.Equal("x" + today.amount, popup.items[offered].amountText.Text);
        Assert.Equal(SpinWheelPrizePopup.PictureOf(today.type), popup.items[offered].itemImage.PictureName);
        // Only the date is kept: the clock's 10:00 is stored as midnight.
        Assert.Equal("12/23/2026 00:00:00", game.Store.GetString("date_last_played"));
        // The store holds the day to offer next: 3 becomes 4, and the last day, 6, wraps to 0.
        Assert.Equal((offered + 1) % 7, game.Store.GetInt("daily_bonus_day"));
    }

    [Fact]
    public void A_second_visit_the_same_day_offers_nothing_and_the_next_days_visit_waits_half_a_second()
    {
        var game = OnTheMap(null);
        game.Tap(game.WaitForPopup<DailyBonusPopup>().closeButton.node);
        game.Step(1);

        ShowTheMapAgain(game);
        game.Step(2);
        Assert.Null(game.TopPopup);
        Assert.Equal(1, game.Store.GetInt("daily_bonus_day"));

        // Only 21 hours after the first visit, but a new calendar date, and that is what counts.
        game.Clock.Now = new DateTime(2026, 12, 24, 7, 0, 0);
        ShowTheMapAgain(game);
        // Nothing may show at 0.45 seconds, and the wait below allows 0.2 more, so the popup has
        // to come between 0.45 and 0.65 seconds.
        game.Step(0.45);
        Assert.Null(game.TopPopup);
        Assert.Equal(20, game.WaitForPopup<DailyBonusPopup>(maxSeconds: 0.2).currentAmount);
        Assert.Equal(2, game.Store.GetInt("daily_bonus_day"));
    }

    [Fact]
    public void Claiming_pays_once_shows_the_prize_over_the_map_and_then_closes_the_bonus()
    {
        var game = OnTheMap("12/22/2026 00:00:00", 1);
        var coinsBefore = game.PlayerData.Coins;
        var popup = game.WaitForPopup<DailyBonusPopup>();

        game.Tap(popup.claimButton.node);
        // Presses again by calling the handler directly; the coins checked below must rise by 20
        // once, not twice.
        popup.OnButtonPressed();
        var prize = game.WaitForPopup<SpinWheelPrizePopup>();

        Assert.Equal(coinsBefore + 20, game.PlayerData.Coins);
        Assert.Equal("Prize/Coins2", prize.image.PictureName);
        Assert.Equal("Your reward", prize.title.Text);
        Assert.Equal("×20", prize.text.Text);
        Assert.Contains(game.Analytics.Events, e => e.Contains("DailyBonus", StringComparison.Ordinal));

        game.Tap(prize.okButton.node);
        // Gives the prize and the bonus beneath it time to close, after which the coins are
        // checked again for a late second payment.
        game.Step(1.5);
        Assert.Null(game.TopPopup);
        Assert.Equal(coinsBefore + 20, game.PlayerData.Coins);
    }

    [Fact]
    public void Closing_unclaimed_forfeits_the_day_and_the_next_day_offers_the_following_one()
    {
        var game = OnTheMap(null);
        var coinsBefore = game.PlayerData.Coins;
        game.Tap(game.WaitForPopup<DailyBonusPopup>().closeButton.node);
        game.Step(1);
        Assert.Equal(coinsBefore, game.PlayerData.Coins);

        // Almost 38 hours after the first visit but still the next date, so the streak goes on.
        game.Clock.Now = new DateTime(2026, 12, 24, 23, 59, 0);
        ShowTheMapAgain(game);
        var next = game.WaitForPopup<DailyBonusPopup>();
        // The ticks cover the forfeited first day and the second, now on offer: closing unclaimed
        // does not hold the cycle back.
        Assert.Equal(2, next.items.Count(item => item.tickImage.Visible));
        Assert.Equal(2, game.Store.GetInt("daily_bonus_day"));
    }

    [Fact]
    public void A_level_tapped_during_the_wait_is_played_without_the_bonus_popup_over_it()
    {
        var game = OnTheMap(null, nextLevel: 2);
        // Tapped before any game time is stepped here, so the half-second wait for the bonus is
        // still running.
        game.Tap(game.Main.levelScene.levelList.buttons[1].buttonImage);
        FlowFixtures.RunUntilPlaying(game);
        game.Step(1);

        Assert.Equal(StateNames.Gameplay, game.Main.states.CurrentState);
        Assert.Null(game.Main.levelScene.FindPopup<DailyBonusPopup>());
        // Nothing was recorded, as the popup was never shown, so this day's bonus is not used up.
        Assert.False(game.Store.HasKey(StoreKeys.DateLastPlayed));
    }

    [Fact]
    public void A_bonus_due_while_the_quit_prompt_is_up_waits_until_the_player_has_answered_it()
    {
        var game = OnTheMap(null);
        Assert.True(game.Flow.Back());
        game.WaitForPopup<QuitGamePopup>();
        // Far longer than the usual half second, so only the open prompt can be holding the bonus
        // back.
        game.Step(2);
        Assert.IsType<QuitGamePopup>(game.TopPopup);
        Assert.Single(game.Main.levelScene.currentPopups);

        // Back on the prompt closes it without quitting, and the first day's bonus then appears.
        game.Flow.Back();
        Assert.Equal(1, game.WaitForPopup<DailyBonusPopup>().items.Count(item => item.tickImage.Visible));
        Assert.False(game.Flow.QuitRequested);
    }

    /// <summary>
    /// Starts the map's update as a flow on the game's scheduler and does not wait for it; the
    /// caller moves it on by stepping the game.
    /// </summary>
    private static void ShowTheMapAgain(HeadlessGame game) => _ = game.Runtime.Scheduler.RunFlow(game.Main.levelScene.UpdateState);
}
