/*
 * Fixes the JSON dialect in which levels and configurations are stored, and the errors for text
 * that breaks it. The first half reads small documents and checks the resulting objects: name
 * matching, defaults, enumerations, dictionaries, and the $type, $id, $ref, $version and $content
 * members. The second half feeds malformed or hostile text and checks the problem text, the JSON
 * path and the resource name of the GameDataException. Most tests go through the Read and Fails
 * helpers, which use one fixed resource name; tests on configuration errors call GameJsonReader
 * directly to give their own.
 */
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.Reading;

public class GameJsonReaderTests
{
    /// <summary>
    /// Type tags carry the full class name including the namespace; this prefix keeps the documents
    /// below short.
    /// </summary>
    private const string Ns = "Pralinor.Game.Common.";

    private static T Read<T>(string json) => GameJsonReader.Read<T>(json, "Levels/7");

    /// <summary>
    /// Assert.Throws accepts this exact exception type only, so a raw parser or conversion
    /// exception that slips out of the reader fails the test.
    /// </summary>
    private static GameDataException Fails<T>(string json) => Assert.Throws<GameDataException>(() => Read<T>(json));

    [Fact]
    public void Members_are_matched_by_exact_name_and_unknown_ones_are_ignored()
    {
        // The unknown extra member holds an object with an array inside, so the reader has to skip
        // the whole nested value to reach the end.
        var level = Read<Level>("""{ "id": 4, "Width": 9, "width": 2, "colour": "Red", "extra": { "nested": [1, 2] } }""");

        Assert.Equal(4, level.id);
        Assert.Equal(2, level.width);
    }

    [Fact]
    public void Absent_members_keep_the_constructor_defaults()
    {
        // One member or none is a complete document: whatever the text leaves out is as the
        // constructor set it. The default sizes checked here, 7 bonuses, 8 wheel prizes and a cost
        // of 100, are the starting point for the replace and merge tests below.
        var level = Read<Level>("""{ "id": 3 }""");
        var configuration = Read<GameConfiguration>("{}");

        Assert.Equal(LimitType.Moves, level.limitType);
        Assert.Equal(CandyColor.Blue, level.dropGemsColor);
        Assert.Equal(new int[6], level.unbreakable4x4Count);
        Assert.Empty(level.tiles);
        Assert.Equal(7, configuration.dailyBonus.Count);
        Assert.Equal(8, configuration.spinWheelItems.Count);
        Assert.Equal(100, configuration.ingameBoosterCost[BoosterType.ColorBomb]);
    }

    /// <summary>
    /// "Moves,Time" is 0 | 1 = 1 and so reads as Time, with or without a blank after the comma. The
    /// number 7 has no name but is kept as it stands: the reader converts, and refusing unnamed
    /// values is left to the check for playable content.
    /// </summary>
    [Theory]
    [InlineData("\"Time\"", LimitType.Time)]
    [InlineData("1", LimitType.Time)]
    [InlineData("0", LimitType.Moves)]
    [InlineData("\"Moves,Time\"", LimitType.Time)]
    [InlineData("\"Moves, Time\"", LimitType.Time)]
    [InlineData("7", (LimitType)7)]
    public void Enumerations_read_by_name_number_or_combined_names(string stored, LimitType expected)
    {
        Assert.Equal(expected, Read<Level>("{ \"limitType\": " + stored + " }").limitType);
    }

    [Fact]
    public void Combined_names_are_or_ed_together()
    {
        // Honey (1) | Ice (2) is the value 3, Syrup1.
        var tile = Read<LevelTile>("""{ "elementType": "Honey,Ice" }""");

        Assert.Equal(ElementType.Syrup1, tile.elementType);
    }

