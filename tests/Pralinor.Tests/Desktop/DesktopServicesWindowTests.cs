using System.Text.Json;
using Pralinor.Core.Meta;
using Pralinor.Desktop.Platform;

namespace Pralinor.Tests.Desktop;

/// <summary>The game's start-up in a real window: the store and the analytics file in the data folder, whatever state it is in.</summary>
public sealed class DesktopServicesWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void A_broken_store_is_set_aside_and_said_on_screen_and_the_game_plays_on_a_fresh_one()
    {
        SkipWithoutDisplay();
        var data = Path.Combine(folder.Path, "data");
        var broken = folder.Write("data/store.db", new string('x', 4096));

        var (exitCode, output, errors) = Run(data);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=flow state=gameplay popup=none moves=20", output, StringComparison.Ordinal);
        var setAside = Assert.Single(Directory.GetFiles(data, "store.db.broken-*"));
        Assert.Equal(new string('x', 4096), File.ReadAllText(setAside));
        Assert.Contains($"The saved progress in {broken} could not be read", errors, StringComparison.Ordinal);
        Assert.Contains("notice: The saved progress in", output, StringComparison.Ordinal);
        Assert.True(new FileInfo(broken).Length > 0, "no fresh store was written");
    }

    [SkippableFact]
    public void A_first_start_writes_the_store_and_starts_the_analytics_file_in_the_data_folder()
    {
        SkipWithoutDisplay();
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, output, errors) = Run(data);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=flow state=gameplay popup=none moves=20", output, StringComparison.Ordinal);
        Assert.True(new FileInfo(Path.Combine(data, "store.db")).Length > 0, "the store was not written");
        // Every line that is there is a whole event; the game flow decides which events a start sends.
        foreach (var line in File.ReadAllLines(Path.Combine(data, "events.jsonl")))
        {
            using var parsed = JsonDocument.Parse(line);
        }

        Assert.DoesNotContain("notice:", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_hold_a_store_shows_an_error_screen_with_its_path()
    {
        SkipWithoutDisplay();
        var notAFolder = folder.Write("taken", "a file where the data folder should be");

        var (exitCode, output, errors) = Run(notAFolder);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=error", output, StringComparison.Ordinal);
        Assert.Contains($"The store {Path.Combine(notAFolder, "store.db")} could not be opened", errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_m_and_s_keys_switch_music_and_sound_in_the_store_and_say_so()
    {
        SkipWithoutDisplay();
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        var data = Path.Combine(folder.Path, "data");
        var pressed = false;

        var (exitCode, _, errors) = DesktopProcess.Run(
            line =>
            {
                if (!pressed && line.StartsWith("window-ready", StringComparison.Ordinal))
                {
                    pressed = true;
                    var window = Xdotool.GameWindow();
                    Xdotool.Tap(window, "m");
                    Xdotool.Tap(window, "s");
                    Xdotool.Tap(window, "s");
                    Xdotool.Tap(window, "s");
                }
            },
            // Room for the four key taps (over a second of real time) however busy the machine is.
            Arguments(data, "--after", "10"));

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.True(pressed, "the window never said it was ready");
        using var store = new SqliteKeyValueStore(data, TextWriter.Null);
        var playerData = new PlayerData(store);
        Assert.False(playerData.MusicEnabled);
        Assert.False(playerData.SoundEnabled);
        var confirmations = errors.Split('\n').Where(line => line.Contains("(switched with its key)", StringComparison.Ordinal));
        Assert.Equal(["Music off", "Sound off", "Sound on", "Sound off"], confirmations.Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..line.IndexOf(" (", StringComparison.Ordinal)]));
    }

    private static void SkipWithoutDisplay()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
    }

    // Long enough for the level's goals preview to come and go, well within the start notices' time on screen.
    private (int ExitCode, string Output, string Errors) Run(string data) => DesktopProcess.Run(Arguments(data, "--after", "4"));

    private string[] Arguments(string data, params string[] more) =>
    [
        "--level", "18", "--content", SwapLevelContent.Write(folder, level: 18), "--data-dir", data, "--seed", "3",
        "--screenshot", Path.Combine(folder.Path, "shot.png"), "--frame-report", .. more,
    ];
}
