using Pralinor.Core.Replays;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Replays;

/// <summary>
/// The --replay file of this run: its start sets up the run (seed, calendar, language, store, level), its frames are
/// played to the flow in place of the mouse, the keys and the clock, and when they run out the window says whether
/// the run ended as recorded.
/// </summary>
internal sealed class WindowReplay
{
    private readonly string path;
    private readonly IEnumerator<RunFrame> frames;
    private bool reported;

    private WindowReplay(RunRecording recording, string path)
    {
        Recording = recording;
        this.path = path;
        frames = RunFrame.Of(recording).GetEnumerator();
    }

    public RunRecording Recording { get; }

    /// <summary>True while recorded frames are left to play.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once the run was seen to end otherwise than recorded: the run's exit code says so.</summary>
    public bool EndedDifferently { get; private set; }

    /// <summary>Reads and checks the recording, and that it was made on the content this run reads.</summary>
    /// <exception cref="ReplayFileException">The file cannot be read, is not a run's recording, or was made on other content.</exception>
    public static WindowReplay Load(string path, Core.ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var recording = ReplayFile.LoadRun(path);
        var fingerprint = ContentFingerprint.OfAll(content);
        return recording.ContentFingerprint == fingerprint
            ? new WindowReplay(recording, path)
            : throw new ReplayFileException(path,
                $"it was recorded on other content ({recording.ContentFingerprint}) than {content.Root} holds ({fingerprint}); "
                + "replay it with the --content folder it was made on");
    }

    /// <summary>The next recorded frame, or null once they are all played.</summary>
    public RunFrame? Next()
    {
        if (IsPlaying && frames.MoveNext())
        {
            return frames.Current;
        }

        IsPlaying = false;
        return null;
    }

    /// <summary>Once the recorded frames are played, tells the player and the log whether the run ended as recorded.</summary>
    public void AfterFrame(GameRun run, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        if (IsPlaying || reported)
        {
            return;
        }

        reported = true;
        var actual = run.Outcome;
        var differences = Recording.Expected!.DifferencesFrom(actual);
        if (differences.Count == 0)
        {
            var same = $"Replay finished: the same end as recorded ({actual.State}, level {actual.Level}, score {actual.Score}, {actual.CurrentLimit} moves left, {actual.Coins} coins).";
            log.Info(same);
            notices.Show(same);
            return;
        }

        EndedDifferently = true;
        log.Error($"The replay of {path} ended differently:\n" + string.Join('\n', differences));
        notices.Show($"Replay finished, but not as recorded: {differences[0]}" + (differences.Count > 1 ? $" (and {differences.Count - 1} more in the log)" : string.Empty));
    }
}
