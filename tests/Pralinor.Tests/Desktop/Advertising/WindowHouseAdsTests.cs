/*
 * Checks how house advertisement cards behave in the window: clicks, countdown, closing and
 * silence. Two times are moved by hand: the scheduler drives the service's countdown, while
 * Advance hands the window its frame time, and a test may let them drift apart on purpose. The
 * constructor takes the service through loading, and Show then puts a card up and lets the window
 * notice it before a test moves time on.
 */
using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform.Advertising;
using Pralinor.Desktop.Rendering;

namespace Pralinor.Tests.Desktop.Advertising;

public sealed class WindowHouseAdsTests : IDisposable
{
    private static readonly Vector2 Canvas = new(1280, 720);
    /// <summary>
    /// Off the centre by 30 each way yet still on the button, so the clicks test its area and not
    /// just its middle.
    /// </summary>
    private static readonly Vector2 OnClose = HouseAdCardLayout.CloseCentre(Canvas) + new Vector2(30, -30);
    private static readonly Vector2 OffClose = HouseAdCardLayout.CloseCentre(Canvas) + new Vector2(-80, 0);

    /// <summary>
    /// xUnit builds a new instance for each case, so no card or elapsed time carries over from one
    /// case to the next.
    /// </summary>
    private readonly GameScheduler scheduler = new();
    private readonly WindowHouseAds ads;

    public WindowHouseAdsTests()
    {
        var events = new AdvertisingEventThread(_ => { });
        // The expected values in the tests below rest on these lengths: 5 s for an interstitial
        // and 10 s for a rewarded video.
        ads = new WindowHouseAds(new HouseAdvertising(scheduler, events.Post, new HouseAdTimings(LoadSeconds: 1, InterstitialSeconds: 5, RewardedVideoSeconds: 10)), events);
        ads.Service.Init("house-key", AdUnits.RewardedVideo | AdUnits.Interstitial);
        ads.Service.PreloadInterstitial();
        // Lets the configured one second of loading pass before a test shows a card.
        scheduler.AdvanceTime(1);
    }

