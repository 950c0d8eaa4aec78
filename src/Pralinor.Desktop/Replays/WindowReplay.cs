using Pralinor.Core;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop.Replays;

/// <summary>
/// The --replay file of this run: its level and seed choose the attempt, its frames are played to the board
/// screen in place of the mouse, and when they run out the window says whether the attempt ended as recorded.
/// </summary>
internal sealed class WindowReplay
{
    private readonly ReplayRecording recording;
    private readonly string path;
    private bool started;
    private bool reported;

    private WindowReplay(ReplayRecording recording, string path)
    {
        this.recording = recording;
        this.path = path;
    }

    public int Level => recording.Level;

    public int Seed => recording.Seed;

    /// <summary>Reads and checks the recording.</summary>
    /// <exception cref="ReplayFileException">The file cannot be read or is not a sound recording.</exception>
    public static WindowReplay Load(string path) => new(ReplayFile.Load(path), path);

    /// <summary>Hands the recorded frames to the board screen, whose attempt has just begun with the recording's seed.</summary>
    public void Start(BoardScreen board, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        started = true;
        if (recording.ContentFingerprint is { } recorded && recorded != ContentFingerprint.Of(new ContentFolder(FileUtils.ContentRoot), Level))
        {
            var warning = $"Level {Level} or the configuration differs from the recorded content; the replay may end elsewhere.";
            log.Error(warning);
            notices.Show(warning);
        }

        log.Info($"Replaying {path}: level {Level}, seed {Seed}, {recording.FrameCount} frames.");
        board.PlayBack(ReplayFrames.Of(recording));
    }

    /// <summary>Once the recorded frames are played, tells the player and the log whether the attempt ended as recorded.</summary>
    public void AfterFrame(BoardScreen board, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        if (!started || reported || board.IsPlayingGesture)
        {
            return;
        }

        reported = true;
        var actual = board.Outcome;
        var differences = recording.Expected!.DifferencesFrom(actual);
        if (differences.Count == 0)
        {
            var same = $"Replay finished: the same end as recorded (score {actual.Score}, {actual.Moves} {(actual.Moves == 1 ? "move" : "moves")} made, {actual.CurrentLimit} left).";
            log.Info(same);
            notices.Show(same);
            return;
        }

        log.Error($"The replay of {path} ended differently:\n" + string.Join('\n', differences));
        notices.Show($"Replay finished, but not as recorded: {differences[0]}" + (differences.Count > 1 ? $" (and {differences.Count - 1} more in the log)" : string.Empty));
    }
}
