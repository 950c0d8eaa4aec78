using Pralinor.Core.Replays;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Replays;

/// <summary>
/// The --record file of this run: the run's start (content, seed, calendar, language, store) and then every frame the
/// flow plays. It is written each time a level ends, after the game stopped on an error, and when the window closes,
/// each time with the state the run stands in, so the file always holds the whole run so far.
/// </summary>
internal sealed class WindowRecording(string path, RunRecorder recorder)
{
    private bool levelEnded;

    /// <summary>True once writing the file failed: the run's exit code says so.</summary>
    public bool Failed { get; private set; }

    /// <summary>Writes the recording as soon as a level has ended (its end popup is on its way).</summary>
    public void AfterFrame(GameRun run, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(run);
        var ended = run.Flow.Main?.GameScene is { gameFinished: true };
        if (ended && !levelEnded)
        {
            Save(run, notices, log);
        }

        levelEnded = ended;
    }

    /// <summary>Writes the recording, ending where the run stands now.</summary>
    public void Save(GameRun run, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            ReplayFile.Save(recorder.Finish(run.Outcome), path);
            log.Info($"The run's recording ({recorder.FrameCount} frames) is written to {path}.");
            notices.Show($"Recording saved to {path}");
        }
        catch (ReplayFileException failure)
        {
            Failed = true;
            log.Error(failure.Message);
            notices.Show("The recording could not be saved: " + failure.Message);
        }
    }
}