    /// <summary>
    /// A rewarded video may close at any of the times shown, even at 0 s, whereas an interstitial
    /// refuses at 4 s and allows it at 5 s.
    /// </summary>
    public static TheoryData<HouseAdKind, double, bool, bool, bool> Clicks => new()
    {
        // kind, seconds shown, pressed on the button, released on it, closed
        { HouseAdKind.RewardedVideo, 0, true, true, true },
        { HouseAdKind.RewardedVideo, 3, true, false, false },
        { HouseAdKind.RewardedVideo, 3, false, true, false },
        { HouseAdKind.RewardedVideo, 12, true, true, true },
        { HouseAdKind.Interstitial, 4, true, true, false },
        { HouseAdKind.Interstitial, 5, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_closes_the_card_only_pressed_and_released_on_its_button_and_only_when_the_card_may_close(
        HouseAdKind kind, double shown, bool pressedOn, bool releasedOn, bool closed)
    {
        Show(kind);
        scheduler.AdvanceTime(shown);
        ads.Advance((float)shown);
        var scaler = CanvasScaler.Letterbox(1280, 720, new System.Numerics.Vector2(1280, 720));
        var mayClose = ads.Service.Current!.CanClose;
        Assert.Equal(mayClose, ads.CloseNode(scaler) is not null);

        // A click on the button is the run's close command, which closes the card as far as the service allows.
        Assert.False(ads.FeedMouse(Canvas, pressedOn ? OnClose : OffClose, pressed: true, released: false));
        // The release reports the click but does not close the card itself; the caller has to pass
        // it on to the service.
        if (ads.FeedMouse(Canvas, releasedOn ? OnClose : OffClose, pressed: false, released: true))
        {
            ads.Service.Close();
        }

        Assert.Equal(closed, !ads.IsShown);
        // While the card stays, the report carries its whole seconds left: an interstitial after 4
        // s gives " ad=Interstitial:1".
        Assert.Equal(closed ? "" : $" ad={kind}:{ads.Service.Current!.SecondsLeft}", ads.Report);
    }

    /// <summary>
    /// The drawn time follows the frames but is held within the clock's current second. With the
    /// clock at 3.4 s, 6.6 s are left, so frames at 2.5 s would draw 7.5 and are held at 7. With
    /// the clock at 2.5 s, frames at 3.4 s would draw 6.6 and are raised to 7, while frames at 2.2
    /// s draw 7.8 unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 10f)]
    [InlineData(3.4, 3.4, 6.6f)]
    [InlineData(3.4, 2.5, 7f)]
    [InlineData(2.5, 3.4, 7f)]
    [InlineData(2.5, 2.2, 7.8f)]
    [InlineData(11.0, 11.0, 0f)]
    public void The_drawn_countdown_runs_smoothly_but_never_leaves_the_cards_whole_second(double clockSeconds, double frameSeconds, float drawnLeft)
    {
        Show(HouseAdKind.RewardedVideo);
        scheduler.AdvanceTime(clockSeconds);
        ads.Advance((float)frameSeconds);

        // The 10 is the rewarded video's full length, so 6.6 s left means a progress of 0.34.
        var moment = new HouseAdCardMoment(ads.Service.Current!, 10, (float)frameSeconds, null);
        Assert.Equal(drawnLeft, moment.SecondsLeft, 3);
        Assert.Equal(1f - (drawnLeft / 10f), moment.Progress, 3);
    }

    [Fact]
    public void The_script_closes_an_interstitial_only_once_its_countdown_has_run_out()
    {
        Show(HouseAdKind.Interstitial);
        scheduler.AdvanceTime(4.9);
        Assert.False(ads.Service.Close());
        scheduler.AdvanceTime(0.1);
        Assert.True(ads.Service.Close());
        // The first successful close has already taken the card down, so there is nothing left to
        // close.
        Assert.False(ads.Service.Close());
    }

    [Theory]
    [InlineData(HouseAdKind.Interstitial, 5.0)]
    [InlineData(HouseAdKind.RewardedVideo, 0.0)]
    [InlineData(HouseAdKind.RewardedVideo, 12.0)]
    public void A_shown_card_mutes_the_music_and_starts_no_effect_until_it_closes(HouseAdKind kind, double shown)
    {
        var playerData = new PlayerData(new MemoryKeyValueStore());
        playerData.WriteFirstStartDefaults(maxLives: 5, initialCoins: 0);
        var speakers = new RecordingSoundOutput();
        var music = new RecordingMusicOutput();
        var sound = new SoundManager(playerData, speakers, scheduler, [new AudioClip("Button", 0.2)], new BackgroundMusic(music, playerData));
        var events = new AdvertisingEventThread(_ => { });
        // Shares the service with the fixture's window but has its own silencing callback, so it
        // needs its own Advance calls to notice a card that Show puts up.
        using var quietAds = new WindowHouseAds(ads.Service, events, sound.SetSilenced);
        quietAds.Advance(0f);

        Show(kind);
        quietAds.Advance(0f);
        scheduler.AdvanceTime(shown);
        quietAds.Advance((float)shown);
        sound.PlaySound("Button");
        Assert.Equal((true, true), (music.Muted, sound.IsSilenced));
        Assert.Empty(speakers.Requests);

        Assert.True(quietAds.Service.Close());
        // Closing goes through the service alone; the window lifts the silence on its next
        // Advance.
        quietAds.Advance(0.016f);
        sound.PlaySound("Button");

        Assert.Equal((false, false), (music.Muted, sound.IsSilenced));
        // Two plays were asked for but one is recorded: the effect requested under the card is
        // dropped, not kept for later.
        Assert.Equal(["Start Button"], speakers.Requests);
        // Silencing leaves the player's own music and sound settings switched on.
        Assert.True(playerData.MusicEnabled && playerData.SoundEnabled);
    }

    public void Dispose() => ads.Dispose();

    private void Show(HouseAdKind kind)
    {
        if (kind == HouseAdKind.Interstitial)
        {
            ads.Service.ShowInterstitial();
        }
        else
        {
            ads.Service.ShowRewardedVideo("LevelMapRewardedVideo");
        }

        // A zero-length frame lets the window pick up the card without using any of its countdown.
        ads.Advance(0f);
        Assert.True(ads.IsShown);
    }
}
