/*
 * Checks that the text from LevelWriter holds what GameJsonReader needs to rebuild a level. One
 * test takes each shipped level through load, write, read and a second write, then compares both
 * the texts and the objects. The other builds a level in code and looks for exact pieces of the
 * written text, including how defaults and unnamed enum values come out.
 */
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.Writing;

public sealed class LevelWriterTests
{
    /// <summary>
    /// Gives one case per file, so a failure names the level.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var files = new TheoryData<string>();
        // Sorted because the file system promises no order for the enumeration.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ShippedContent.Root, "Levels"), "*.json").Order(StringComparer.Ordinal))
        {
            files.Add(Path.GetFileName(file));
        }

        return files;
    }

    // Writing what was read must lose nothing the game reads: the rewritten file reads to a level that writes
    // the same text again, and it holds the same board, goals and settings as the shipped file.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_survives_being_written_and_read_again(string name)
    {
        var original = ContentFolder.LoadFile<Level>(Path.Combine(ShippedContent.Root, "Levels", name), name);

        var written = LevelWriter.Write(original);
        var reread = GameJsonReader.Read<Level>(written, name);

        // Equal texts alone would not notice a value that the writer drops both times, so the
        // members are compared as well below.
        Assert.Equal(written, LevelWriter.Write(reread));
        Assert.Equal(original.tiles.Count, reread.tiles.Count);
        for (var index = 0; index < original.tiles.Count; index++)
        {
            Assert.Equal(Describe(original.tiles[index]), Describe(reread.tiles[index]));
        }

        // Compares only the classes of the goals, in order; their amounts are not looked at here.
        Assert.Equal(original.goals.Select(goal => goal.GetType()), reread.goals.Select(goal => goal.GetType()));
        Assert.Equal(original.availableColors, reread.availableColors);
        Assert.Equal((original.limitType, original.limit, original.score1, original.score2, original.score3), (reread.limitType, reread.limit, reread.score1, reread.score2, reread.score3));
        Assert.Equal(original.availableBoosters, reread.availableBoosters);
        Assert.Equal(original.unbreakable4x4Count, reread.unbreakable4x4Count);
    }

    [Fact]
    public void Defaults_are_left_out_and_values_the_enum_cannot_name_are_numbers()
    {
        // collectableChance and the tiles' elementType are left unset so that they keep their
        // defaults, and 42 is a colour without a name.
        var level = new Level
        {
            id = 7, width = 2, height = 1, limit = 20, score1 = 1, score2 = 2, score3 = 3,
            tiles = [new CandyTile { type = CandyType.RandomCandy }, new HoleTile()],
            goals = [new CollectElementGoal { elementType = ElementType.Ice, amount = 4 }],
            availableColors = [CandyColor.Red, (CandyColor)42],
        };

        var written = LevelWriter.Write(level);

        // Both cells stand on one line because the width is 2, and the line must end in \n.
        Assert.Contains("{\"$type\": \"Pralinor.Game.Common.CandyTile\", \"type\": \"RandomCandy\"}, {\"$type\": \"Pralinor.Game.Common.HoleTile\"}\n", written);
        Assert.Contains("\"availableColors\": [\"Red\", 42]", written);
        Assert.DoesNotContain("collectableChance", written);
        // The goal's elementType is Ice and is still written; only the default None has to be
        // absent.
        Assert.DoesNotContain("elementType\": \"None", written);
        // The bare number must also read back as the same unnamed value.
        Assert.Equal((CandyColor)42, GameJsonReader.Read<Level>(written, "level").availableColors[1]);
    }

    /// <summary>
    /// Turns a tile into text so that two separate objects can be compared by value. A tile class
    /// with a type of its own needs its own arm: the last one gives only class name and
    /// elementType, so a changed type would go unnoticed.
    /// </summary>
    private static string Describe(LevelTile? tile) => tile switch
    {
        null => "null",
        CandyTile candy => "candy " + candy.type + " " + candy.elementType,
        SpecialCandyTile special => "special " + special.type + " " + special.elementType,
        SpecialBlockTile block => "block " + block.type + " " + block.elementType,
        CollectableTile collectable => "collectable " + collectable.type + " " + collectable.elementType,
        _ => tile.GetType().Name + " " + tile.elementType,
    };
}
