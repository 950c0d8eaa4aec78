using Pralinor.Core;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop.Replays;

/// <summary>
/// The --record file of this run: the attempt's level, seed and content fingerprint, then every frame the board
/// screen plays. It is written once, when play ends or, if it never does, when the window closes.
/// </summary>
internal sealed class WindowRecording
{
    private readonly string path;
    private readonly ReplayRecorder recorder;
    private bool saved;

    private WindowRecording(string path, ReplayRecorder recorder)
    {
        this.path = path;
        this.recorder = recorder;
    }

    /// <summary>Starts recording the attempt the board screen has just begun.</summary>
    public static WindowRecording Start(string path, BoardScreen board, int level, int seed)
    {
        ArgumentNullException.ThrowIfNull(board);
        var recorder = new ReplayRecorder(level, seed, ContentFingerprint.Of(new ContentFolder(FileUtils.ContentRoot), level));
        board.Record(recorder);
        return new WindowRecording(path, recorder);
    }

    /// <summary>Writes the recording as soon as play has ended.</summary>
    public void AfterFrame(BoardScreen board, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (board.HasEnded)
        {
            Save(board, notices, log);
        }
    }

    /// <summary>Writes the recording, ending where the attempt stands now, unless it was written already.</summary>
    public void Save(BoardScreen board, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        if (saved)
        {
            return;
        }

        saved = true;
        try
        {
            ReplayFile.Save(recorder.Finish(board.Outcome), path);
            log.Info($"The attempt's recording ({recorder.FrameCount} frames) is written to {path}.");
            notices.Show($"Recording saved to {path}");
        }
        catch (ReplayFileException failure)
        {
            log.Error(failure.Message);
            notices.Show("The recording could not be saved: " + failure.Message);
        }
    }
}
