/*
 * Starts the desktop program as a separate process on data folders in various states and judges it
 * by its exit code, its printed report, its error output and the files it leaves. Most tests go
 * through one of two helpers, which run in game time: one opens a prepared level directly, the
 * other starts the whole flow. The key test runs on the wall clock instead, because it sends real
 * key presses. A store opened by a test is closed before the program starts, or opened only after
 * the program has ended.
 */
using System.Text.Json;
using Pralinor.Core.Meta;
using Pralinor.Desktop;
using Pralinor.Desktop.Platform;

namespace Pralinor.Tests.Desktop;

/// <summary>The game's start-up in a real window: the store and the analytics file in the data folder, whatever state it is in.</summary>
public sealed class DesktopServicesWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder for data, content and
    /// screenshot, and Dispose releases it afterwards.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void A_broken_store_is_set_aside_and_said_on_screen_and_the_game_plays_on_a_fresh_one()
    {
        SkipWithoutDisplay();
        var data = Path.Combine(folder.Path, "data");
        // 4096 letters are no SQLite database. The same text is looked for later in the set-aside
        // file, which shows that the broken store was moved whole and not rewritten.
        var broken = folder.Write("data/store.db", new string('x', 4096));

        var (exitCode, output, errors) = Run(data);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=flow state=gameplay popup=none moves=20", output, StringComparison.Ordinal);
        // Single also fails when there are two set-aside copies, so the broken store must be put
        // away exactly once.
        var setAside = Assert.Single(Directory.GetFiles(data, "store.db.broken-*"));
        Assert.Equal(new string('x', 4096), File.ReadAllText(setAside));
        Assert.Contains($"The saved progress in {broken} could not be read", errors, StringComparison.Ordinal);
        Assert.Contains("notice: The saved progress in", output, StringComparison.Ordinal);
        // The fresh store takes the old path, so the variable named broken now points at the new
        // file.
        Assert.True(new FileInfo(broken).Length > 0, "no fresh store was written");
    }

    [SkippableFact]
    public void A_damaged_saved_value_is_said_on_screen_and_read_as_its_default_with_the_rest_kept()
    {
        SkipWithoutDisplay();
        var data = Path.Combine(folder.Path, "data");
        // The block closes the store before the program opens the same file. Two values are
        // deliberately of the wrong kind, while next_level is sound and serves as the value that
        // must survive.
        using (var store = new SqliteKeyValueStore(data, TextWriter.Null))
        {
            // Agreed to the terms, so the start goes on to the map, which reads the coins.
            store.Apply(new Pralinor.Core.Platform.StoreBatch().SetInt("AgreeWithPrivacyPolicy", 1).SetString("num_coins", "abc").SetString("date_last_spin", "someday").SetInt("next_level", 4));
        }

        var (output, errors) = RunTheFlow(data, after: "3");

        Assert.DoesNotContain("screen=error", output, StringComparison.Ordinal);
        Assert.Contains("notice: Saved value \"num_coins\" holds a string (\"abc\"), not an integer", output, StringComparison.Ordinal);
        Assert.Contains("Saved value \"num_coins\" holds a string", errors, StringComparison.Ordinal);
        // Reopened after the program has exited: next_level must still be 4, so the damaged
        // neighbours did not cause the store to be thrown away.
        using var reopened = new SqliteKeyValueStore(data, TextWriter.Null);
        Assert.Equal(4, reopened.GetInt("next_level"));
    }

    [SkippableFact]
    public void A_full_disk_under_the_log_is_said_on_screen_and_the_game_runs_on()
    {
        SkipWithoutDisplay();
        Skip.If(!File.Exists("/dev/full"), "this system has no /dev/full to stand for a full disk");
        var data = Directory.CreateDirectory(Path.Combine(folder.Path, "data")).FullName;
        // The link sits where the log file belongs, so writes to the log end in /dev/full and fail
        // for lack of space, while the rest of the data folder stays writable.
        File.CreateSymbolicLink(Path.Combine(data, DesktopLog.FileName), "/dev/full");

        var (output, errors) = RunTheFlow(data, after: "1");

        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        Assert.Contains("screen=flow", output, StringComparison.Ordinal);
        Assert.Contains("notice: The disk is full: the log file", output, StringComparison.Ordinal);
        // The screenshot message shows that the run reached its planned end despite the failing
        // log.
        Assert.Contains("Screenshot written to", errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_first_start_writes_the_store_and_starts_the_analytics_file_in_the_data_folder()
    {
        SkipWithoutDisplay();
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, output, errors) = Run(data);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains("screen=flow state=gameplay popup=none moves=20", output, StringComparison.Ordinal);
        // The length is read from the file itself; a missing file makes Length throw, which fails
        // the test as well.
        Assert.True(new FileInfo(Path.Combine(data, "store.db")).Length > 0, "the store was not written");
        // Every line that is there is a whole event; the game flow decides which events a start sends.
        foreach (var line in File.ReadAllLines(Path.Combine(data, "events.jsonl")))
        {
            // Parse throws on a line that is cut short or is not JSON, so the loop needs no
            // assertion; an empty file passes.
            using var parsed = JsonDocument.Parse(line);
        }

        Assert.DoesNotContain("notice:", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_hold_a_store_shows_an_error_screen_with_its_path()
    {
        SkipWithoutDisplay();
        // An ordinary file takes the data folder's path, so store.db cannot be created beneath it.
        var notAFolder = folder.Write("taken", "a file where the data folder should be");

        var (exitCode, output, errors) = Run(notAFolder);

        // The error screen is still an orderly run: the program must exit with 0, not crash.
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
        // Set by the callback on the output reader's thread and read here once the run has
        // returned. It also keeps a repeated ready line from sending the keys twice, which would
        // switch everything again.
        var pressed = false;

        var (exitCode, _, errors) = DesktopProcess.Run(
            line =>
            {
                if (!pressed && line.StartsWith("window-ready", StringComparison.Ordinal))
                {
                    pressed = true;
                    var window = Xdotool.GameWindow();
                    // One tap on m turns music from on to off; three on s take sound off, on and
                    // off again. Both therefore end off in the store, and the messages show each
                    // step between.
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
        // Takes the text between the first ": " and the first " (", so a line ending in ": Music
        // off (switched with its key)" gives "Music off". The order of the messages is compared
        // too.
        Assert.Equal(["Music off", "Sound off", "Sound on", "Sound off"], confirmations.Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..line.IndexOf(" (", StringComparison.Ordinal)]));
    }

    private static void SkipWithoutDisplay()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        // Skip.If throws to end the test, so this call has to come first, before anything is
        // written or started.
        Skip.If(noDisplay is not null, noDisplay);
    }

    // The whole game as a player starts it, from the home screen, not the level makers' single board.
    private (string Output, string Errors) RunTheFlow(string data, string after)
    {
        var (exitCode, output, errors) = DesktopProcess.Run(
            "--data-dir", data, "--seed", "3", "--screenshot", Path.Combine(folder.Path, "shot.png"), "--after", after, "--frame-report");
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        return (output, errors);
    }

    // Long enough for the level's goals preview to come and go, well within the start notices' time on screen.
    private (int ExitCode, string Output, string Errors) Run(string data) => DesktopProcess.Run(Arguments(data, "--after", "4"));

    /// <summary>
    /// The extra arguments go last, which lets each caller set its own --after time. The level's
    /// content is written into the test's folder on each call.
    /// </summary>
    private string[] Arguments(string data, params string[] more) =>
    [
        "--level", "24", "--content", SwapLevelContent.Write(folder, level: 24), "--data-dir", data, "--seed", "3",
        "--screenshot", Path.Combine(folder.Path, "shot.png"), "--frame-report", .. more,
    ];
}
