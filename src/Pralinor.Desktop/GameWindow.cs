using System.Diagnostics;
using Pralinor.Core.Scripts;
using Pralinor.Core;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;
using Pralinor.Desktop.Editor;
using Pralinor.Desktop.Effects;
using Pralinor.Desktop.Hosting;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Platform.Audio;
using Pralinor.Desktop.Rendering;
using Pralinor.Desktop.Replays;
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
    CommandLineOptions options, DesktopLog log, StartupTimes times, StartupWork work, DesktopServices? services, ErrorScreen? startFailure = null,
    WindowReplay? replay = null)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Pralinor";
    public const string NoDisplayMessage =
        "There is no display to open the window on (DISPLAY is not set). Start the game from a desktop session, or under xvfb-run.";

    /// <summary>Frames --frame-stats leaves out at the start, whose times are the program's start-up.</summary>
    public const int WarmUpFrames = 2;

    /// <summary>The game time each frame advances by under --fixed-step.</summary>
    public const float FixedStepSeconds = 1f / 60;

    /// <summary>Under --fixed-step, the wall-clock time between two drawn frames; the game steps in between undrawn.</summary>
    public static readonly TimeSpan FixedStepDrawInterval = TimeSpan.FromSeconds(1.0 / 30);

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
        var unthrottled = options.FrameStats || options.FixedStep;
        SetConfigFlags(unthrottled ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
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
            // Measuring frame times and stepping game time fixed need the loop unthrottled; play runs at the display's 60 frames a second.
            SetTargetFPS(unthrottled ? 0 : 60);
            // Esc is the back and pause key: the loop asks the screen first and closes the window only when the
            // screen has no use for it (on the map and on the error screens).
            SetExitKey(KeyboardKey.Null);
            LeftButton.Listen(log.Info);
            using var font = UiFont.Load(log);
            using var background = new WindowBackground();
            times.Mark("font");
            using var atlas = PieceAtlas.Upload(ShowTitleUntilDone(work.FirstAtlasPage, font, background), mipmaps: false);
            times.Mark("atlas upload");
            work.StartWarmUp();
            using var audio = AudioDevice.Open(log.Info);
            using var sounds = SoundBank.Load(audio, work.Sounds, log.Error);
            using var music = MusicPlayer.Create(audio, work.Music, log.Error);
            times.Mark("audio device");
            var notices = new WindowNotices();
            this.notices = notices;
            // The editor is quiet; its playtests start their own sound.
            var sound = options.EditLevel is null ? services?.StartSound(sounds, music) : null;
            foreach (var notice in services?.StartNotices ?? [])
            {
                notices.Show(notice);
            }

            // Every sound the board asks for goes through the sound manager, which knows whether sound is on.
            var host = new BoardHost(() => (GetScreenWidth(), GetScreenHeight()), name => sound?.PlaySound(name));
            var (flow, recorded) = startFailure is null && services is not null && sound is not null
                ? FlowComposition.OpenScreen(options, services, sound, log, host, replay, notices.Show)
                : (null, null);
            using var shown = flow;
            recording = recorded;
            var playtestHost = new Playtest.Host(options, log, host, sounds, music);
            var editor = startFailure is null && options.EditLevel is { } edited
                ? EditorLaunch.Open(edited, FileUtils.ContentRoot, (level, text) => Playtest.Open(level, text, new ContentFolder(FileUtils.ContentRoot), playtestHost))
                : null;
            using var editing = editor as IDisposable;
            var kit = new WindowKit(font, atlas, new EffectSystem(EffectCatalog.CreateDefault(), seed: 0), background);
            int exitCode;
            try
            {
                times.Mark("game");
                exitCode = Loop(editor ?? flow ?? (IWindowScreen)startFailure!, kit, sounds, music, notices);
            }
            finally
            {
                // However the run ends, its recording is written with where it stands: a bug report needs just that.
                if (flow is not null)
                {
                    recording?.Save(flow.Run, notices, log);
                }
            }

            return recording is { Failed: true } ? StoppedExitCode : exitCode;
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>
    /// The exit code of a run whose game or --script stopped on an error, whose recording could not be written, or
    /// whose replay ended otherwise than recorded.
    /// </summary>
    public const int StoppedExitCode = 1;

    private bool stopped;
    private WindowRecording? recording;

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
            Stop(screen);
            log.Error($"The script stopped: {e.Message}");
            return new ErrorScreen("The script stopped", e.Message, "Correct the --script or --play-swap steps and start the game again. Esc closes the window.");
        }
