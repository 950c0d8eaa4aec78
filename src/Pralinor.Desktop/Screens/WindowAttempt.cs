using Pralinor.Core.Replays;
using Pralinor.Desktop.Replays;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The attempt the window opens on: the level and seed from the command line or from the replayed recording,
/// its board screen (or the error screen that takes its place), and the recording or replay that goes with it.
/// </summary>
internal sealed class WindowAttempt
{
    public const string ReplayHint = "Choose another recording and start the game again. Esc closes the window.";

    private readonly BoardScreen? board;
    private readonly WindowRecording? recording;
    private readonly WindowReplay? replay;

    private WindowAttempt(IWindowScreen screen, int seed, BoardScreen? board = null, WindowRecording? recording = null, WindowReplay? replay = null)
    {
        Screen = screen;
        Seed = seed;
        this.board = board;
        this.recording = recording;
        this.replay = replay;
    }

    /// <summary>The screen the window shows first.</summary>
    public IWindowScreen Screen { get; }

    /// <summary>The seed of the run's random picks (the recording's when replaying).</summary>
    public int Seed { get; }

    /// <summary>
    /// Reads the replay (if any), opens the level's board with its seed and starts the recording, the replay or the
    /// scripted swap the options ask for. An unreadable recording or level becomes an error screen.
    /// </summary>
    public static WindowAttempt Open(CommandLineOptions options, DesktopLog log, BoardHost host, WindowNotices notices)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        WindowReplay? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                replay = WindowReplay.Load(replayPath);
            }
            catch (ReplayFileException failure)
            {
                log.Error(failure.Message);
                return new WindowAttempt(new ErrorScreen("The recording cannot be replayed", failure.Message, ReplayHint), 0);
            }
        }

        var level = replay?.Level ?? options.LevelNumber;
        var seed = replay?.Seed ?? options.Seed ?? Random.Shared.Next();
        var screen = StartScreen.Create(level, seed, log, host);
        if (screen is not BoardScreen board)
        {
            if (options.RecordPath is { } unwritten)
            {
                log.Error($"Nothing is recorded to {unwritten}: level {level} cannot be played.");
            }

            return new WindowAttempt(screen, seed);
        }

        var recording = options.RecordPath is { } recordPath ? WindowRecording.Start(recordPath, board, level, seed) : null;
        replay?.Start(board, notices, log);
        if (options.PlaySwap is var (from, to))
        {
            board.PlaySwap(from, to);
        }

        return new WindowAttempt(board, seed, board, recording, replay);
    }

    /// <summary>After each frame: the recording is written when play ends, the replay's verdict shown when it is over.</summary>
    public void AfterFrame(WindowNotices notices, DesktopLog log)
    {
        if (board is null)
        {
            return;
        }

        recording?.AfterFrame(board, notices, log);
        replay?.AfterFrame(board, notices, log);
    }

    /// <summary>
    /// As the window closes: the recording is written if play has not ended, even after the game stopped on an
    /// error, since such a recording is what a bug report needs.
    /// </summary>
    public void Close(WindowNotices notices, DesktopLog log)
    {
        if (board is not null)
        {
            recording?.Save(board, notices, log);
        }
    }
}
