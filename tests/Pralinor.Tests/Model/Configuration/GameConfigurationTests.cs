/*
 * Checks how configuration JSON turns into settings: which defaults survive, how score and zoom
 * overrides are searched, and how a score turns into stars. Small JSON texts go through Read, and
 * the tests query the object that comes out. The last test reads the shipped file instead and
 * holds its top-level members against the public fields of GameConfiguration.
 */
using System.Reflection;
using System.Text.Json;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.Configuration;

public class GameConfigurationTests
{
    /// <summary>
    /// The override list mixes two classes, so each entry names its own in $type, with this
    /// namespace in front.
    /// </summary>
    private const string Ns = "Pralinor.Game.Common.";

    private static GameConfiguration Read(string json) => GameJsonReader.Read<GameConfiguration>(json, "game_configuration");

    [Fact]
    public void The_reward_lists_default_only_when_the_member_is_absent()
    {
        // An absent member keeps the built-in list, while a stated empty array replaces it; empty
        // must not be taken for missing.
        var absent = Read("{}");
        var empty = Read("""{ "dailyBonus": [], "spinWheelItems": [] }""");

        Assert.Equal(
            [(DailyBonusType.Coins1, 10), (DailyBonusType.Coins2, 20), (DailyBonusType.Coins3, 30), (DailyBonusType.Coins3, 40),
             (DailyBonusType.Coins4, 50), (DailyBonusType.Coins5, 100), (DailyBonusType.Coins6, 300)],
            absent.dailyBonus.Select(item => (item.type, item.amount)));
        // The wheel's default is the daily list with an eighth entry added, 500 of Coins6.
        Assert.Equal(
            absent.dailyBonus.Select(item => (item.type, item.amount)).Append((DailyBonusType.Coins6, 500)),
            absent.spinWheelItems.Select(item => (item.type, item.amount)));
        Assert.Empty(empty.dailyBonus);
        Assert.Empty(empty.spinWheelItems);
    }

    [Fact]
    public void Booster_dictionaries_keep_the_defaults_for_keys_the_file_leaves_out()
    {
        // The two members use the two shapes the reader accepts for a dictionary: an object keyed
        // by name, and a list of Key and Value pairs.
        var configuration = Read("""{ "ingameBoosterAmount": { "ColorBomb": 2 }, "ingameBoosterCost": [ { "Key": "Switch", "Value": 40 } ] }""");

        // GetValues returns the enum in value order, so position stands for booster: ColorBomb is
        // fourth and gets 2, Switch is third and gets 40 below, and the rest keep 1 and 100.
        Assert.Equal([1, 1, 1, 2], Enum.GetValues<BoosterType>().Select(booster => configuration.ingameBoosterAmount[booster]));
        Assert.Equal([100, 100, 40, 100], Enum.GetValues<BoosterType>().Select(booster => configuration.ingameBoosterCost[booster]));
    }

    [Fact]
    public void Copies_do_not_share_their_default_collections()
    {
        var first = new GameConfiguration();
        var second = new GameConfiguration();

        first.ingameBoosterCost[BoosterType.Bomb] = 1;
        first.dailyBonus.Clear();

        // If the defaults were shared between objects, the changes to the first would show here as
        // a cost of 1 and an empty list.
        Assert.Equal(100, second.ingameBoosterCost[BoosterType.Bomb]);
        Assert.Equal(7, second.dailyBonus.Count);
    }

    // Element and tile overrides share one list; each look-up must skip the other kind and take the first match.
    private static readonly GameConfiguration Scored = Read($$"""
        { "defaultTileScore": 20, "scoreOverrides": [
            { "$type": "{{Ns}}TileScore", "type": "SpecialBlock", "score": 90 },
            { "$type": "{{Ns}}ElementScore", "type": "Honey", "score": 70 },
            { "$type": "{{Ns}}ElementScore", "type": "Ice", "score": 30 },
            { "$type": "{{Ns}}TileScore", "type": "SpecialBlock", "score": 80 },
            { "$type": "{{Ns}}ElementScore", "type": "Honey", "score": 10 } ] }
        """);

    /// <summary>
    /// Honey is listed twice and takes 70, not the later 10. Syrup2 has no entry and falls back to
    /// the default of 20.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Honey, 70)]
    [InlineData(ElementType.Ice, 30)]
    [InlineData(ElementType.Syrup2, 20)]
    public void An_element_scores_by_its_first_override_or_the_default(ElementType element, int expected)
    {
        Assert.Equal(expected, Scored.GetElementScore(element));
    }

    /// <summary>
    /// SpecialBlock has 90 and then 80 with element entries between them, and the first one wins.
    /// The other two classes have no entry and get 20.
    /// </summary>
    [Theory]
    [InlineData(TileScoreType.SpecialBlock, 90)]
    [InlineData(TileScoreType.SpecialCandy, 20)]
    [InlineData(TileScoreType.NormalCandy, 20)]
    public void A_piece_class_scores_by_its_first_tile_override_or_the_default(TileScoreType scoreType, int expected)
    {
        Assert.Equal(expected, Scored.GetTileScore(scoreType));
    }

    [Fact]
    public void Without_overrides_every_piece_and_element_scores_the_default()
    {
        var configuration = Read("""{ "defaultTileScore": 35 }""");

        // The JSON has no scoreOverrides member at all, so both look-ups must also work when the
        // list was never stated.
        Assert.All(Enum.GetValues<TileScoreType>(), scoreType => Assert.Equal(35, configuration.GetTileScore(scoreType)));
        Assert.All(Enum.GetValues<ElementType>(), element => Assert.Equal(35, configuration.GetElementScore(element)));
    }

    /// <summary>
    /// 1280 by 720 fits both "landscape" and "again", and the earlier 1.25 wins. Swapping the sides
    /// makes a different screen, and 1920 by 1080 gets the default although its proportions equal
    /// those of the first entry.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.25f)]
    [InlineData(720, 1280, 0.75f)]
    [InlineData(1920, 1080, 0.5f)]
    public void The_zoom_is_the_first_exact_screen_override_or_the_default(int width, int height, float expected)
    {
        var configuration = Read("""
            { "defaultZoomLevel": 0.5, "resolutionOverrides": [
                { "name": "landscape", "width": 1280, "height": 720, "zoomLevel": 1.25 },
                { "name": "portrait", "width": 720, "height": 1280, "zoomLevel": 0.75 },
                { "name": "again", "width": 1280, "height": 720, "zoomLevel": 2 } ] }
            """);

        Assert.Equal(expected, configuration.GetZoomLevel(width, height));
    }

    /// <summary>
    /// Each threshold is inclusive: 999 earns no star and 1000 earns one. Scores beyond the third
    /// threshold stay at three stars.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(1999, 1)]
    [InlineData(2000, 2)]
    [InlineData(3000, 3)]
    [InlineData(99999, 3)]
    public void Stars_follow_the_three_thresholds(int score, int stars)
    {
        Assert.Equal(stars, StarRating.For(score, new Level { score1 = 1000, score2 = 2000, score3 = 3000 }));
    }

    [Fact]
    public void The_shipped_configuration_states_every_member()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ShippedContent.Root, "game_configuration.json")));
        var stated = document.RootElement.EnumerateObject().Select(member => member.Name).ToHashSet();

        // The fields are found by reflection, so a new public field fails this test until the
        // shipped file states it. Names are compared with case, and only the outermost members
        // count.
        var missing = typeof(GameConfiguration).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => field.Name)
            .Where(name => !stated.Contains(name));

        Assert.Empty(missing);
    }
}
