using Pralinor.Core;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;
using Pralinor.Desktop.Effects;
using Pralinor.Desktop.Hosting;
using Pralinor.Desktop.Platform.Audio;
using Pralinor.Desktop.Screens;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop;

/// <summary>
/// Owns the native window, its sound and its frame loop. Each frame runs the screen's game time by the frame
/// time (clamped, so a stall never jumps the game far ahead), reads input and draws; 60 frames a second with
/// vsync where the display has it. Without <paramref name="services"/> (they could not be opened) the window
/// shows <paramref name="startFailure"/> instead of the game. Until <paramref name="work"/> has painted the atlas the
/// window shows the game's name on its backdrop; sounds and music join in when their synthesis is done.
/// </summary>
internal sealed class GameWindow(
    CommandLineOptions options, DesktopLog log, StartupTimes times, StartupWork work, DesktopServices? services, ErrorScreen? startFailure = null)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Pralinor";
    public const string NoDisplayMessage =
        "There is no display to open the window on (DISPLAY is not set). Start the game from a desktop session, or under xvfb-run.";

    /// <summary>Frames --frame-stats leaves out at the start, whose times are the program's start-up.</summary>
    public const int WarmUpFrames = 2;

    /// <summary>The longest step the game clock takes in one frame.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Runs until the player closes the window (Esc or the close button) or the screenshot is written.</summary>
    public int Run()
    {
        // raylib's X11 backend crashes the process instead of failing when there is no display to connect to.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            log.Error(NoDisplayMessage);
            return 1;
        }

        // No multisampling: on a software renderer it doubles the frame time, and the pictures come anti-aliased from the atlas.
        SetConfigFlags(options.FrameStats ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height) = options.WindowSize ?? (DefaultWidth, DefaultHeight);
        InitWindow(width, height, Title);
        times.Mark("window");
        if (!IsWindowReady())
        {
            log.Error("The window could not be opened: is there a display with OpenGL 3.3?");
            return 1;
        }

        try
        {
            // Measuring frame times needs the loop unthrottled; play runs at the display's 60 frames a second.
            SetTargetFPS(options.FrameStats ? 0 : 60);
            // Esc is the back and pause key: the loop asks the screen first and closes the window only when the
            // screen has no use for it (on the map, on the single-board and error screens).
            SetExitKey(KeyboardKey.Null);
            using var font = UiFont.Load(log);
            using var background = new WindowBackground();
            times.Mark("font");
            using var atlas = PieceAtlas.Upload(ShowTitleUntilDone(work.Atlas, font, background));
            times.Mark("atlas upload");
            work.StartWarmUp();
            using var audio = AudioDevice.Open(log.Info);
            using var sounds = SoundBank.Load(audio, work.Sounds, log.Error);
            using var music = MusicPlayer.Create(audio, work.Music, log.Error);
            times.Mark("audio device");
            var notices = new WindowNotices();
            var sound = services?.StartSound(sounds, music);
            foreach (var notice in services?.StartNotices ?? [])
            {
                notices.Show(notice);
            }

            // Every sound the board asks for goes through the sound manager, which knows whether sound is on.
            var host = new BoardHost(() => (GetScreenWidth(), GetScreenHeight()), name => sound?.PlaySound(name));
            using var flow = startFailure is null && services is not null && sound is not null && !options.ShowsSingleBoard
                ? FlowComposition.OpenScreen(options, services, sound, log, host)
                : null;
            var attempt = startFailure is null && flow is null ? WindowAttempt.Open(options, log, host, notices) : null;
            var kit = new WindowKit(font, atlas, new EffectSystem(EffectCatalog.CreateDefault(), seed: attempt?.Seed ?? 0), background);
            try
            {
                times.Mark("game");
                return Loop(flow ?? attempt?.Screen ?? startFailure!, kit, sounds, music, notices, attempt);
            }
            finally
            {
                attempt?.Close(notices, log);
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>The exit code of a run whose game or --script stopped on an error.</summary>
    public const int StoppedExitCode = 1;

    private bool stopped;

    // A fault of the game ends play with the error on screen and in the log, not with a vanished window; the run's
    // exit code then tells a script that drove it that it did not get where it meant to.
    private IWindowScreen UpdateOrFail(IWindowScreen screen, float seconds, Rectangle window, WindowKit kit)
    {
        try
        {
            screen.Update(seconds, window, kit);
            return screen;
        }
        catch (FlowScriptException e)
        {
            stopped = true;
            log.Error($"The script stopped: {e.Message}");
            return new ErrorScreen("The script stopped", e.Message, "Correct the --script steps and start the game again. Esc closes the window.");
        }
#pragma warning disable CA1031 // Whatever went wrong, the player sees it and the log keeps the whole of it.
        catch (Exception e)
#pragma warning restore CA1031
        {
            stopped = true;
            if (DataFault(e) is { } data)
            {
                // A level or configuration file the game refused: the maker needs the file and its problems, not a trace.
                var file = Path.Combine(FileUtils.ContentRoot, data.ResourceName + ".json");
                log.Error($"The game cannot use {file}: {data.Message}");
                return new ErrorScreen("A game file cannot be used", $"File: {file}\n\n{data.Message}", ErrorScreen.DataHint);
            }

            log.Error($"The game stopped on an error: {e}");
            return new ErrorScreen(
                "The game stopped on an error",
                $"{e.Message}\n\nThe log file {DesktopLog.FileName} in the game's data folder holds the details for a bug report.",
                ErrorScreen.RestartHint);
        }
    }

    // A flow that failed on a file carries the reader's or the checks' error inside its own.
    private static GameDataException? DataFault(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
        {
            if (failure is GameDataException data)
            {
                return data;
            }
        }

        return null;
    }

    // The window's first frames show the game's name while the atlas is painted on other threads.
    private AtlasImage ShowTitleUntilDone(Task<AtlasImage> painting, UiFont font, WindowBackground background)
    {
        var first = true;
        while (!painting.IsCompleted && !WindowShouldClose())
        {
            var window = new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight());
            BeginDrawing();
            background.Draw(window);
            var size = MathF.Min(window.Width, window.Height) * 0.12f;
            var measured = font.Measure(Title, size);
            font.Draw(Title, new System.Numerics.Vector2(window.Width - measured.X, window.Height - measured.Y) / 2, size, Color.White);
            EndDrawing();
            if (first)
            {
                first = false;
                times.Mark("title frame");
            }
        }

        var painted = painting.GetAwaiter().GetResult();
        times.Mark("atlas painting");
        return painted;
    }

    private int Loop(IWindowScreen screen, WindowKit kit, SoundBank sounds, MusicPlayer music, WindowNotices notices, WindowAttempt? attempt)
    {
        var stats = options.FrameStats ? new FrameStats() : null;
        var shownSeconds = 0.0;
        var reportedReady = false;
        var frames = 0;
        while (!WindowShouldClose())
        {
            if (IsKeyPressed(KeyboardKey.F11))
            {
                ToggleBorderlessWindowed();
            }

            if (IsKeyPressed(KeyboardKey.Escape) && !(screen is FlowScreen flowScreen && flowScreen.Back()))
            {
                break;
            }

            if (services?.Sound is { } sound)
            {
                SoundSwitchKeys.Handle(sound, services.Manager.PlayerData, notices, log);
            }

            var frameSeconds = GetFrameTime();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var seconds = Math.Clamp(frameSeconds, 0f, MaxFrameSeconds);
            sounds.Update();
            music.Update();
            work.ReportFailures(log.Error);
            services?.RunClock.Step(seconds);
            notices.Advance(seconds);
            foreach (var notice in services?.TakeNotices() ?? [])
            {
                notices.Show(notice);
            }

            if (log.TakeFailureNotice() is { } logFailed)
            {
                notices.Show(logFailed);
            }

            var window = new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight());
            screen = UpdateOrFail(screen, seconds, window, kit);
            attempt?.AfterFrame(notices, log);
            var board = screen as BoardScreen;

            // A scripted swap, a replay or a flow script starts the screenshot's delay when it has been played.
            var playing = board is { IsPlayingGesture: true } || screen is FlowScreen { IsPlayingScript: true };
            shownSeconds = playing ? 0 : shownSeconds + seconds;
            BeginDrawing();
            screen.Draw(window, kit);
            WindowNoticeDrawing.Draw(notices, window, kit.Font);
            if (options.ScreenshotPath is { } path && !playing && shownSeconds >= options.ScreenshotDelaySeconds)
            {
                var summary = FrameCapture.Save(path);
                EndDrawing();
                log.Info($"Screenshot written to {path}.");
                if (options.FrameReport)
                {
                    Console.WriteLine(summary.ToReportLine(screen.Name, screen.Report));
                    foreach (var notice in notices.Texts)
                    {
                        Console.WriteLine("notice: " + notice);
                    }
                }

                break;
            }

            EndDrawing();
            // The first frames' times hold the start-up (atlas, sounds, board, first uploads), not a frame's work.
            var busy = board is { IsBusy: true } || screen is FlowScreen { IsBusy: true };
            if (stats is not null && busy && frames > WarmUpFrames)
            {
                stats.Add(frameSeconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }

            if (frames == 0)
            {
                times.Mark("first frame");
                log.Info(times.Report("on screen"));
            }

            frames++;
            if (options.FrameReport && !reportedReady)
            {
                // Tests that drive the window with real mouse events wait for this line before they move the mouse.
                reportedReady = true;
                Console.WriteLine("window-ready " + screen.Report);
            }
        }

        if (stats is not null)
        {
            Console.WriteLine(stats.ToReportLine(GetScreenWidth(), GetScreenHeight()));
        }

        return stopped ? StoppedExitCode : 0;
    }
}
