/*
 * Pins down the exact events that TesselAnalytics sends, as text with service, name and
 * parameters. A table of named cases covers the single operations, each on its own fixture.
 * Separate tests cover what spans several calls: the attempt counter, the level timer, and a
 * service that throws. The manual clock moves only when a test advances it, so the expected times
 * are exact.
 */
using Pralinor.Core.Analytics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Analytics;

public class TesselAnalyticsTests
{
    /// <summary>
    /// Each case pairs the calls to make with the full list of events they must leave, in order
    /// across both services. The text before the event name tells the service. An empty list means
    /// that nothing may be sent. The level is set first where it matters, because the events take
    /// their level from the manager's last selected level.
    /// </summary>
    private static readonly Dictionary<string, (Action<AnalyticsFixture> Act, string[] Expected)> Operations = new()
    {
        ["game start"] = (f => f.Analytics.SendStart(), ["game_events game_start()"]),
        ["level start"] = (
            f => { f.Level = 7; f.Analytics.LevelStart(); },
            ["game_events level_start(level_index=7)", "app_analytics level_start(level_name=\"7\")"]),
        ["level passed at the first try"] = (
            f =>
            {
                // The order follows a real attempt: choose the level, start the timer, let time
                // pass, count the attempt, then report the end.
                f.Level = 4;
                f.Analytics.LevelStart();
                // The reported time drops the fraction: 83.9 seconds become time=83, where
                // rounding would give 84.
                f.Clock.Advance(TimeSpan.FromSeconds(83.9));
                f.Analytics.IncLevelAttempts();
                // Forgets the events of the level start, so the expected list holds only those of
                // the win.
                f.Sent.Clear();
                // Moves and stars come first, as moves=5 and stars=2 show. Switch is left at its
                // default and must still be reported as 0.
                f.Analytics.LevelPassed(5, 2, AnalyticsFixture.Boosters(lollipop: 1, bomb: 2, colorBomb: 3));
            },
            [
                "game_events level_complete(level_index=4, purchased=false, attempt=1, moves=5, stars=2)",
                "game_events LevelWinTime(levelId=\"4\", time=83)",
                "app_analytics level_up(level=\"4\", purchased=\"none\", attempt=1, moves=5, stars=2, time=83, "
                    + "boosters_Bomb=2, boosters_ColorBomb=3, boosters_Lollipop=1, boosters_Switch=0)",
            ]),
        ["level failed"] = (
            f =>
            {
                f.Level = 12;
                f.Analytics.LevelStart();
                // The clock starts from the LevelStart above, so exactly these 40 seconds are
                // reported.
                f.Clock.Advance(TimeSpan.FromSeconds(40));
                f.Analytics.IncLevelAttempts();
                f.Sent.Clear();
                // A failure reports no moves or stars, but it carries the attempt, the time and
                // all four booster counts.
                f.Analytics.LevelFailed(AnalyticsFixture.Boosters(@switch: 1));
            },
            [
                "game_events level_fail(level_index=12, purchased=false, attempt=1)",
                "game_events LevelFailTime(levelId=\"12\", time=40)",
                "app_analytics level_end(level=\"12\", success=\"Fail\", purchased=\"none\", attempt=1, time=40, "
                    + "boosters_Bomb=0, boosters_ColorBomb=0, boosters_Lollipop=0, boosters_Switch=1)",
            ]),
        ["a kind missing from the booster counts is reported as 0"] = (
            f => { f.Level = 2; f.Analytics.LevelFailed(new Dictionary<BoosterType, int> { [BoosterType.Bomb] = 4 }); },
            [
                "game_events level_fail(level_index=2, purchased=false, attempt=1)",
                "game_events LevelFailTime(levelId=\"2\", time=0)",
                "app_analytics level_end(level=\"2\", success=\"Fail\", purchased=\"none\", attempt=1, time=0, "
                    + "boosters_Bomb=4, boosters_ColorBomb=0, boosters_Lollipop=0, boosters_Switch=0)",
            ]),
        ["back to the map from the win popup carries the won level + 1"] = (
            f => { f.Level = 6; f.Analytics.SendBackToMenu(TesselAnalytics.TCLevelChest); },
            ["game_events BackToMenu(levelId=\"6\", from=\"LevelChest\")"]),
        ["leaving a level"] = (
            f => { f.Level = 3; f.Analytics.SendBackToMenu(TesselAnalytics.TCDuringGameplay); },
            ["game_events BackToMenu(levelId=\"3\", from=\"DuringGameplay\")"]),
        ["balance on level 30"] = (
            f =>
            {
                // The level decides whether a balance is sent and also ends the event's name; the
                // cases below show 60 sending one, and 29 and 31 sending none.
                f.Level = 30;
                // Added to the fixture's 500 initial coins: 500 + 734 = 1234, the Coins value
                // expected below.
                f.Manager.coinsSystem.BuyCoins(734);
                f.Manager.PlayerData.SetBoosters(BoosterType.Lollipop, 1);
                f.Manager.PlayerData.SetBoosters(BoosterType.Bomb, 2);
                // The expected event has no Switch parameter, so this count of 9 must not show up
                // anywhere.
                f.Manager.PlayerData.SetBoosters(BoosterType.Switch, 9);
                f.Manager.PlayerData.SetBoosters(BoosterType.ColorBomb, 3);
                f.Analytics.SendUserBalance();
            },
            ["game_events balance_on_30(Coins=1234, Bomb=2, ColorBomb=3, Lollipop=1)"]),
        ["balance with no boosters stored"] = (f => { f.Level = 60; f.Analytics.SendUserBalance(); }, ["game_events balance_on_60(Coins=500, Bomb=0, ColorBomb=0, Lollipop=0)"]),
        ["no balance on level 29"] = (f => { f.Level = 29; f.Analytics.SendUserBalance(); }, []),
        ["no balance on level 31"] = (f => { f.Level = 31; f.Analytics.SendUserBalance(); }, []),
        ["initial coins"] = (
            f => { f.Level = 1; f.Analytics.ItemAcquired(DailyBonusType.Coins1, 500, TesselAnalytics.GameInitContext); },
            ["app_analytics earn_virtual_currency(value=500, virtual_currency_name=\"Coins1\", level_id=\"1\", location=\"GameInit\", source_type=\"Soft\")"]),
        ["a switch bought with coins is reported as coins"] = (
            f => { f.Level = 9; f.Analytics.ItemAcquired(DailyBonusType.Switch, 3, TesselAnalytics.TCBuyItem); },
            ["app_analytics earn_virtual_currency(value=3, virtual_currency_name=\"Coins\", level_id=\"9\", location=\"BuyItem\", source_type=\"Soft\")"]),
        ["a lollipop is a mallet"] = (
            f => { f.Level = 9; f.Analytics.ItemAcquired(DailyBonusType.Lollipop, 1, TesselAnalytics.TCSpinWheel); },
            ["app_analytics earn_virtual_currency(value=1, virtual_currency_name=\"Mallet\", level_id=\"9\", location=\"SpinWheel\", source_type=\"Soft\")"]),
        ["lives are reported as coins"] = (
            f => { f.Level = 9; f.Analytics.ItemAcquired(DailyBonusType.Lives, 2, TesselAnalytics.TCDailyBonus); },
            ["app_analytics earn_virtual_currency(value=2, virtual_currency_name=\"Coins\", level_id=\"9\", location=\"DailyBonus\", source_type=\"Soft\")"]),
        ["a reserved reward kind is never reported"] = (f => f.Analytics.ItemAcquired((DailyBonusType)12, 1, TesselAnalytics.TCDailyBonus), []),
        ["extra moves bought"] = (
            f => { f.Level = 3; f.Analytics.ItemSpent(SinkResourceType.ExtraMoves, 900, TesselAnalytics.TCOutOfMoves); },
            [
                "game_events item_spent(currency_type=\"soft\", transaction_context=\"OutOfMoves\", amount=900, item_id=\"ExtraMoves\", item_type=\"Currency\", level=\"3\")",
                "app_analytics spend_virtual_currency(item_name=\"ExtraMoves\", value=900, virtual_currency_name=\"Currency\", level_id=\"3\", location=\"OutOfMoves\", sink_type=\"Soft\")",
            ]),
        ["extra moves for a video"] = (
            f => { f.Level = 3; f.Analytics.ItemSpent(SinkResourceType.ExtraAdMoves, 0, TesselAnalytics.TCOutOfMoves); },
            [
                "game_events item_spent(currency_type=\"soft\", transaction_context=\"OutOfMoves\", amount=0, item_id=\"ExtraAdMoves\", item_type=\"Ad\", level=\"3\")",
                "app_analytics spend_virtual_currency(item_name=\"ExtraAdMoves\", value=0, virtual_currency_name=\"Ad\", level_id=\"3\", location=\"OutOfMoves\", sink_type=\"Soft\")",
            ]),
        ["a booster used in play"] = (
            f => { f.Level = 8; f.Analytics.ItemSpent(SinkResourceType.ColorBomb, 1, TesselAnalytics.TCDuringGameplay); },
            [
                "game_events item_spent(currency_type=\"soft\", transaction_context=\"DuringGameplay\", amount=1, item_id=\"ColorBomb\", item_type=\"Booster\", level=\"8\")",
                "app_analytics spend_virtual_currency(item_name=\"ColorBomb\", value=1, virtual_currency_name=\"Booster\", level_id=\"8\", location=\"DuringGameplay\", sink_type=\"Soft\")",
            ]),
        ["a booster bundle"] = (
            f => { f.Level = 8; f.Analytics.ItemSpent(SinkResourceType.BoosterBundle, 100, TesselAnalytics.TCBuyItem); },
            [
                "game_events item_spent(currency_type=\"soft\", transaction_context=\"BuyItem\", amount=100, item_id=\"BoosterBundle\", item_type=\"Currency\", level=\"8\")",
                "app_analytics spend_virtual_currency(item_name=\"BoosterBundle\", value=100, virtual_currency_name=\"Currency\", level_id=\"8\", location=\"BuyItem\", sink_type=\"Soft\")",
            ]),
        ["a rewarded video from the map"] = (
            f => { f.Level = 15; f.Analytics.AdComplete(true, "house", "MapChest", TesselAnalytics.TCMenuAdButton); },
            ["game_events ad_complete(rewarded=true, network=\"house\", placement_id=\"MapChest\", from_place=\"MenuAdButton\", level_id=\"15\")"]),
    };

