/*
 * Drives the settings popup through the headless game, by taps and drags on its nodes, and reads
 * the results from the store, the pictures and the recorded outputs. SettingsOnTheMap builds on
 * OnTheMap, which seeds a store, launches the game and waits for the map; whatever the popup reads
 * on opening has to be set before its button is tapped. Configuration supplies the two link
 * addresses, and a test changes it before handing it over. One test takes the longer way, from a
 * level's pause popup back to the map, to show that both popups work on the same stored setting.
 */
using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class SettingsPopupTests
{
    public const string HelpPage = "https://example.org/help";
    public const string StorePage = "https://example.org/store";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_button_flips_its_setting_shows_it_and_saves_it_at_once(bool sound)
    {
        // The rows differ only in which setting they drive, so key, pictures and slider are all
        // picked by the same flag; mixing them would test one setting against the other's state.
        var (game, popup) = SettingsOnTheMap();
        var button = sound ? popup.soundButtonImage : popup.musicButtonImage;
        var key = sound ? StoreKeys.SoundEnabled : StoreKeys.MusicEnabled;
        var (on, off) = sound ? (popup.soundOnImage, popup.soundOffImage) : (popup.musicOnImage, popup.musicOffImage);
        var slider = sound ? popup.soundSlider : popup.musicSlider;
        Assert.Equal(on, button.node.PictureName);

        game.Tap(button.node);
        Assert.Equal(0, game.Store.GetInt(key));
        Assert.Equal(off, button.node.PictureName);
        Assert.Equal(0f, slider.Value);
        // Only the music setting mutes the music output: with sound true the effects go off and
        // Muted stays false, with sound false it becomes true.
        Assert.Equal(!sound, game.MusicOutput.Muted);

        // The second tap waits out BlockInputSeconds, the time during which the button just tapped
        // takes no other tap; without the step the setting would stay off.
        game.Step(AnimatedButton.BlockInputSeconds);
        game.Tap(button.node);
        Assert.Equal(1, game.Store.GetInt(key));
        Assert.Equal(on, button.node.PictureName);
        Assert.Equal(1f, slider.Value);
        Assert.False(game.MusicOutput.Muted);
    }

    /// <summary>
    /// The along values are fractions of the track's width, 0 at the left end and 1 at the right.
    /// The pairs 0.45 and 0.55 sit on either side of the rounding point, and -0.3 lies beyond the
    /// left end, where only a drag is tried and the value stops at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 0, false)]
    [InlineData(true, 0.45f, 0, false)]
    [InlineData(true, 0.55f, 1, false)]
    [InlineData(false, 0.05f, 0, false)]
    [InlineData(false, 0.95f, 1, false)]
    [InlineData(true, 0.2f, 0, true)]
    [InlineData(false, -0.3f, 0, true)]
    [InlineData(false, 0.6f, 1, true)]
    public void A_tap_along_a_slider_or_its_knob_dragged_there_saves_its_value_to_the_nearest_whole_number(
        bool sound, float along, int stored, bool dragKnob)
    {
        var (game, popup) = SettingsOnTheMap();
        var slider = sound ? popup.soundSlider : popup.musicSlider;
        var button = sound ? popup.soundButtonImage : popup.musicButtonImage;
        var track = slider.track;
        // The track's position is its centre, hence the shift by a half: along 0.55 lands 0.05 of
        // the width to the right of the centre, along 0.05 lands 0.45 to the left.
        var point = new Vector2(track.WorldPosition.X + ((along - 0.5f) * track.Size.X), track.WorldPosition.Y);
        if (dragKnob)
        {
            game.Drag(new Vector2(slider.knob.WorldPosition.X, slider.knob.WorldPosition.Y), point);
        }
        else
        {
            game.TapAt(point);
        }

        Assert.Equal(stored, game.Store.GetInt(sound ? StoreKeys.SoundEnabled : StoreKeys.MusicEnabled));
        // The slider itself snaps to the stored whole number, so a tap at 0.55 leaves the knob's
        // value at 1 and not at 0.55.
        Assert.Equal(stored, slider.Value);
        Assert.Equal(stored == 1, button.node.PictureName is InGameSettingsPopup.SoundOnPicture or InGameSettingsPopup.MusicOnPicture);
    }

    [Fact]
    public void Sound_switched_off_in_the_pause_popup_and_on_again_on_the_map_is_stored_as_1_and_effects_play_again()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        game.Tap(pause.soundButton.node);
        game.Tap(pause.exitButton.node);
        var exit = game.WaitForPopup<ExitGamePopup>();
        game.Tap(exit.exitButton.node);
        game.RunUntil(() => game.Main.states.CurrentState == StateNames.Levels && game.Main.loader.IsOpen, what: "the map shows");
        game.Step(1);
        // The pause popup has written the 0 by now; the map's popup opened next must show off
        // because of this stored value.
        Assert.Equal(0, game.Store.GetInt(StoreKeys.SoundEnabled));

        game.Tap(game.Main.levelScene.settingsButton.node);
        var settings = game.WaitForPopup<SettingsPopup>();
        Assert.Equal(settings.soundOffImage, settings.soundButtonImage.node.PictureName);
        game.Tap(settings.soundButtonImage.node);
        // Cleared after the tap, so that the list compared below holds only the request made by
        // the PlaySound call that follows.
        game.SoundOutput.Clear();
        game.Services.sound.PlaySound(SoundNames.Button);

        Assert.Equal(1, game.Store.GetInt(StoreKeys.SoundEnabled));
        Assert.Equal(["Start " + SoundNames.Button], game.SoundOutput.Requests);
    }

    /// <summary>
    /// Only exactly 1 counts as on. A stored 5 or -1 shows off, and its tap writes 1; a stored 1
    /// shows on, and its tap writes 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, 0)]
    public void A_stored_value_other_than_1_shows_off_and_flips_to_on(int storedSound, int afterTap)
    {
        var (game, popup) = SettingsOnTheMap(store => store.SetInt(StoreKeys.SoundEnabled, storedSound));
        Assert.Equal(storedSound == 1 ? popup.soundOnImage : popup.soundOffImage, popup.soundButtonImage.node.PictureName);

        game.Tap(popup.soundButtonImage.node);

        Assert.Equal(afterTap, game.Store.GetInt(StoreKeys.SoundEnabled));
    }

    [Fact]
    public void Rate_opens_the_store_page_through_the_opener()
    {
        var (game, popup) = SettingsOnTheMap();
        game.Tap(popup.rateButton.node);

        // The opener of the headless game records addresses in a list, so the test sees the exact
        // page asked for, and the settings popup must still be on top afterwards.
        Assert.Equal([StorePage], game.Outputs.OpenedAddresses);
        Assert.IsType<SettingsPopup>(game.TopPopup);
    }

    [Theory]
    [InlineData(HelpPage)]
    [InlineData(null)]
    public void Help_opens_the_in_game_page_whatever_address_is_configured_and_closes_back_to_the_settings(string? address)
    {
        var config = Configuration();
        config.helpPageLink = address;
        var (game, popup) = SettingsOnTheMap(configuration: config);
        game.Tap(popup.helpButton.node);
        var page = game.WaitForPopup<AlertPopup>();

        // The configured address plays no part: with a link or with null, nothing goes to the
        // opener and the help appears as an AlertPopup.
        Assert.Empty(game.Outputs.OpenedAddresses);
        Assert.Equal(GameTexts.HelpTitle.English, page.titleText.Text);
        Assert.Contains("Esc", page.bodyText.Text, StringComparison.Ordinal);
        // A brace left in the text would mean that a placeholder was never filled in.
        Assert.DoesNotContain("{", page.bodyText.Text, StringComparison.Ordinal);
        game.Flow.Back();
        // A closing popup stays until its animation has run, so the settings are looked for only
        // after that time and a small margin.
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        Assert.IsType<SettingsPopup>(game.TopPopup);
    }

    [Fact]
    public void With_no_store_page_configured_the_rate_button_is_left_out()
    {
        var config = Configuration();
        config.storePageLink = "";
        var (_, popup) = SettingsOnTheMap(configuration: config);

        Assert.False(popup.rateButton.node.Visible);
        // Without its neighbour the help button moves to the middle of the row, at X 0.
        Assert.Equal(0f, popup.helpButton.node.Position.X);
    }

    [Fact]
    public void The_version_line_names_the_application_and_bundle_versions_and_close_closes()
    {
        var game = OnTheMap();
        // Set after the map shows but before the popup opens, since the version line is expected
        // to carry this value once the popup is up.
        game.Services.applicationVersion = "2.4.1";
        game.Tap(game.Main.levelScene.settingsButton.node);
        var popup = game.WaitForPopup<SettingsPopup>();

        Assert.Equal("v 2.4.1 (" + SettingsPopup.BundleVersion + ")", popup.versionNumber.Text);
        game.Tap(popup.closeButton.node);
        game.Step(Popup.CloseAnimationSeconds + 0.1);
        Assert.Null(game.TopPopup);
        Assert.True(popup.IsDestroyed);
    }

    internal static GameConfiguration Configuration()
    {
        var config = FlowFixtures.Configuration(levelsCount: 4);
        config.helpPageLink = HelpPage;
        config.storePageLink = StorePage;
        return config;
    }

    /// <summary>
    /// The store callback runs on a returning player's data before the game is built, so its values
    /// are there at launch. The wait also covers the time when Main is still null, because the
    /// pattern does not match null; one more second then passes before a test begins to tap.
    /// </summary>
    internal static HeadlessGame OnTheMap(Action<IKeyValueStore>? store = null, GameConfiguration? configuration = null)
    {
        var stored = FlowFixtures.ReturningPlayer(2);
        store?.Invoke(stored);
        var game = FlowFixtures.Game(stored, configuration: configuration ?? Configuration());
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Step(1);
        return game;
    }

    internal static (HeadlessGame Game, SettingsPopup Popup) SettingsOnTheMap(
        Action<IKeyValueStore>? store = null, GameConfiguration? configuration = null)
    {
        var game = OnTheMap(store, configuration);
        game.Tap(game.Main.levelScene.settingsButton.node);
        return (game, game.WaitForPopup<SettingsPopup>());
    }
}