    /// <summary>
    /// Names are matched with their case, so "time" fails. In a combined value only the part that
    /// is not found is named, here Tiem. Any value that is neither a string nor a number gets the
    /// one general text, null included.
    /// </summary>
    [Theory]
    [InlineData("\"time\"", "Cannot find enum name time on type Pralinor.Game.Common.LimitType")]
    [InlineData("\"Moves,Tiem\"", "Cannot find enum name Tiem on type Pralinor.Game.Common.LimitType")]
    [InlineData("true", "EnumConverter encountered an unknown JSON data type")]
    [InlineData("null", "EnumConverter encountered an unknown JSON data type")]
    [InlineData("[\"Time\"]", "EnumConverter encountered an unknown JSON data type")]
    [InlineData("{}", "EnumConverter encountered an unknown JSON data type")]
    public void Enumeration_errors_use_the_reader_texts(string stored, string problem)
    {
        // The stored value is pasted in as it is, since each case already carries its own JSON
        // quotes or brackets.
        var error = Fails<Level>("{ \"limitType\": " + stored + " }");

        Assert.Equal(problem, error.Problem);
        Assert.Equal("$.limitType", error.JsonPath);
    }

    [Fact]
    public void A_list_in_the_file_replaces_the_default_list()
    {
        // The defaults hold 7 bonuses and 8 prizes, so an empty list must really empty the first,
        // and the second must end with one entry, not nine.
        var configuration = Read<GameConfiguration>("""{ "dailyBonus": [], "spinWheelItems": [ { "type": "Bomb", "amount": 2 } ] }""");

        Assert.Empty(configuration.dailyBonus);
        var item = Assert.Single(configuration.spinWheelItems);
        Assert.Equal((DailyBonusType.Bomb, 2), (item.type, item.amount));
    }

    /// <summary>
    /// The same change in three spellings: an object with the keys as member names, or an array of
    /// Key and Value pairs whose key is a name or the number 1, which is Bomb.
    /// </summary>
    [Theory]
    [InlineData("""{ "Bomb": 5 }""")]
    [InlineData("""[ { "Key": "Bomb", "Value": 5 } ]""")]
    [InlineData("""[ { "Key": 1, "Value": 5 } ]""")]
    public void A_dictionary_is_merged_key_by_key_into_the_default(string stored)
    {
        var configuration = Read<GameConfiguration>("{ \"ingameBoosterCost\": " + stored + " }");

        // Unlike a list, a dictionary keeps its default entries: Bomb goes from 100 to 5 and the
        // other three stay.
        Assert.Equal(
            new Dictionary<BoosterType, int>
            {
                [BoosterType.Lollipop] = 100,
                [BoosterType.Bomb] = 5,
                [BoosterType.Switch] = 100,
                [BoosterType.ColorBomb] = 100,
            },
            configuration.ingameBoosterCost);
    }

    [Fact]
    public void A_dictionary_may_name_only_some_keys()
    {
        var level = Read<Level>("""{ "availableBoosters": { "Lollipop": true, "Switch": false } }""");

        // The level's own default contributes no entries, so a booster that the file leaves out is
        // absent and not false. Code that looks up a booster has to allow for a missing key.
        Assert.Equal(new Dictionary<BoosterType, bool> { [BoosterType.Lollipop] = true, [BoosterType.Switch] = false }, level.availableBoosters);
    }

    [Fact]
    public void Type_tags_choose_the_class_and_untagged_and_null_cells_stay_plain()
    {
        // In a raw string with two dollar signs only doubled braces insert a value, so the single
        // JSON braces can stand as they are.
        var level = Read<Level>($$"""
            {
              "width": 5, "height": 1,
              "tiles": [
                { "$type": "{{Ns}}CandyTile", "type": "RedCandy", "elementType": "Ice" },
                { "$type": "{{Ns}}SpecialBlockTile", "type": "Chocolate" },
                { "$type": "{{Ns}}HoleTile" },
                { "elementType": "Honey" },
                null
              ],
              "goals": [ { "$type": "{{Ns}}CollectCandyGoal", "candyType": "Red", "amount": 4 } ]
            }
            """);

        var candy = Assert.IsType<CandyTile>(level.tiles[0]);
        Assert.Equal((CandyType.RedCandy, ElementType.Ice), (candy.type, candy.elementType));
        Assert.Equal(SpecialBlockType.Chocolate, Assert.IsType<SpecialBlockTile>(level.tiles[1]).type);
        Assert.IsType<HoleTile>(level.tiles[2]);
        // IsType demands the exact class, so a cell without a tag becomes the declared element
        // type LevelTile and not one of its subclasses. This works only because LevelTile can be
        // created; an untagged goal fails, as Goal is abstract.
        Assert.Equal(ElementType.Honey, Assert.IsType<LevelTile>(level.tiles[3]).elementType);
        // Null is allowed as a tile and still counts as a cell, whereas a null entry in goals is
        // an error.
        Assert.Null(level.tiles[4]);
        var goal = Assert.IsType<CollectCandyGoal>(Assert.Single(level.goals));
        Assert.Equal((CandyColor.Red, 4), (goal.candyType, goal.amount));
    }