    /// <summary>
    /// Only the names are passed as test data. They are plain strings, which xUnit can show and run
    /// as separate cases, while the delegates stay in the table.
    /// </summary>
    public static TheoryData<string> OperationCases() => new(Operations.Keys);

    /// <summary>
    /// Looks the case up by name, runs its calls on a new fixture and compares the whole list, so
    /// an extra, missing or reordered event fails as well as a wrong parameter.
    /// </summary>
    [Theory]
    [MemberData(nameof(OperationCases))]
    public void Each_operation_sends_its_events_with_their_names_and_parameters_in_order(string caseName)
    {
        var fixture = new AnalyticsFixture();

        Operations[caseName].Act(fixture);

        Assert.Equal(Operations[caseName].Expected, fixture.Events);
    }

    /// <summary>
    /// Shows that the count belongs to the series of attempts and not to a level: neither a level
    /// start nor a change of level resets it, only ResetLevelAttempts does.
    /// </summary>
    [Fact]
    public void The_attempt_counter_runs_from_one_win_popup_to_the_next_across_levels()
    {
        var fixture = new AnalyticsFixture();
        var analytics = fixture.Analytics;
        var boosters = AnalyticsFixture.Boosters();
        var attempts = new List<int>();
        // Counts the attempt before reporting it, so the event carries the number of the attempt
        // that has just ended. Nothing is reset, so the next attempt continues the count.
        void GiveUp()
        {
            analytics.IncLevelAttempts();
            analytics.LevelFailed(boosters);
            attempts.Add(analytics.GetLevelAttempts());
        }

        void Win()
        {
            analytics.IncLevelAttempts();
            analytics.LevelPassed(0, 1, boosters);
            // Must be read before the reset below; afterwards the third attempt's 3 would be lost.
            attempts.Add(analytics.GetLevelAttempts());
            analytics.ResetLevelAttempts();
        }

        // A new store already reads as attempt 1, and the first increment below also leaves it at
        // 1.
        Assert.Equal(1, analytics.GetLevelAttempts());
        fixture.Level = 2;
        GiveUp();
        GiveUp();
        // A level start between attempts must not restart the count: the win that follows is still
        // attempt 3.
        analytics.LevelStart();
        Win();
        Win();
        // The win before this reset the count, so giving up on level 5 is attempt 1, and the win
        // on level 3 is attempt 2 although the level changed.
        fixture.Level = 5;
        GiveUp();
        fixture.Level = 3;
        Win();

        Assert.Equal([1, 2, 3, 1, 1, 2], attempts);
        // Nothing was cleared in this test, so the events of all six attempts are still recorded.
        // Single also fails if an event has no attempt parameter or more than one.
        var reported = fixture.Sent.Events.Where(sent => sent.Name is "level_complete" or "level_fail")
            .Select(sent => sent.Parameters.Single(parameter => parameter.Name == "attempt").Value);
        Assert.Equal([1, 2, 3, 1, 1, 2], reported);
        // The stored value is 0 after the last reset, even though GetLevelAttempts reports 1 for a
        // count that has not begun.
        Assert.Equal(0, fixture.Store.GetInt("level_attempts"));
    }

