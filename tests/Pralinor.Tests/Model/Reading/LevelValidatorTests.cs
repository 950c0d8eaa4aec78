/*
 * Builds small level texts, content folders and configurations, and checks which problems the
 * checking code reports for them. Level cases are strings put together from shared fragments, read
 * with GameJsonReader and handed to LevelChecks.Check. Folder and file cases go through
 * LevelValidator, and configuration cases through ConfigurationChecks. Files are written only
 * below a temporary folder that belongs to one test instance and is deleted by Dispose.
 */
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.Reading;

public sealed class LevelValidatorTests : IDisposable
{
    /// <summary>
    /// The reader picks the class from a full type name, so a $type value is this prefix followed
    /// by the class name.
    /// </summary>
    private const string Ns = "Pralinor.Game.Common.";
    /// <summary>
    /// Members of a sound 4 × 1 level, without braces, tiles or goals, which each case adds. Cases
    /// replace exact text such as "width": 4, so a change of spacing here would turn those
    /// replacements into no-ops. Other cases append a member a second time, such as "limit": 0, and
    /// count on the later value winning.
    /// </summary>
    private const string Fine = $$"""
        "id": 4, "width": 4, "height": 1, "limit": 20, "availableColors": [ "Red", "Blue", "Green" ],
        "score1": 100, "score2": 200, "score3": 300
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees files written by another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("pralinor-validate-").FullName;

    /// <summary>
    /// Recursive, because deleting a folder that still holds files would throw.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The members are raw JSON. The comma is added only when there are some, since a comma before
    /// the closing brace is malformed JSON to the reader.
    /// </summary>
    private static string Goal(string kind, string members = "") =>
        "{ \"$type\": \"" + Ns + kind + "\"" + (members.Length > 0 ? ", " + members : "") + " }";

    private static string Goals(params string[] goals) => "\"goals\": [ " + string.Join(", ", goals) + " ]";

    /// <summary>
    /// Cells are raw JSON too, "null" included. On these one-row boards the cell at index 3 is
    /// reported as tile (3, 0).
    /// </summary>
    private static string Tiles(params string[] cells) => "\"tiles\": [ " + string.Join(", ", cells) + " ]";

    private static readonly string Red = "{ \"$type\": \"" + Ns + "CandyTile\", \"type\": \"RedCandy\" }";
    private static readonly string Random = "{ \"$type\": \"" + Ns + "CandyTile\", \"type\": \"RandomCandy\" }";
    /// <summary>
    /// Must stay above Score: static fields are initialised in the order they are written, and
    /// Score reads this one.
    /// </summary>
    private static readonly string ScoreGoal = Goal("ReachScoreGoal", "\"score\": 100");
    private static readonly string Score = Goals(ScoreGoal);

    /// <summary>
    /// Pairs a level text with part of an expected problem, or null for none. A Red goal without an
    /// amount has target 0 on a board of random candies, but passes once one Red tile is placed,
    /// even with Red missing from availableColors. The 2000 × 1000 board gets 2,000,000 cells so
    /// that its tile count agrees and the side limit has to report it; 33 is the first length over
    /// that limit. Three candies on a 3 × 1 board are still refused, while four in a 4 × 1 row can
    /// pass.
    /// </summary>
    public static TheoryData<string, string?> Levels => new()
    {
        { "{ " + Fine.Replace("\"width\": 4", "\"width\": 5", StringComparison.Ordinal) + ", " + Tiles(Red, Random, Random, Random, "null") + ", " + Score + " }", null },
        { "{ " + Fine.Replace("\"id\": 4", "\"id\": 5", StringComparison.Ordinal) + ", " + Tiles(Random, Random, Random, Random) + ", " + Score + " }", "id is 5 but the file is level 4" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random, Random) + ", " + Score + " }", "the level has 5 tiles, but width × height = 4" },
        { "{ " + Fine.Replace("\"width\": 4", "\"width\": 0", StringComparison.Ordinal) + ", " + Score + " }", "the board is 0 × 1" },
        { "{ " + Fine + ", " + Tiles(Random, "{ \"$type\": \"" + Ns + "SpecialBlockTile\", \"type\": 99 }", Random, Random) + ", " + Score + " }", "tile (1, 0) holds SpecialBlockType 99, which has no name" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, "{ \"elementType\": 40 }") + ", " + Score + " }", "tile (3, 0) holds ElementType 40" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"unbreakable4x4Count\": [ 1, 2 ], " + Score + " }", "unbreakable4x4Count has 2 entries" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"availableColors\": [], " + Score + " }", "availableColors is empty" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"availableColors\": [ \"Red\", 8 ], " + Score + " }", "availableColors holds 8, which is not a candy colour" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + " }", "the level has no goals" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"goals\": [ " + Goal("CollectCandyGoal", "\"candyType\": \"Red\"") + " ] }", "goal 1 (Collect 0 Red) has a target that works out to 0" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"goals\": [ " + Goal("CollectSpecialBlockGoal", "\"specialBlockType\": \"Honeycomb\"") + " ] }", "goal 1 (Collect 0 Honeycomb) has a target that works out to 0" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", " + Goals(ScoreGoal, Goal("CollectCandyFromLampGoal")) + " }", "goal 2 (Collect 0 from lamp) has a target that works out to 0" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"goals\": [ " + Goal("ReachScoreGoal") + " ] }", "goal 1 (Reach 0 points) asks for no score" },
        { "{ " + Fine + ", " + Tiles(Red, Random, Random, Random) + ", \"goals\": [ " + Goal("CollectCandyGoal", "\"candyType\": \"Yellow\", \"amount\": 5") + " ] }", "Yellow is missing from availableColors" },
        { "{ " + Fine + ", " + Tiles(Red, Random, Random, Random) + ", \"availableColors\": [ \"Blue\", \"Green\", \"Purple\" ], \"goals\": [ " + Goal("CollectCandyGoal", "\"candyType\": \"Red\"") + " ] }", null },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"limit\": 0, " + Score + " }", "limit is 0; the player needs at least one move" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"score2\": 50, " + Score + " }", "star scores 100, 50, 300 must rise" },
        { "{ " + Fine.Replace("\"width\": 4", "\"width\": -2147483648", StringComparison.Ordinal) + ", " + Score + " }", "the board is -2147483648 × 1; both sides must be at least 1" },
        { "{ " + Fine.Replace("\"width\": 4, \"height\": 1", "\"width\": 2000, \"height\": 1000", StringComparison.Ordinal) + ", " + Tiles([.. Enumerable.Repeat("null", 2_000_000)]) + ", " + Score + " }", "the board is 2000 × 1000; no side may be longer than 32" },
        { "{ " + Fine.Replace("\"width\": 4", "\"width\": 33", StringComparison.Ordinal) + ", " + Tiles([.. Enumerable.Repeat(Random, 33)]) + ", " + Score + " }", "the board is 33 × 1; no side may be longer than 32" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"availableColors\": [ \"Red\", \"Red\", \"Red\" ], " + Score + " }", "availableColors names 1 distinct colour(s); refills need at least 2" },
        { "{ " + Fine + ", " + Tiles(Random, Random, "{ \"$type\": \"" + Ns + "HoleTile\" }", Random) + ", " + Score + " }", "no three cells in a row that hold movable candies" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, "{ \"$type\": \"" + Ns + "CandyTile\", \"elementType\": \"Ice\" }") + ", " + Score + " }", "no three cells in a row that hold movable candies" },
        { "{ " + Fine.Replace("\"width\": 4", "\"width\": 3", StringComparison.Ordinal) + ", " + Tiles(Random, Random, Random) + ", " + Score + " }", "no three cells in a row that hold movable candies" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", " + Goals(Goal("CollectCollectableGoal", "\"collectableType\": \"Cherry\", \"amount\": 1000000000")) + " }", "asks for 1000000000; a goal may ask for at most 9999" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", " + Goals(Goal("CollectCandyGoal", "\"candyType\": 99, \"amount\": 3")) + " }", "names CandyColor 99, which has no name" },
        { "{ " + Fine + ", " + Tiles(Random, Random, Random, Random) + ", \"dropGemsColor\": 42, " + Score + " }", "dropGemsColor 42 is not a candy colour" },
    };

    /// <summary>
    /// The text must be readable in every case: an exception from the reader would fail the case
    /// before any rule was checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_that_reads_well_can_still_be_broken(string json, string? problem)
    {
        // The 4 is the level number the content is checked against, which is why the row with id 5
        // is a problem.
        var found = LevelChecks.Check(GameJsonReader.Read<Level>(json, "Levels/4"), 4);

        if (problem is null)
        {
            Assert.Empty(found);
        }
        else
        {
            // One matching problem is enough, so a case may draw others as well without failing.
            Assert.Contains(found, text => text.Contains(problem, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// With levelsCount 4, level 1 is sound, level 2 cannot be read, level 3 is present only under
    /// the name 03.json, and level 4 has no file.
    /// </summary>
    [Fact]
    public void A_content_folder_reports_every_broken_file_and_missing_level()
    {
        var levels = Directory.CreateDirectory(Path.Combine(root, "Levels")).FullName;
        // maxFieldSize and the zoom levels are left out, which accounts for two of the three
        // configuration problems; the empty dailyBonus gives the other.
        File.WriteAllText(Path.Combine(root, "game_configuration.json"), """{ "levelsCount": 4, "dailyBonus": [] }""");
        File.WriteAllText(Path.Combine(levels, "1.json"), "{ " + Fine.Replace("\"id\": 4", "\"id\": 1", StringComparison.Ordinal) + ", " + Tiles(Random, Random, Random, Random) + ", " + Score + " }");
        // One cell where 2 × 2 = 4 are needed. This is reported with a JSON path and is the only
        // problem listed for the file, although it has no goals either.
        File.WriteAllText(Path.Combine(levels, "2.json"), "{ \"width\": 2, \"height\": 2, \"tiles\": [ null ] }");
        // The leading zero matters: this file gets a problem of its own and does not stand in for
        // level 3, which is still reported missing.
        File.WriteAllText(Path.Combine(levels, "03.json"), "{}");

        var problems = LevelValidator.CheckContent(new ContentFolder(root));

        // Collection fixes both the number and the order of problems: configuration first, then
        // the files present, then the missing levels. 1.json adds nothing, and for 03.json only
        // the path is compared.
        Assert.Collection(
            problems.Select(problem => (Path.GetRelativePath(root, problem.File), problem.Problem)),
            problem => Assert.Equal(("game_configuration.json", "dailyBonus has 0 entries; the daily bonus needs 7"), problem),
            problem => Assert.Equal(("game_configuration.json", "maxFieldSize is 0; it must be from 3 to 32"), problem),
            problem => Assert.Equal(("game_configuration.json", "a zoom level (defaultZoomLevel or in resolutionOverrides) is 0 or less; the board would not be seen"), problem),
            problem => Assert.Equal(("Levels/2.json", "the level has 1 tiles, fewer than width × height = 4 (at $)"), problem),
            problem => Assert.Equal(Path.Combine("Levels", "03.json"), problem.Item1),
            problem => Assert.Equal(("Levels/3.json", "level 3 is missing; levelsCount is 4"), problem),
            problem => Assert.Equal(("Levels/4.json", "level 4 is missing; levelsCount is 4"), problem));
    }

    /// <summary>
    /// A file that cannot be parsed or found must come back as a problem carrying its path, not as
    /// an exception, so that one bad file does not hide the results of the next.
    /// </summary>
    [Fact]
    public void Unreadable_files_given_by_name_are_problems_of_those_files()
    {
        var configurationFile = Path.Combine(root, "game_configuration.json");
        // The comma before the closing brace is what makes this malformed.
        File.WriteAllText(configurationFile, "{ \"levelsCount\": 3, }");

        var problems = LevelValidator.CheckFiles([configurationFile, Path.Combine(root, "7.json")]);
        // This folder is never created. The result is a single problem, with no missing levels
        // listed after it.
        var missingConfiguration = LevelValidator.CheckContent(new ContentFolder(Path.Combine(root, "nothing")));

        Assert.Collection(
            problems,
            problem => Assert.Equal((configurationFile, true), (problem.File, problem.Problem.StartsWith("malformed JSON", StringComparison.Ordinal) && problem.Problem.EndsWith("(line 1)", StringComparison.Ordinal))),
            problem => Assert.Equal((Path.Combine(root, "7.json"), true), (problem.File, problem.Problem.StartsWith("the resource does not exist", StringComparison.Ordinal))));
        Assert.StartsWith("the resource does not exist", Assert.Single(missingConfiguration).Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case adds one out-of-range member to the shipped configuration and gives the start of
    /// the expected problem.
    /// </summary>
    [Theory]
    [InlineData("\"swapSpeed\": 1e30", "swapSpeed is 1E+30 s; a timing must be from 0 to 10 s")]
    [InlineData("\"afterSpecialCandiesDelay\": -1", "afterSpecialCandiesDelay is -1 s")]
    [InlineData("\"maxFieldSize\": 100000", "maxFieldSize is 100000; it must be from 3 to 32")]
    [InlineData("\"defaultZoomLevel\": 0", "a zoom level (defaultZoomLevel or in resolutionOverrides) is 0 or less")]
    public void A_configuration_that_reads_well_can_still_be_broken(string member, string problem)
    {
        var shipped = File.ReadAllText(Path.Combine(ShippedContent.Root, "game_configuration.json"));
        // Cuts off the closing brace and appends the member, so the rest of the configuration
        // stays as shipped. TrimEnd comes first because [..^1] would otherwise remove a trailing
        // line break instead of the brace.
        var configuration = GameJsonReader.Read<GameConfiguration>(shipped.TrimEnd()[..^1] + ", " + member + " }", "game_configuration");

        // Keeps the problems that begin with the first word of the expected text and cuts them to
        // its length, so exactly one must match as a prefix. Math.Min is needed because the range
        // would throw on a shorter problem. In the zoom case the first word is just "a", so a
        // problem starting with that letter would be kept too.
        Assert.Equal([problem], ConfigurationChecks.Check(configuration).Where(found => found.StartsWith(problem.Split(' ')[0], StringComparison.Ordinal)).Select(found => found[..Math.Min(found.Length, problem.Length)]));
    }

    /// <summary>
    /// Ties the rules to real data: a rule made too strict for a shipped level fails here even if
    /// the cases above still pass.
    /// </summary>
    [Fact]
    public void The_shipped_content_passes()
    {
        Assert.Empty(LevelValidator.CheckContent(new ContentFolder(ShippedContent.Root)));
    }
}
