/*
 * Checks how resource names map to JSON files under a content root, and what happens when a name
 * or file is bad. The constructor builds a small root inside a scratch folder, the tests give that
 * root to a ContentFolder, and Dispose deletes the whole scratch folder. The last test leaves the
 * scratch folder alone and goes through the static FileUtils to the content that ships beside the
 * program.
 */
using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tests.Desktop;

namespace Pralinor.Tests.Model.Reading;

/// <summary>
/// The last test reads the process-wide FileUtils.ContentRoot, so the class joins a collection,
/// whose tests xUnit runs one after another.
/// </summary>
[Collection(ContentRootCollection.Name)]
public sealed class ContentFolderTests : IDisposable
{
    // The content root sits inside a scratch folder so that a file beside it can be a target of escaping names.
    private readonly string scratch = Directory.CreateTempSubdirectory("pralinor-content-").FullName;
    private readonly string root;

    public ContentFolderTests()
    {
        root = Path.Combine(scratch, "content");
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "12.json"), """{ "id": 12, "width": 1, "height": 1, "tiles": [ null ] }""");
        // Level 13 is valid JSON but needs 2 × 1 = 2 tiles and has one, so it fails only on the
        // tile count.
        File.WriteAllText(Path.Combine(root, "Levels", "13.json"), """{ "id": 13, "width": 2, "height": 1, "tiles": [ null ] }""");
        // This file exists and "{}" reads as a valid GameConfiguration, so a name that escaped to
        // it would load and make the refusal test fail.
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
        // Names carry no extension: "Levels/12" already stands for 12.json.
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

        Assert.Throws<GameDataException>(() => content.LoadJsonFile<GameConfiguration>(resource));
        // A refused name throws here too, unlike a name that is merely absent, such as
        // "Levels/14", which gives false.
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