#pragma warning disable CA1031 // Whatever went wrong, the player sees it and the log keeps the whole of it.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Stop(screen);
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

    // The run stops on its error screen; its recording is written at once, ending in the frame that failed.
    private void Stop(IWindowScreen screen)
    {
        stopped = true;
        if (screen is FlowScreen flow)
        {
            recording?.Save(flow.Run, notices!, log);
        }
    }

    private WindowNotices? notices;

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
        times.Mark("atlas first page");
        return painted;
    }

    private int Loop(IWindowScreen screen, WindowKit kit, SoundBank sounds, MusicPlayer music, WindowNotices notices)
    {
        var stats = options.FrameStats ? new FrameStats() : null;
        var finish = new StartupFinish(work, times, log);
        var growth = new AtlasGrowth(work, log);
        var warmUp = new RendererWarmUp();
        var shownSeconds = 0.0;
        var reportedReady = false;
        var reportedBoardReady = false;
        var lastDrawn = 0L;
        var frames = 0;
        var counting = false;
        var rendererAtStreak = TimeSpan.Zero;
        while (true)
        {
            // The close button raises its request for one frame (raylib clears it once read), so the game can ask first.
            if (WindowShouldClose() && !(screen is FlowScreen { IsReplaying: false } asking && asking.AskToQuit()))
            {
                break;
            }

            PressedKeys.TakeFrame();
            if (PressedKeys.WasPressed(KeyboardKey.F11))
            {
                ToggleBorderlessWindowed();
            }

            var flow = screen as FlowScreen;
            // While a recording plays, the player's keys do not reach the game; Esc still closes the window.
            if (PressedKeys.WasPressed(KeyboardKey.Escape) && !(screen is EditorHost editing ? editing.Back() : flow is not null && !flow.IsReplaying && flow.Back()))
            {
                break;
            }

            if (flow is { QuitRequested: true })
            {
                break;
            }

            if (services is not null && flow is { IsReplaying: false })
            {
                SoundSwitchKeys.Handle(flow.Command, services.Manager.PlayerData, notices, log);
            }

            var frameSeconds = options.FixedStep ? FixedStepSeconds : GetFrameTime();
            var drawn = 0L;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var workStarted = Stopwatch.GetTimestamp();
            var seconds = Math.Clamp(frameSeconds, 0f, MaxFrameSeconds);
            sounds.Update();
            music.Update();
            work.ReportFailures(log.Info, log.Error);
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
            if (screen is EditorHost { HasLeft: true })
            {
                break;
            }

            var gameWork = Stopwatch.GetElapsedTime(workStarted);
            flow = screen as FlowScreen;
            if (flow is not null)
            {
                recording?.AfterFrame(flow.Run, notices, log);
                replay?.AfterFrame(flow.Run, notices, log);
            }

            // A script, a scripted swap or a replay starts the screenshot's delay when it has been played, and the
            // editor's when it was last used.
            var playing = flow is { IsPlayingScript: true } || screen is EditorHost { IsInUse: true };
            shownSeconds = playing ? 0 : shownSeconds + seconds;
            var capturing = options.ScreenshotPath is not null && !playing && shownSeconds >= options.ScreenshotDelaySeconds;
            finish.BeforeDrawing(screen, kit.Atlas, sounds, music, frames);
            growth.BeforeDrawing(kit.Atlas, (int)window.Width, (int)window.Height, finish.AtlasWhole);
            // In game time the game may run far ahead of what a screen can show: the frames between two shown ones
            // (a thirtieth of a second apart) are stepped without drawing, and the captured frame is always drawn.
            if (options.FixedStep && !capturing && frames > 0 && Stopwatch.GetElapsedTime(lastDrawn) < FixedStepDrawInterval)
            {
                PollInputEvents();
            }
            else
            {
                lastDrawn = Stopwatch.GetTimestamp();
                BeginDrawing();
                screen.Draw(window, kit);
                warmUp.Draw(kit.Atlas, finish.AtlasWhole);
                WindowNoticeDrawing.Draw(notices, window, kit.Font);
                drawn = Stopwatch.GetTimestamp();
                if (capturing)
                {
                    var path = options.ScreenshotPath!;
                    var summary = FrameCapture.Save(path, countColours: options.FrameReport);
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
            }

            // The first frames' times hold the start-up (atlas, sounds, board, first uploads), not a frame's work.
            // Frames that move things count: a busy board, the map under a drag or gliding, and every editor frame
            // (its bots play on other threads the whole time it is shown).
            var counted = stats is not null && (flow is { Run.IsBoardBusy: true } || flow is { Run.IsMapMoving: true } || screen is EditorHost { Playing: null }) && frames > WarmUpFrames;
            if (counted)
            {
                var presented = drawn == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(drawn);
                var drawing = drawn == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(lastDrawn, drawn);
                stats!.Add(frameSeconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, gameWork.TotalSeconds, drawing.TotalSeconds, presented.TotalSeconds);
            }

            // The renderer's threads are read where a run of counted frames starts and ends, not every frame.
            if (counted != counting)
            {
                counting = counted;
                var rendererNow = RendererThreads.RunningTime();
                if (!counted)
                {
                    stats!.AddRendererTime(rendererNow - rendererAtStreak);
                }

                rendererAtStreak = rendererNow;
            }

            if (frames == 0)
            {
                times.Mark("first frame");
                log.Info(times.Report("on screen"));
            }

            if (screen is FlowScreen shown && times.Reached < StartupMilestone.LevelTakesMoves)
            {
                foreach (var milestone in times.Reach(shown.Milestone))
                {
                    log.Info(milestone);
                }
            }

            frames++;
            if (options.FrameReport && !reportedReady)
            {
                // Tests that drive the window with real mouse events wait for this line before they move the mouse.
                reportedReady = true;
                Console.WriteLine("window-ready " + screen.Report);
            }

            if (options.FrameReport && !reportedBoardReady && flow?.Run.Flow.BoardTakingMoves is not null)
            {
                // Tests that drag on the board with real mouse events wait for this line: the level takes a move now.
                reportedBoardReady = true;
                Console.WriteLine("board-ready " + screen.Report);
            }

            if (flow is { ReplayEndedTheRun: true })
            {
                // The recorded run ended here with the back key on the map: the window closes as it did then.
                break;
            }
        }

        if (stats is not null)
        {
            if (counting)
            {
                stats.AddRendererTime(RendererThreads.RunningTime() - rendererAtStreak);
            }

            Console.WriteLine(stats.ToReportLine(GetScreenWidth(), GetScreenHeight()));
        }

        log.Info(MemoryReport.Line());

        return stopped || replay is { EndedDifferently: true } ? StoppedExitCode : 0;
    }
}