    [Fact]
    public void Score_overrides_are_read_polymorphically()
    {
        var configuration = Read<GameConfiguration>($$"""
            { "scoreOverrides": [ { "$type": "{{Ns}}TileScore", "type": "Collectable", "score": 9 },
                                  { "$type": "{{Ns}}ElementScore", "type": "Honey", "score": 7 } ] }
            """);

        // Collection needs exactly one check per entry, in file order. Each entry's type lives on
        // the class chosen by its tag, while score is reached through the list's declared type.
        Assert.Collection(
            configuration.scoreOverrides,
            entry => Assert.Equal((TileScoreType.Collectable, 9), (Assert.IsType<TileScore>(entry).type, entry.score)),
            entry => Assert.Equal((ElementType.Honey, 7), (Assert.IsType<ElementScore>(entry).type, entry.score)));
    }

    [Fact]
    public void Ids_name_objects_that_later_refs_share()
    {
        // The id is given at the first reward and used twice later, once in a different list. The
        // order matters, because a reference can only name an object that was read before it.
        var configuration = Read<GameConfiguration>("""
            { "levelRewards": [ { "level": 2, "reward": { "$id": "coins", "type": "Coins2", "amount": 20 } },
                                { "level": 5, "reward": { "$ref": "coins" } } ],
              "rewardedAds": [ { "$ref": "coins" } ] }
            """);

        var shared = configuration.levelRewards[0].reward;
        Assert.NotNull(shared);
        // Same compares references: both places hold one object and not equal copies, so a change
        // made through one is seen through the other.
        Assert.Same(shared, configuration.levelRewards[1].reward);
        Assert.Same(shared, Assert.Single(configuration.rewardedAds));
    }

    [Fact]
    public void Version_and_content_wrap_values_that_are_not_objects()
    {
        // Each wrapped value is taken from $content as if it stood there directly, be it a list, a
        // number or an array. The version may be present or missing and leaves no trace in the
        // result.
        var level = Read<Level>("""
            { "$version": 2, "availableColors": { "$version": 1, "$content": [ "Red", "Green" ] },
              "limit": { "$content": 12 }, "unbreakable4x4Count": { "$content": [ 1, 2, 3, 4, 5, 6 ] } }
            """);

        Assert.Equal([CandyColor.Red, CandyColor.Green], level.availableColors);
        Assert.Equal(12, level.limit);
        Assert.Equal([1, 2, 3, 4, 5, 6], level.unbreakable4x4Count);
    }

