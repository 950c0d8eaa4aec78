/*
 * Drives one SoundManager over an in-memory settings store, recording outputs and a hand-advanced
 * scheduler; xUnit builds the class anew for each test case, so no state carries over. Tests
 * change settings through the manager or straight in the store, play clips, then read the speaker
 * requests, the mute state and the stored 0 or 1. Clip time passes only when a test calls
 * AdvanceTime, so a played clip stays in PlayingSounds until then or until StopSound frees it.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Meta.Settings;

public class SoundManagerTests
{
    private readonly MemoryKeyValueStore store = new();
    private readonly RecordingSoundOutput speakers = new();
    private readonly RecordingMusicOutput musicSpeakers = new();
    private readonly GameScheduler scheduler = new();
    private readonly SoundManager manager;

    public SoundManagerTests()
    {
        var playerData = new PlayerData(store);
        // These defaults leave sound switched on, which the tests that play a clip without
        // touching the setting rely on.
        playerData.WriteFirstStartDefaults(maxLives: 5, initialCoins: 0);
        // The clip lengths matter to the timer tests: a player is held for the length plus 0.1 s,
        // so CoinsPopButton is released 1.1 s and StarProgressBar 2.1 s after it starts.
        manager = new SoundManager(
            playerData,
            speakers,
            scheduler,
            [new AudioClip("Button", 0.2), new AudioClip("CoinsPopButton", 1.0), new AudioClip("StarProgressBar", 2.0)],
            new BackgroundMusic(musicSpeakers, playerData));
    }

    /// <summary>
    /// The two places take different routes in Switch: the pause popup toggles, the other sets the
    /// value outright. The mixed pairs show that both work on one stored setting; the last pair
    /// toggles twice and must end where it began.
    /// </summary>
    public static TheoryData<string, string> SwitchPlaces => new()
    {
        { "pause popup", "map popup" },
        { "map popup", "pause popup" },
        { "pause popup", "pause popup" },
    };

    [Theory]
    [MemberData(nameof(SwitchPlaces))]
    public void Sound_switched_off_in_one_popup_and_on_in_another_plays_again_and_stores_1(string offIn, string onIn)
    {
        // Scenes play through the interface, whose PlaySound takes no loop argument, so both ways
        // in must obey the same setting.
        ISoundPlayer scenesSound = manager;
        Switch(offIn, on: false);
        manager.PlaySound("Button", loop: false);
        scenesSound.PlaySound("CoinsPopButton");
        Assert.Empty(speakers.Requests);
        Assert.Equal(0, store.GetInt("sound_enabled"));

        Switch(onIn, on: true);
        manager.PlaySound("Button", loop: false);
        scenesSound.PlaySound("CoinsPopButton");

        Assert.Equal(["Start Button", "Start CoinsPopButton"], speakers.Requests);
        Assert.Equal(1, store.GetInt("sound_enabled"));
    }

    [Fact]
    public void Switching_sound_off_lets_a_playing_effect_finish()
    {
        manager.PlaySound("CoinsPopButton", loop: false);
        manager.SetSoundEnabled(false);

        // The setting gates new plays only: no Stop request follows, and the player stays held
        // because its 1.1 s have not run.
        Assert.Equal(["Start CoinsPopButton"], speakers.Requests);
        Assert.Single(manager.PlayingSounds);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    // A value no switch writes would otherwise toggle between itself and 1 minus it, never reaching "on".
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void Toggling_sound_turns_anything_but_1_on(int stored, int expected)
    {
        // Written to the store after the manager was built, so the toggle has to go by the stored
        // value at the time of the call.
        store.SetInt("sound_enabled", stored);

        manager.ToggleSound();

        Assert.Equal(expected, store.GetInt("sound_enabled"));
    }

    [Fact]
    public void Names_nobody_registered_play_nothing()
    {
        // This is a new clip object with the registered name, so removal cannot depend on getting
        // the same instance back.
        manager.RemoveSounds([new AudioClip("Button", 0.2)]);

        manager.PlaySound("Button", loop: false);
        manager.PlaySound("Sugarloom", loop: false);
        // The cast picks the AudioClip overload; a bare null would fit the string overload as well
        // and not compile.
        manager.PlaySound((AudioClip?)null, loop: false);
        manager.StopSound("Sugarloom");

        Assert.Empty(speakers.Requests);
        Assert.Empty(manager.PlayingSounds);
    }

    [Fact]
    public void Music_switched_off_is_muted_but_keeps_running()
    {
        store.SetInt("music_enabled", 0);
        manager.bgMusic!.Start();
        Assert.True(musicSpeakers.Muted);

        manager.ToggleMusic();
        Assert.False(musicSpeakers.Muted);
        Assert.Equal(1, store.GetInt("music_enabled"));

        manager.SetMusicEnabled(false);
        Assert.True(musicSpeakers.Muted);
        Assert.Equal(0, store.GetInt("music_enabled"));
        // One play across start, unmute and mute shows that the switch touches only the mute
        // state; restarting the music would raise this count.
        Assert.Equal(1, musicSpeakers.Plays);
    }

    [Theory]
    [InlineData(false, 0.2)]
    [InlineData(true, 0.2)]
    [InlineData(false, 2.0)]
    public void A_player_is_held_for_the_clip_and_a_tenth_of_a_second_looping_or_not(bool loop, double length)
    {
        var clip = new AudioClip("Clip", length);

        manager.PlaySound(clip, loop);
        // For the 0.2 s clip the release is due at 0.3 s: the player is still held at 0.28 s and
        // free at 0.32 s. Frames of 0.01 s stay below the 0.02 s margin on either side, so frame
        // rounding cannot blur the result.
        scheduler.AdvanceTime(length + 0.08, frameSeconds: 0.01);
        Assert.Single(manager.PlayingSounds);
        scheduler.AdvanceTime(0.04, frameSeconds: 0.01);

        Assert.Empty(manager.PlayingSounds);
        // Only a loop needs silencing: a one-shot clip has ended on its own.
        Assert.Equal(loop ? ["StartLooped Clip", "Stop Clip"] : ["Start Clip"], speakers.Requests);
    }

    [Fact]
    public void Stopping_a_sound_frees_its_players_and_their_old_timers_never_cut_the_next_play()
    {
        manager.PlaySound("CoinsPopButton", loop: true);
        manager.PlaySound("CoinsPopButton", loop: false);
        manager.PlaySound("Button", loop: false);
        scheduler.AdvanceTime(0.05);

        // Two players hold this clip, one of them looping. Both must be freed, yet the speakers
        // get a single Stop for the name, and Button is left alone.
        manager.StopSound("CoinsPopButton");
        Assert.Equal("Button", Assert.Single(manager.PlayingSounds).Clip!.name);

        // The freed player is reused; the stopped play's release, due at 1.1 s, must not end this one.
        manager.PlaySound("StarProgressBar", loop: false);
        // The clock now stands at 1.55 s, past the stopped clip's release time and past Button's
        // at 0.3 s, while StarProgressBar, started at 0.05 s, is held until 2.15 s.
        scheduler.AdvanceTime(1.5);

        Assert.Equal("StarProgressBar", Assert.Single(manager.PlayingSounds).Clip!.name);
        Assert.Equal(["StartLooped CoinsPopButton", "Start CoinsPopButton", "Start Button", "Stop CoinsPopButton", "Start StarProgressBar"], speakers.Requests);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void An_advertisement_silences_the_game_and_gives_back_exactly_the_stored_settings(bool music, bool toggledDuringAd)
    {
        manager.SetMusicEnabled(music);
        manager.SetSilenced(true);
        manager.PlaySound("Button", loop: false);
        Assert.True(musicSpeakers.Muted);
        Assert.Empty(speakers.Requests);

        if (toggledDuringAd)
        {
            // A setting changed under the card is stored, but the game stays quiet until the card goes.
            manager.ToggleMusic();
            Assert.True(musicSpeakers.Muted);
        }

        manager.SetSilenced(false);
        manager.PlaySound("Button", loop: false);

        // One toggle flips the setting, so the stored value is the exclusive or of the two inputs:
        // true with a toggle gives false, stored as 0 and still muted after the card goes.
        var stored = music != toggledDuringAd;
        Assert.Equal(!stored, musicSpeakers.Muted);
        Assert.Equal(stored ? 1 : 0, store.GetInt("music_enabled"));
        Assert.Equal(1, store.GetInt("sound_enabled"));
        // The play asked for during the silence is dropped, not queued; only the later one
        // arrives.
        Assert.Equal(["Start Button"], speakers.Requests);
    }

    /// <summary>
    /// The pause popup ignores the requested value and just flips the setting, so a caller must ask
    /// for the opposite of what is stored.
    /// </summary>
    private void Switch(string place, bool on)
    {
        if (place == "pause popup")
        {
            manager.ToggleSound();
        }
        else
        {
            manager.SetSoundEnabled(on);
        }
    }
}
