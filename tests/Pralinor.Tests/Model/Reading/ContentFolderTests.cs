/*
 * Exercises content loading against a real folder on disk: how a resource name maps to a file,
 * which names are refused, and which readable files are still rejected because the game could not
 * play them. The constructor lays out a small content root with a good configuration, a good level
 * 12 and a broken level 13; a test then overwrites a file where it needs a fault. Failures must
 * arrive as GameDataException carrying the resource name, and LevelValidator must report the same
 * problem that loading does. The last test leaves the scratch folder aside and checks the static
 * FileUtils on the shipped content.
 */
using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tests.Desktop;

namespace Pralinor.Tests.Model.Reading;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters to the last test: it
/// reads the process-wide FileUtils.ContentRoot.
/// </summary>
[Collection(ContentRootCollection.Name)]
public sealed class ContentFolderTests : IDisposable
{
    // The content root sits inside a scratch folder so that a file beside it can be a target of escaping names.
    private readonly string scratch = Directory.CreateTempSubdirectory("pralinor-content-").FullName;
    private readonly string root;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with these files and
    /// may overwrite them freely.
    /// </summary>
    public ContentFolderTests()
    {
        root = Path.Combine(scratch, "content");
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "game_configuration.json"), PlayableFiles.Configuration);
        File.WriteAllText(Path.Combine(root, "Levels", "12.json"), PlayableFiles.Level(12));
        // Valid JSON with one tile for a board of 2 × 1, so the reader itself refuses it. There is
        // no level 14, which serves as the missing resource.
        File.WriteAllText(Path.Combine(root, "Levels", "13.json"), """{ "id": 13, "width": 2, "height": 1, "tiles": [ null ] }""");
        // A real file outside the root: a name that escapes would find it, so the refusal cannot
        // be mistaken for a missing file.
        File.WriteAllText(Path.Combine(scratch, "outside.json"), "{}");
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void A_resource_name_is_a_json_file_under_the_root()
    {
        var content = new ContentFolder(root);

        Assert.Equal(12, content.LoadJsonFile<Level>("Levels/12").id);
        Assert.True(content.FileExists("Levels/12"));
        Assert.False(content.FileExists("Levels/14"));
        // The extension is added to the name, so this one asks for 12.json.json.
        Assert.False(content.FileExists("Levels/12.json"));
    }

    [Theory]
    [InlineData("Levels/14", "the resource does not exist")]
    [InlineData("Levels/13", "the level has 1 tiles, fewer than width × height = 2")]
    public void A_missing_or_broken_resource_fails_naming_it(string resource, string problem)
    {
        var error = Assert.Throws<GameDataException>(() => new ContentFolder(root).LoadJsonFile<Level>(resource));

        Assert.Equal(resource, error.ResourceName);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Building blocks for the boards below. 144 candies fill 12 × 12, so there the tile count is
    /// right and only the side length is wrong. A hole in the third of four cells leaves runs of
    /// two and one, too short for a match.
    /// </summary>
    private const string Candy = "{ \"$type\": \"Pralinor.Game.Common.CandyTile\", \"type\": \"RandomCandy\" }";
    private const string Hole = "{ \"$type\": \"Pralinor.Game.Common.HoleTile\" }";

    // Files the reader accepts but no board can be built or played from: each once crashed or hung the board.
    public static TheoryData<string, string> Unplayable => new()
    {
        { PlayableFiles.Level(12, "\"width\": 0, \"tiles\": []"), "the board is 0 × 1; both sides must be at least 1" },
        { PlayableFiles.Level(12, "\"width\": -2147483648, \"tiles\": []"), "the board is -2147483648 × 1; both sides must be at least 1" },
        { PlayableFiles.Level(12, "\"width\": 12, \"height\": 12, \"tiles\": [ " + string.Join(", ", Enumerable.Repeat(Candy, 144)) + " ]"), "the board is 12 × 12; no side may be longer than 9 (maxFieldSize)" },
        { PlayableFiles.Level(12, "\"tiles\": [ " + Candy + ", { \"$type\": \"Pralinor.Game.Common.CandyTile\", \"type\": 77 }, " + Candy + ", " + Candy + " ]"), "tile (1, 0) holds CandyType 77, which has no name" },
        { PlayableFiles.Level(12, "\"availableColors\": [ \"Red\", 9 ]"), "availableColors holds 9, which is not a candy colour" },
        { PlayableFiles.Level(12, "\"availableColors\": [ \"Red\", \"Red\" ]"), "availableColors names 1 distinct colour(s)" },
        { PlayableFiles.Level(12, "\"tiles\": [ " + Candy + ", " + Candy + ", " + Hole + ", " + Candy + " ]"), "no three cells in a row that hold movable candies" },
        { PlayableFiles.Level(12, "\"goals\": [ { \"$type\": \"Pralinor.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 1000000000 } ]"), "asks for 1000000000; a goal may ask for at most 9999" },
        { PlayableFiles.Level(11), "id is 11 but the file is level 12" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_level_the_game_cannot_play_is_refused_when_read_as_validate_refuses_it(string level, string problem)
    {
        File.WriteAllText(Path.Combine(root, "Levels", "12.json"), level);

        var error = Assert.Throws<GameDataException>(() => new ContentFolder(root).LoadJsonFile<Level>("Levels/12"));
        // The validator gets a folder object of its own, so its finding comes from the file and
        // not from the failed load before it.
        var reported = LevelValidator.CheckContent(new ContentFolder(root));

        Assert.Equal("Levels/12", error.ResourceName);
        Assert.StartsWith("Levels/12: the game cannot play this file: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        // Searched for instead of taken as the only entry, since the report may name other files
        // too, such as the short 13.json.
        Assert.Contains(reported, found => found.File.EndsWith("12.json", StringComparison.Ordinal) && found.Problem.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_configuration_the_game_cannot_play_with_refuses_its_levels_too()
    {
        // Cuts off the closing brace, adds a member and closes the object again, which works only
        // while the shipped file ends with that brace. 1e30 fits a 32-bit float, so the reader
        // accepts it and the timing range is what refuses it.
        File.WriteAllText(Path.Combine(root, "game_configuration.json"), PlayableFiles.Configuration.TrimEnd()[..^1] + ", \"swapSpeed\": 1e30 }");
        var content = new ContentFolder(root);

        var configuration = Assert.Throws<GameDataException>(() => content.LoadJsonFile<GameConfiguration>("game_configuration"));
        var level = Assert.Throws<GameDataException>(() => content.LoadJsonFile<Level>("Levels/12"));

        Assert.Equal("game_configuration: the game cannot play this file: swapSpeed is 1E+30 s; a timing must be from 0 to 10 s", configuration.Message);
        // Loading a level checks the configuration too, and the error names the configuration: the
        // level file itself is good.
        Assert.Equal(configuration.Message, level.Message);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Levels/../../outside")]
    [InlineData("Levels\\..\\..\\outside")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    [InlineData("Levels/1\0")]
    public void Names_that_leave_the_root_are_refused(string resource)
    {
        var content = new ContentFolder(root);

        // The outside file holds an empty object, which the reader accepts as a configuration, so
        // unreadable JSON cannot be what makes this throw.
        Assert.Throws<GameDataException>(() => content.LoadJsonFile<GameConfiguration>(resource));
        // Even the existence check throws for such a name, unlike the absent Levels/14, for which
        // it answers false. Callers can thus tell a forbidden name from a missing file.
        Assert.Throws<GameDataException>(() => content.FileExists(resource));
    }

    [Fact]
    public void The_shipped_content_beside_the_program_is_the_default_root()
    {
        Assert.Equal(ShippedContent.Root, FileUtils.ContentRoot);
        Assert.True(FileUtils.FileExists("Levels/1"));
        Assert.Equal(1, FileUtils.LoadJsonFile<Level>("Levels/1").id);
        Assert.True(FileUtils.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount >= 3);
    }
}