    /// <summary>
    /// Checks that buying extra moves leaves the timer running, and that a new level start begins
    /// it again from zero.
    /// </summary>
    [Fact]
    public void The_level_timer_runs_from_the_last_level_start_through_extra_moves()
    {
        var fixture = new AnalyticsFixture();
        var analytics = fixture.Analytics;
        fixture.Level = 10;
        var times = new List<object>();
        void Win()
        {
            // Leaves only this win's events, so that Single below finds exactly one LevelWinTime.
            fixture.Sent.Clear();
            analytics.LevelPassed(1, 3, AnalyticsFixture.Boosters());
            // The time is the second parameter, after levelId.
            times.Add(fixture.Sent.Events.Single(sent => sent.Name == "LevelWinTime").Parameters[1].Value);
        }

        analytics.LevelStart();
        fixture.Clock.Advance(TimeSpan.FromSeconds(30));
        // Extra moves bought with coins continue the attempt without a new level start.
        analytics.ItemSpent(SinkResourceType.ExtraMoves, 900, TesselAnalytics.TCOutOfMoves);
        // Counted on top of the 30 seconds before the purchase: 42.6 in all, reported as 42.
        fixture.Clock.Advance(TimeSpan.FromSeconds(12.6));
        Win();
        // Without this start the second time would include the 42.6 seconds already counted.
        analytics.LevelStart();
        fixture.Clock.Advance(TimeSpan.FromSeconds(9.99));
        Win();

        // Both fractions are cut off, not rounded: 42.6 gives 42 and 9.99 gives 9.
        Assert.Equal([42, 9], times);
    }