    /// <summary>
    /// Each row is a document, a part of the expected problem text and the expected JSON path. The
    /// path is null where the text is not valid JSON and "$" where the document as a whole is at
    /// fault. A bad tag or reference is placed at the object that holds it, and an unknown
    /// dictionary key at the key itself. Tags work as a closed list matched with case, so even real
    /// framework classes and "candytile" are turned away.
    /// </summary>
    public static TheoryData<string, string, string?> Malformed => new()
    {
        { "{ \"id\": 1, }", "malformed JSON", null },
        { "", "malformed JSON", null },
        { "{ \"id\": 1 } trailing", "malformed JSON", null },
        { "null", "the resource holds null", "$" },
        { "[]", "expected an object for Pralinor.Game.Common.Level, found an array", "$" },
        { "{ \"id\": \"one\" }", "expected a 32-bit whole number, found a string", "$.id" },
        { "{ \"id\": 1.5 }", "expected a 32-bit whole number, found the number 1.5", "$.id" },
        { "{ \"id\": 1e10 }", "expected a 32-bit whole number, found the number 1e10", "$.id" },
        { "{ \"awardSpecialCandies\": 1 }", "expected true or false, found the number 1", "$.awardSpecialCandies" },
        { "{ \"tiles\": null }", "tiles cannot be null", "$.tiles" },
        { "{ \"goals\": [ null ] }", "this entry cannot be null", "$.goals[0]" },
        { "{ \"goals\": [ { \"amount\": 3 } ] }", "Pralinor.Game.Common.Goal is abstract", "$.goals[0]" },
        { $$"""{ "goals": [ { "$type": "{{Ns}}CandyTile" } ] }""", "\"$type\" Pralinor.Game.Common.CandyTile is not a Pralinor.Game.Common.Goal", "$.goals[0]" },
        { """{ "goals": [ { "$type": "System.IO.FileInfo" } ] }""", "\"$type\" System.IO.FileInfo is not a class that stored data may hold", "$.goals[0]" },
        { """{ "tiles": [ { "$type": "Pralinor.Game.Common.candytile" } ] }""", "is not a class that stored data may hold", "$.tiles[0]" },
        { """{ "availableColors": { "$type": "System.Collections.Generic.List`1", "$content": [ "Red" ] } }""", "\"$type\" System.Collections.Generic.List`1 is not a class that stored data may hold", "$.availableColors" },
        { """{ "availableBoosters": { "$type": "System.Object", "Bomb": true } }""", "\"$type\" System.Object is not a class that stored data may hold", "$.availableBoosters" },
        { """{ "tiles": [ { "$type": 3 } ] }""", "expected a class name in \"$type\", found the number 3", "$.tiles[0]" },
        { """{ "width": 2, "height": 2, "tiles": [ null, null, null ] }""", "the level has 3 tiles, fewer than width × height = 4", "$" },
        { """{ "tiles": [ { "$ref": "a" } ] }""", "\"$ref\" a refers to no object named earlier", "$.tiles[0]" },
        { """{ "availableBoosters": { "Hammer": true } }""", "Cannot find enum name Hammer on type Pralinor.Game.Common.BoosterType", "$.availableBoosters.Hammer" },
        { """{ "availableBoosters": [ { "Key": "Bomb" } ] }""", "a dictionary entry needs both \"Key\" and \"Value\"", "$.availableBoosters[0]" },
        { """{ "availableColors": [ "Red", "Pink" ] }""", "Cannot find enum name Pink on type Pralinor.Game.Common.CandyColor", "$.availableColors[1]" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_bad_level_fails_naming_the_resource_the_problem_and_the_place(string json, string problem, string? path)
    {
        var error = Fails<Level>(json);

        Assert.Equal("Levels/7", error.ResourceName);
        Assert.StartsWith("Levels/7: ", error.Message, StringComparison.Ordinal);
        // The rows give only the telling part of the problem, so this looks for a substring, while
        // the path must match in full.
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.Equal(path, error.JsonPath);
    }

    // Text a file hands the reader comes back in messages shown on screen and in a terminal: it must not throw
    // on a broken escape, flood the message, or hide and reorder the words around it.
    public static TheoryData<string, string, string?> HostileText => new()
    {
        { """{ "tiles": [ { "$type": "Pralinor.Game.Common.CandyTile", "type": "Random\uD800" } ] }""", "a string holds a lone UTF-16 surrogate escape", "$.tiles[0].type" },
        { """{ "availableColors": [ "\uDC00" ] }""", "a string holds a lone UTF-16 surrogate escape", "$.availableColors[0]" },
        { """{ "tiles": [ { "$type": "\uD800" } ] }""", "a string holds a lone UTF-16 surrogate escape", "$.tiles[0]" },
        { """{ "tiles": [ { "$type": "Pralinor.Game.Common.CandyTile", "$id": "\uD800" } ] }""", "a string holds a lone UTF-16 surrogate escape", "$.tiles[0]" },
        { """{ "avail\uD800ableColors": [] }""", "a member name holds a lone UTF-16 surrogate escape", "$" },
        { """{ "availableBoosters": { "\uD800": true } }""", "a member name holds a lone UTF-16 surrogate escape", "$.availableBoosters" },
        { "{ \"availableColors\": [ \"" + new string('R', 100_000) + "\" ] }", "Cannot find enum name " + new string('R', 200) + "… (99800 more characters) on type", "$.availableColors[0]" },
        { """{ "availableColors": [ "Re\nd\u202Eder\u0007" ] }""", "Cannot find enum name Re\\u000Ad\\u202Eder\\u0007 on type", "$.availableColors[0]" },
        { """{ "tiles": [ { "$type": "\u2066Candy\u2069" } ] }""", "\"$type\" \\u2066Candy\\u2069 is not a class", "$.tiles[0]" },
        { """{ "tiles": [ { "$type": "Ca\u200Bndy\uD83D\uDE00" } ] }""", "\"$type\" Ca\\u200Bndy\U0001F600 is not a class", "$.tiles[0]" },
        { """{ "goals": [ { "$type": "Pralinor.Game.Common.ReachScoreGoal", "$id": "x" }, { "$ref": "x\u202E" } ] }""", "\"$ref\" x\\u202E refers to no object", "$.goals[1]" },
    };

    [Theory]
    [MemberData(nameof(HostileText))]
    public void Hostile_text_in_a_file_is_a_bounded_escaped_problem(string json, string problem, string? path)
    {
        var error = Fails<Level>(json);

        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.Equal(path, error.JsonPath);
        // Bounds the whole message and not just the quoted text, so resource name, wording and
        // path must fit in as well.
        Assert.True(error.Message.Length < 600, error.Message.Length + " characters");
        // The one permitted emoji consists of two surrogates and is taken out first. After that no
        // control character, surrogate or invisible format character, such as U+200B or U+202E,
        // may remain.
        Assert.DoesNotContain(error.Message.Replace("\U0001F600", "", StringComparison.Ordinal), character => char.IsControl(character) || char.IsSurrogate(character) || char.GetUnicodeCategory(character) == System.Globalization.UnicodeCategory.Format);
    }

    /// <summary>
    /// 1e400 is too large even for a double, while −3.5e38 fits a double and passes only the float
    /// limit of about 3.4e38. A string is described by its kind alone, so the broken escape inside
    /// it is never quoted.
    /// </summary>
    [Theory]
    [InlineData("1e400", "the number 1e400")]
    [InlineData("-3.5e38", "the number -3.5e38")]
    [InlineData("\"\\uD800\"", "a string")]
    public void A_configuration_value_out_of_a_float_range_says_so(string stored, string found)
    {
        var error = Assert.Throws<GameDataException>(() => GameJsonReader.Read<GameConfiguration>("{ \"swapSpeed\": " + stored + " }", "game_configuration"));

        Assert.Equal("expected a number that a 32-bit float holds (at most ±3.4e38), found " + found, error.Problem);
    }

    [Fact]
    public void A_lone_surrogate_in_a_configuration_string_names_the_file()
    {
        var error = Assert.Throws<GameDataException>(() => GameJsonReader.Read<GameConfiguration>("""{ "helpPageLink": "https://x/\uD834" }""", "game_configuration"));

        Assert.Equal("game_configuration: a string holds a lone UTF-16 surrogate escape (such as \\uD800), which is no character (at $.helpPageLink)", error.Message);
    }

    [Fact]
    public void Malformed_json_reports_its_line()
    {
        // The value missing after "width" is on the third line, so lines are counted from 1, as
        // editors show them.
        var error = Fails<Level>("{\n  \"id\": 1,\n  \"width\": ,\n}");

        Assert.Equal(3, error.LineNumber);
        Assert.Contains("(line 3)", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Invalid_utf8_is_malformed()
    {
        // The byte 0xFF occurs nowhere in valid UTF-8 and cannot be written in a u8 literal, so
        // the document is put together from bytes. Everything around it is well-formed, which
        // leaves the encoding as the only fault.
        var error = Assert.Throws<GameDataException>(() => GameJsonReader.Read<GameConfiguration>("{\"termsAndPolicyLink\":\""u8.ToArray().Concat(new byte[] { 0xFF, (byte)'"', (byte)'}' }).ToArray(), "Levels/7"));

        Assert.Contains("malformed JSON", error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_type_that_is_not_a_stored_class_cannot_be_read()
    {
        // The JSON itself is fine; the requested type is what is refused. The limit on classes
        // thus holds for the type the caller asks for as well as for tags in the file.
        var error = Fails<Uri>("{}");

        Assert.Contains("System.Uri is not a type that stored data may hold", error.Problem, StringComparison.Ordinal);
    }
}
