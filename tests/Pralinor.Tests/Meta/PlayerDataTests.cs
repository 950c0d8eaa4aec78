/*
 * Pins the exact keys and value forms that PlayerData leaves in its key-value store, and what its
 * getters make of absent, odd or damaged values. Two tables keyed by a case description drive the
 * theories; a theory receives only the description and fetches the delegate and the expected
 * result itself. Each test builds its own MemoryKeyValueStore, puts a PlayerData over it, and then
 * compares either the raw store contents or the value read. Saved games depend on these texts, so
 * a changed expectation here means that existing saves are read differently.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta;

public class PlayerDataTests
{
    /// <summary>
    /// The time of day matters: the write cases show it cut to 00:00:00 for stored days, while the
    /// rewarded ticks case must give it back whole.
    /// </summary>
    private static readonly DateTime Afternoon = new(2024, 3, 15, 17, 45, 3);
    private static readonly DateTime Now = new(2026, 12, 23, 8, 0, 0);

    /// <summary>
    /// Stored is the complete content of the store after the write: entries sorted by key, joined
    /// with a comma and a space, strings in quotes and integers bare. A case therefore also fails
    /// when an extra key is written or one is left behind. In the broken streak case the last
    /// played day and the bonus day are written first and must be gone afterwards, so only
    /// num_spins=1 remains.
    /// </summary>
    private static readonly Dictionary<string, (Action<PlayerData> Write, string Stored)> Writes = new()
    {
        ["stars of level 7"] = (p => p.SetLevelStars(7, 3), "level_stars_7=3"),
        ["score of level 70"] = (p => p.SetLevelScore(70, 12500), "level_score_70=12500"),
        ["switch boosters"] = (p => p.SetBoosters(BoosterType.Switch, 4), "num_boosters_2=4"),
        ["colour bomb boosters"] = (p => p.SetBoosters(BoosterType.ColorBomb, 1), "num_boosters_3=1"),
        ["sound off, music on"] = (p => { p.SoundEnabled = false; p.MusicEnabled = true; }, "music_enabled=1, sound_enabled=0"),
        ["consent"] = (p => p.AgreeWithPrivacyPolicy(), "AgreeWithPrivacyPolicy=1"),
        ["daily bonus day kept as midnight"] = (p => p.DateLastPlayed = Afternoon, "date_last_played=\"03/15/2024 00:00:00\""),
        ["spin day kept as midnight"] = (p => p.DateLastSpin = Afternoon, "date_last_spin=\"03/15/2024 00:00:00\""),
        ["broken streak forgets its two keys only"] = (
            p => { p.DateLastPlayed = Afternoon; p.DailyBonusDay = 3; p.NumSpins = 1; p.BreakDailyBonusStreak(); },
            "num_spins=1"),
        ["rewarded count as decimal text"] = (p => p.RewardedAdsCount = 2, "RewardedAdsCountKey=\"2\""),
        ["rewarded day reset"] = (
            p => p.ResetRewardedAds(Now),
            $"RewardedAdsCountKey=\"0\", RewardedAdsTimeKey=\"{Now.Ticks}\""),
        ["rate prompt mark"] = (p => p.MarkRateDialogOffered(6), "Rate_Dialog_6=1"),
        ["app rated"] = (p => p.MarkAppRated(), "App_Already_Rated=1"),
        ["tutorial done"] = (p => p.CompleteTutorial("Level1Tutorial"), "Tutorial_Level1Tutorial=\"completed\""),
        ["rewarded tutorials shown"] = (
            p => { p.MarkRewardedAdTutorialHasNotBoosterShown(); p.MarkRewardedAdTutorialOnStartAfterShown(); },
            "RewardedAdTutorial_has_not_booster=1, RewardedAdTutorial_on_start_after=1"),
        ["ad and analytics counters"] = (
            p => { p.InterstitialSkipedLevels = 2; p.ReplayAdLevel = 5; p.LevelAttempts = 3; p.NextLevel = 6; },
            "interstitial_skiped_levels=2, level_attempts=3, next_level=6, ReplayAdLevel=5"),
    };

    /// <summary>
    /// A null Stored means that the key is absent from the store. Expected is compared as a boxed
    /// value, so its type must match what the getter returns. The text "-5" does parse as a number,
    /// but DateTime has no negative ticks, so that case falls back to Now just like the unparsable
    /// one.
    /// </summary>
    private static readonly Dictionary<string, (string Key, StoreValue? Stored, Func<PlayerData, object?> Read, object? Expected)> Reads = new()
    {
        ["fresh next level reads 0"] = ("next_level", null, p => p.NextLevel, 0),
        ["next level 0 unlocks level 1"] = ("next_level", null, p => p.UnlockedLevel, 1),
        ["next level 9 unlocks level 9"] = ("next_level", StoreValue.Of(9), p => p.UnlockedLevel, 9),
        ["only 1 turns sound on"] = ("sound_enabled", StoreValue.Of(2), p => p.SoundEnabled, false),
        ["fresh music is off until first start"] = ("music_enabled", null, p => p.MusicEnabled, false),
        ["no consent on a fresh store"] = ("AgreeWithPrivacyPolicy", null, p => p.AgreedWithPrivacyPolicy, false),
        ["any consent value counts"] = ("AgreeWithPrivacyPolicy", StoreValue.Of(0), p => p.AgreedWithPrivacyPolicy, true),
        ["no daily bonus day yet"] = ("date_last_played", null, p => p.DateLastPlayed, null),
        ["stored day reads back"] = ("date_last_spin", StoreValue.Of("03/15/2024 00:00:00"), p => p.DateLastSpin, new DateTime(2024, 3, 15)),
        ["bonus day is not range-checked"] = ("daily_bonus_day", StoreValue.Of(11), p => p.DailyBonusDay, 11),
        ["negative boosters come back unchanged"] = ("num_boosters_1", StoreValue.Of(-2), p => p.GetBoosters(BoosterType.Bomb), -2),
        ["absent rewarded count is 0"] = ("RewardedAdsCountKey", null, p => p.RewardedAdsCount, 0),
        ["unparsable rewarded count is 0"] = ("RewardedAdsCountKey", StoreValue.Of("two"), p => p.RewardedAdsCount, 0),
        ["absent rewarded time is now"] = ("RewardedAdsTimeKey", null, p => p.GetRewardedAdsTime(Now), Now),
        ["unparsable rewarded time is now"] = ("RewardedAdsTimeKey", StoreValue.Of("yesterday"), p => p.GetRewardedAdsTime(Now), Now),
        ["out-of-range rewarded ticks are now"] = ("RewardedAdsTimeKey", StoreValue.Of("-5"), p => p.GetRewardedAdsTime(Now), Now),
        ["stored rewarded ticks read back"] = ("RewardedAdsTimeKey", StoreValue.Of($"{Afternoon.Ticks}"), p => p.GetRewardedAdsTime(Now), Afternoon),
        ["rate prompt mark is per next level"] = ("Rate_Dialog_7", StoreValue.Of(1), p => $"{p.WasRateDialogOffered(7)} {p.WasRateDialogOffered(6)}", "True False"),
        ["second avatar for any non-zero value"] = ("avatar_selected", StoreValue.Of(5), p => p.AvatarSelected, 5),
        ["tutorial done by its key"] = ("Tutorial_Bomb", StoreValue.Of("completed"), p => $"{p.IsTutorialCompleted("Bomb")} {p.IsTutorialCompleted("Ice")}", "True False"),
    };

    /// <summary>
    /// Only the names travel through the test runner; the delegates stay in the table, where the
    /// theory looks them up.
    /// </summary>
    public static TheoryData<string> WriteCases() => new(Writes.Keys);

    public static TheoryData<string> ReadCases() => new(Reads.Keys);

    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Writes_land_in_the_game_key_texts_and_forms(string caseName)
    {
        var store = new MemoryKeyValueStore();
        Writes[caseName].Write(new PlayerData(store));

        // Sorting without regard to case puts ReplayAdLevel after next_level, as the table
        // expects; an ordinal sort would put the capital R first.
        var stored = store.Values.OrderBy(entry => entry.Key, StringComparer.OrdinalIgnoreCase).Select(entry => $"{entry.Key}={entry.Value}");
        Assert.Equal(Writes[caseName].Stored, string.Join(", ", stored));
    }

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void Reads_give_the_game_defaults_and_raw_values(string caseName)
    {
        var (key, stored, read, expected) = Reads[caseName];
        // The pattern unwraps the nullable value, so a case without a stored value starts from an
        // empty store.
        var store = new MemoryKeyValueStore(stored is { } value ? [new(key, value)] : []);

        Assert.Equal(expected, read(new PlayerData(store)));
    }

    [Fact]
    public void A_stored_day_that_is_not_a_date_reads_as_no_day_and_is_reported_by_its_key()
    {
        // Two kinds of damage: a string that is no date, and an integer where a string belongs.
        var store = new MemoryKeyValueStore([new("date_last_played", StoreValue.Of("someday")), new("date_last_spin", StoreValue.Of(3))]);
        var reported = new List<string>();
        // The handler is attached before the first read, because a report raised earlier would not
        // reach the list.
        store.DamagedValueRead += reported.Add;
        var playerData = new PlayerData(store);

        // DateLastPlayed is read twice, yet the list below holds one line for its key: three reads
        // give two reports, so repeated reads of a damaged value do not repeat the message.
        Assert.Equal((null, null, null), (playerData.DateLastPlayed, playerData.DateLastPlayed, playerData.DateLastSpin));
        Assert.Equal(
            ["Saved value \"date_last_played\" holds \"someday\", which is not a date; it counts as not saved until it is saved again.",
             "Saved value \"date_last_spin\" holds an integer (3), not a string; it counts as not saved until it is saved again."],
            reported);
    }

    /// <summary>
    /// The returning player lacks only music_enabled, so that is the one key added, while 35 coins
    /// and 2 lives stay. The stored sound_enabled=0 stays as well: a key counts as present whatever
    /// its value, and a player who turned the sound off keeps it off.
    /// </summary>
    [Theory]
    [InlineData(false, "music_enabled=1, num_coins=200, num_lives=5, sound_enabled=1")]
    [InlineData(true, "music_enabled=1, num_coins=35, num_lives=2, sound_enabled=0")]
    public void First_start_defaults_fill_only_absent_keys_in_one_batch(bool returningPlayer, string expected)
    {
        var store = new MemoryKeyValueStore(returningPlayer
            ? [new("num_coins", StoreValue.Of(35)), new("num_lives", StoreValue.Of(2)), new("sound_enabled", StoreValue.Of(0))]
            : []);

        new PlayerData(store).WriteFirstStartDefaults(maxLives: 5, initialCoins: 200);

        var stored = store.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}={entry.Value}");
        Assert.Equal(expected, string.Join(", ", stored));
        // Every write carries a batch number, and reducing them to the distinct ones must leave
        // exactly one. Saving the defaults one by one would give several numbers for the new
        // player.
        Assert.Single(store.Accesses.Where(access => access.Kind == StoreAccessKind.Set).Select(access => access.Batch).Distinct());
    }
}
