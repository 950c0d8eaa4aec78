/*
 * Checks which screen StartScreen.Create answers for sound, damaged and missing game files. The
 * constructor points the static FileUtils.ContentRoot at an empty temporary folder, each test
 * fills it through WriteContent, and Create then builds the screen with its log in a second
 * folder. xUnit makes a new instance for each theory row, so no row sees another's files. Dispose
 * must put the old root back, because the root outlives the instance.
 */
using Pralinor.Core;
using Pralinor.Desktop;
using Pralinor.Desktop.Screens;
using Pralinor.Tests.Model;

namespace Pralinor.Tests.Desktop;

[Collection(ContentRootCollection.Name)]
public sealed class StartScreenTests : IDisposable
{
    /// <summary>
    /// The sound half of each broken pair, so that a row fails for one file only.
    /// </summary>
    private static readonly string ValidConfiguration = PlayableFiles.Configuration;
    private static readonly string ValidLevel = PlayableFiles.Level(1);
    private static readonly string ColourlessLevel = PlayableFiles.Level(1, "\"availableColors\": []");

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string originalRoot = FileUtils.ContentRoot;
    private readonly TemporaryFolder content = new();
    private readonly TemporaryFolder data = new();

    public StartScreenTests()
    {
        FileUtils.ContentRoot = content.Path;
    }

    public static TheoryData<string?, string?, string, string> BrokenContent => new()
    {
        { ValidConfiguration, """{"id": 1, "width": 2, "height": 1, "tiles": [""", "Level 1 cannot be shown", "Levels/1.json" },
        { ValidConfiguration, null, "Level 1 cannot be shown", "Levels/1.json" },
        { ValidConfiguration, """{"id": 1, "width": 1, "height": 1, "tiles": [{"$type": "System.Object"}]}""", "Level 1 cannot be shown", "Levels/1.json" },
        { ValidConfiguration, ColourlessLevel, "Level 1 cannot be shown", "Levels/1.json" },
        { "{}", ValidLevel, "The game configuration cannot be read", "game_configuration.json" },
        { "{\"levelsCount\": ", ValidLevel, "The game configuration cannot be read", "game_configuration.json" },
        { null, ValidLevel, "The game configuration cannot be read", "game_configuration.json" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Unreadable_game_data_opens_an_error_screen_naming_the_file(string? configuration, string? level, string title, string file)
    {
        WriteContent(configuration, level);

        var screen = Assert.IsType<ErrorScreen>(Create());

        Assert.Equal(title, screen.Title);
        Assert.Contains(Path.Combine(content.Path, file), screen.Message, StringComparison.Ordinal);
        // The message also names the content without its extension: "Levels/1.json" is looked for
        // as "Levels/1: ".
        Assert.Contains(file[..^".json".Length] + ": ", screen.Message, StringComparison.Ordinal);
        Assert.Contains(title, File.ReadAllText(Path.Combine(data.Path, DesktopLog.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Readable_game_data_opens_the_board()
    {
        WriteContent(ValidConfiguration, ValidLevel);

        Assert.IsType<BoardScreen>(Create());
    }

    public void Dispose()
    {
        FileUtils.ContentRoot = originalRoot;
        content.Dispose();
        data.Dispose();
    }

    private IWindowScreen Create()
    {
        // Disposed as the method returns, so the log file is closed before a test reads it.
        using var log = DesktopLog.Open(data.Path);
        return StartScreen.Create(levelNumber: 1, seed: 5, log, new BoardHost(() => (1280, 720), _ => { }));
    }

    private void WriteContent(string? configuration, string? level)
    {
        // Null leaves the file out altogether, which is how the rows for a missing file are made.
        if (configuration is not null)
        {
            content.Write("game_configuration.json", configuration);
        }

        if (level is not null)
        {
            content.Write("Levels/1.json", level);
        }
    }
}
