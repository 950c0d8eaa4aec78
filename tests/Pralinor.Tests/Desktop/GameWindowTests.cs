/*
 * Starts the desktop program as a separate process and judges it from outside, by its exit code,
 * its two output streams, its screenshot and its log. One run plays the first level, two are given
 * level files that cannot be played, and one has no display. Each test keeps its content, data and
 * pictures in its own temporary folder, which Dispose removes. The tests that open a window are
 * skipped where no display is available.
 */
using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

public sealed class GameWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Skip.If ends the test by throwing, and SkippableFact is what turns that exception into a
    /// skip; under a plain Fact it would count as a failure.
    /// </summary>
    [SkippableFact]
    public void Screenshot_run_writes_the_shipped_first_level_at_the_window_size_and_exits_cleanly()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var shot = Path.Combine(folder.Path, "shots", "level1.png");

        // The data folder is given explicitly and is new, so no progress or settings from an
        // earlier run can change the screen reached after 3 seconds.
        var (exitCode, output, errors) = DesktopProcess.Run(
            "--level", "1", "--screenshot", shot, "--after", "3", "--frame-report", "--seed", "3", "--data-dir", Path.Combine(folder.Path, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        // Entered as a returning player: the terms taken as agreed, the level in play with its moves.
        Assert.Matches("frame-report .*screen=flow state=gameplay popup=none moves=\\d+ ", output);
        var picture = PngPixels.Read(shot);
        Assert.Equal((GameWindow.DefaultWidth, GameWindow.DefaultHeight), (picture.Width, picture.Height));
        // The backdrop, the checkered cells and six candy colours cannot take fewer colours than this.
        Assert.True(picture.CountColours() > 10, $"the frame holds only {picture.CountColours()} colours");
    }

    [SkippableFact]
    public void Broken_level_shows_the_error_screen_instead_of_failing()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var content = Path.Combine(folder.Path, "content");
        folder.Write("content/game_configuration.json", Model.PlayableFiles.Configuration);
        // The JSON stops inside the tiles array, so this level fails while being parsed, before
        // its contents can be judged.
        folder.Write("content/Levels/1.json", """{"id": 1, "width": 3, "height": 3, "tiles": [""");
        var shot = Path.Combine(folder.Path, "error.png");
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, output, errors) = DesktopProcess.Run(
            "--level", "1", "--content", content, "--screenshot", shot, "--after", "1", "--frame-report", "--data-dir", data);

        // The run stopped on the file it could not read, and says which.
        Assert.True(exitCode == 1, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=error", output, StringComparison.Ordinal);
        Assert.Contains($"The game cannot use {Path.Combine(content, "Levels", "1.json")}", errors, StringComparison.Ordinal);
        Assert.True(PngPixels.Read(shot).CountColours() > 2, "the error screen shows no text");
        // The problem must also reach the log in the data folder, not only the error stream.
        Assert.Contains("Levels/1", File.ReadAllText(Path.Combine(data, DesktopLog.FileName)), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_level_the_game_cannot_play_shows_its_file_and_problem_in_the_game_flow()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var content = Path.Combine(folder.Path, "content");
        folder.Write("content/game_configuration.json", Model.PlayableFiles.Configuration);
        // This file is valid JSON, unlike the broken one above. It is refused for its contents:
        // Red listed twice counts as 1 distinct colour, the number in the message expected below.
        folder.Write("content/Levels/1.json", Model.PlayableFiles.Level(1, "\"availableColors\": [ \"Red\", \"Red\" ]"));
        var data = Path.Combine(folder.Path, "data");
        // The agreement is stored before the program starts, so the consent popup does not stand
        // in the way. The block closes the store first, so the child process does not open the
        // database while the test still holds it.
        using (var store = new Pralinor.Desktop.Platform.SqliteKeyValueStore(data, TextWriter.Null))
        {
            store.SetInt("AgreeWithPrivacyPolicy", 1);
        }

        var (exitCode, output, errors) = DesktopProcess.Run(
            "--content", content, "--level", "1", "--screenshot", Path.Combine(folder.Path, "shot.png"), "--after", "2", "--frame-report", "--data-dir", data);

        Assert.True(exitCode == GameWindow.StoppedExitCode, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=error", output, StringComparison.Ordinal);
        Assert.Contains($"The game cannot use {Path.Combine(content, "Levels", "1.json")}: Levels/1: the game cannot play this file: availableColors names 1 distinct colour(s)", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// A plain Fact, since this test needs no display: the child gets a null DISPLAY even on a
    /// machine that has one.
    /// </summary>
    [Fact]
    public void Without_a_display_the_program_says_so_and_fails_instead_of_crashing()
    {
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, _, errors) = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", data);

        Assert.Equal(1, exitCode);
        Assert.Contains(GameWindow.NoDisplayMessage, errors, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