    /// <summary>
    /// Checks that an exception from one sink neither reaches the caller nor keeps the event from
    /// the other sink.
    /// </summary>
    [Fact]
    public void A_service_that_fails_is_logged_and_the_other_still_hears_the_event()
    {
        var fixture = new AnalyticsFixture();
        var appAnalytics = new RecordingAnalyticsSink();
        // Uses its own analytics in place of the fixture's, with a separate sink per service. The
        // failing one takes the game_events place, which is sent to first at a level start, so the
        // second service is reached only if the exception is caught.
        var analytics = new TesselAnalytics(fixture.Manager, new FailingSink(), appAnalytics, new DiagnosticsLog(fixture.Log));
        fixture.Level = 4;

        analytics.LevelStart();

        Assert.Equal("app_analytics level_start(level_name=\"4\")", Assert.Single(appAnalytics.Events).ToString());
        // Exactly one error is expected, and its text must name both the event and the cause.
        var error = Assert.Single(fixture.Log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Contains("level_start", error.Text, StringComparison.Ordinal);
        Assert.Contains("service offline", error.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Start succeeds and does nothing, so the only failure comes from sending; the test looks for
    /// the exception's message in the log.
    /// </summary>
    private sealed class FailingSink : IAnalyticsSink
    {
        public void Start()
        {
        }

        public void Send(AnalyticsEvent analyticsEvent) => throw new InvalidOperationException("service offline");
    }
}
